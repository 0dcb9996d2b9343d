/*
 * Reads symbol values out of the shipped Linux library by name. ElfSymbols.Read answers one value
 * per requested name, in request order, with 0 for a name it does not find, and null when the
 * bytes are no complete ELF file.
 */
namespace Engine.Raylib.Tests;

public sealed class ElfSymbolsTests
{
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_library_lists_the_button_callback_entry_and_the_export_it_is_placed_from()
    {
        var values = ElfSymbols.Read(File.ReadAllBytes(Library), "InitWindow", "glfwSetMouseButtonCallback", "no_such_symbol");

        Assert.NotNull(values);
        Assert.NotEqual(0UL, values[0]);
        Assert.NotEqual(0UL, values[1]);
        Assert.NotEqual(values[0], values[1]);
        Assert.Equal(0UL, values[2]);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("text")]
    [InlineData("cut")]
    public void A_file_that_is_no_whole_elf_file_gives_nothing(string kind)
    {
        byte[] file = kind switch
        {
            "empty" => [],
            "text" => "not a library at all, just some words that are long enough to pass the size check...."u8.ToArray(),
            _ => File.ReadAllBytes(Library)[..4096],
        };

        Assert.Null(ElfSymbols.Read(file, "InitWindow"));
    }
}
