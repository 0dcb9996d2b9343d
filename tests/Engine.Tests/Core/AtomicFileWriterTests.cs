/*
 * Checks that replacing a save file goes through a temporary name without trusting what already
 * stands there, and that a failed replacement keeps the old save. Each test works in its own
 * random folder under the system's temporary path, with "data" for the save and "outside" for a
 * file the writer must not touch. Dispose deletes the whole tree.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class AtomicFileWriterTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "atomic-" + Guid.NewGuid().ToString("N"));

    public AtomicFileWriterTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "data"));
        Directory.CreateDirectory(Path.Combine(_root, "outside"));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Save => Path.Combine(_root, "data", "game.sav");

    private string Outside => Path.Combine(_root, "outside", "theirs.txt");

    [Theory]
    [InlineData("a left-over temporary file")]
    [InlineData("a link to a file outside")]
    [InlineData("a link to nothing outside")]
    public void Whatever_stands_at_the_temporary_name_is_replaced_never_written_through(string kind)
    {
        File.WriteAllText(Save, "old");
        // Built from the writer's own suffix, so what the test plants is exactly in the writer's
        // way.
        var temporary = Save + AtomicFileWriter.TemporarySuffix;
        switch (kind)
        {
            case "a left-over temporary file":
                // Longer than the new text, so writing over it without cutting it short would
                // leave old characters behind in the save.
                File.WriteAllText(temporary, "a longer half-written save");
                break;
            case "a link to a file outside":
                File.WriteAllText(Outside, "their text");
                File.CreateSymbolicLink(temporary, Outside);
                break;
            default:
                // The target does not exist here. Writing through the link would create it, and
                // the listing of the outside folder would show it.
                File.CreateSymbolicLink(temporary, Outside);
                break;
        }

        AtomicFileWriter.Replace(Save, "new");

        Assert.Equal("new", File.ReadAllText(Save));
        Assert.False(GuardedFileReader.AnythingAt(temporary));
        Assert.Equal(kind == "a link to a file outside" ? ["theirs.txt"] : [], Directory.GetFiles(Path.Combine(_root, "outside")).Select(Path.GetFileName));
        if (kind == "a link to a file outside") Assert.Equal("their text", File.ReadAllText(Outside));
    }

    [Fact]
    public void A_write_that_cannot_be_made_leaves_the_old_file_and_no_temporary_one()
    {
        File.WriteAllText(Save, "old");
        // A folder in the temporary file's place cannot be removed as a file, so no new file is made.
        Directory.CreateDirectory(Save + AtomicFileWriter.TemporarySuffix + Path.DirectorySeparatorChar + "inside");

        var failure = Record.Exception(() => AtomicFileWriter.Replace(Save, "new"));

        // Accepts either exception type. If Replace returned normally, failure is null and this
        // check fails.
        Assert.True(failure is IOException or UnauthorizedAccessException, failure?.ToString());
        Assert.Equal("old", File.ReadAllText(Save));
        // GetFiles leaves out folders, so the one planted at the temporary name does not count.
        Assert.Equal([Save], Directory.GetFiles(Path.Combine(_root, "data")));
    }
}
