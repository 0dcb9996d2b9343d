/*
 * Checks that RaylibBackend.Open throws NoDisplayException, with the reason in its message, when
 * DISPLAY is missing or names a display that does not answer. On other systems the test returns at
 * once and checks nothing.
 */
using Engine.Hosting;

namespace Engine.Raylib.Tests;

public sealed class NoDisplayTests
{
    // Each of these took the process down inside the native window code before the display was checked first.
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":77", "the display :77 does not answer")]
    public void Opening_without_a_display_refuses_with_the_reason_before_touching_the_window(string? display, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        // A null value removes the variable. The setting belongs to the whole process, so the
        // finally block puts the old one back.
        Environment.SetEnvironmentVariable("DISPLAY", display);
        try
        {
            using var backend = new RaylibBackend();

            var refusal = Assert.Throws<NoDisplayException>(() => backend.Open(new BackendOptions()));

            Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
            Assert.Equal("", backend.Renderer);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", before);
        }
    }
}
