/*
 * Proves that the rest scenes named by the opponents' classes can really be loaded and animated.
 * RosterRestScenes reads the names by reflection and hands them to the theory as class and scene
 * pairs. Each case then registers the scenes, loads its one into a fresh GameWorld, finds the rest
 * figure and looks up the clips its class lists.
 */
using System.Reflection;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Scenes;
using Slamfall.Characters.Opponents;
using Slamfall.Scenes;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Frontend.Scenes;

public sealed class OpponentRestScenesTests : IDisposable
{
    private readonly GameWorld _world = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so no case starts with skeleton data cached by an
    /// earlier one.
    /// </summary>
    public OpponentRestScenesTests() => SkeletonDataCache.Clear();

    public void Dispose() => _world.Dispose();

    /// <summary>Every rest scene of every opponent in the roster that has some, with its class's name.</summary>
    public static TheoryData<string, string> RosterRestScenes()
    {
        var data = new TheoryData<string, string>();
        // The ordinal sort fixes the order of the cases whatever order the roster keeps.
        foreach (var type in OpponentRoster.Classes.Values.OrderBy(t => t.Name, StringComparer.Ordinal))
            if (type.GetField("OpponentRestScenes", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is SceneCollection scenes)
                foreach (var scene in scenes) data.Add(type.Name, scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(RosterRestScenes))]
    public void An_opponents_rest_scene_is_registered_and_its_figure_holds_every_clip_the_rest_plays(string opponent, string scene)
    {
        GameScenes.RegisterAll();
        Assert.True(SceneManager.IsRegistered(scene), $"{opponent}: {scene} is not registered");

        SceneManager.LoadScene(scene, LoadSceneMode.Additive);
        // Fails on two matching figures as well as on none, so the clips are checked against an
        // unambiguous one.
        var figure = Assert.Single(EngineObject.FindAll<SkeletonGraphic>(true), g => g.GameObject.Name == RestController.SkeletonChildName);
        var data = figure.SkeletonData;
        Assert.NotNull(data);
        // A class with a rest figure of its own lists its clips; the others play the base's.
        var own = OpponentRoster.Classes.Values.Single(t => t.Name == opponent)
            .GetField(nameof(CharacterOpponent.RestFigureClips), BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!;
        // Collects all the absent clips before asserting, so one failure names the whole gap.
        var missing = ((IEnumerable<string>)own.GetValue(null)!).Where(clip => data!.FindAnimation(clip) is null).ToList();
        Assert.True(missing.Count == 0, $"{opponent}'s rest figure ({data!.Name}) lacks {string.Join(", ", missing)}");
        Assert.Empty(_world.Lines(LogKind.Error));
    }
}
