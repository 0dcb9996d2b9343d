/*
 * Checks that a version component on a label's object replaces its empty literal, once the world
 * has run, with "v", the application version and the build date in brackets, and leaves it
 * unkeyed.
 */
using Engine.Core;
using Rodidu.GUI.Text;

namespace Slamfall.Tests.Framework.Text;

public sealed class RodiduVersionTextTests : IDisposable
{
    private readonly LabelWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_version_label_shows_the_version_and_build_date_as_a_literal()
    {
        var label = _world.Literal("");
        var version = label.GameObject.AddComponent<RodiduVersionText>();
        version.BuildDateAsset = new TextAsset("build_date", "2026-12-28");

        _world.Run(0.1f);

        Assert.Equal("v" + Application.Version + " [2026-12-28]", label.Text!.Text);
        Assert.False(label.String.StringIsFromKey);
    }
}
