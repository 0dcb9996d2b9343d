/*
 * Runs OpenUrl against a recording opener: the absolute https address returns true and reaches the
 * opener once, while http, file, scheme-less, empty and null addresses return false and leave it
 * uncalled.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class OpenUrlTests
{
    [Theory]
    [InlineData("https://chat.example/invite", true)]
    [InlineData("http://chat.example/invite", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("chat.example/invite", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_https_addresses_reach_the_browser(string? address, bool opened)
    {
        var state = new ApplicationState();
        var seen = new List<Uri>();
        state.UrlOpener = seen.Add;

        Assert.Equal(opened, state.OpenUrl(address));
        Assert.Equal(opened ? 1 : 0, seen.Count);
    }
}
