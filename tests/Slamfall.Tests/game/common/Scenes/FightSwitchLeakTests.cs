using Engine.Core;
using Rodidu.Events;
using Rodidu.Scenes.States;
using Slamfall.GameStory;
using Slamfall.Scenes;
using Slamfall.Scenes.States;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Common.Scenes;

/// <summary>Loading fight after fight leaves nothing of the earlier ones listening.</summary>
public sealed class FightSwitchLeakTests : IDisposable
{
    private readonly GameWorld _world = new(printLogs: false);

    public void Dispose() => _world.Dispose();

    // Each load leaked the listeners of a get-up minigame destroyed before it woke: 158 grew to 518 over 100 switches.
    [Fact]
    public void A_hundred_fight_switches_keep_the_listener_count_flat()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.FirstScene);
        _world.Host.RunFrames(3);
        _world.Host.TapKey(Engine.Input.Key.Enter);
        Assert.True(_world.Host.RunUntil(() => SceneManager.IsLoaded("0_Tutorial"), 30f));
        CharacterType[] fights = [CharacterType.VodaZivore, CharacterType.Zelvra];

        var counts = new List<int>();
        for (var i = 0; i < 100; i++)
        {
            var fight = fights[i % 2];
            Assert.True(((SlamfallSceneStateController)SceneStateController.Instance).SwitchToGameScene(fight), "switch " + i);
            var scene = i % 2 == 0 ? "1_VodaZivore" : "3_Zelvra";
            // The picture is no part of it: drawn sparsely, enough for what drawing sets up to be counted.
            Assert.True(_world.Host.RunUntilSparselyDrawn(() => SceneManager.IsLoaded(scene) && !SceneTransitionLoading(), 30f), "switch " + i + " to " + scene);
            counts.Add(GameEventListeners.Count);
        }

        // A listener or two comes and goes with what is on screen at the moment of counting; nothing piles up.
        Assert.True(counts.Max() <= counts.Take(4).Max(), "listeners by switch: " + string.Join(", ", counts));
    }

    private static bool SceneTransitionLoading() => Rodidu.Scenes.Transitions.SceneTransitionController.IsSceneTransitioning;
}
