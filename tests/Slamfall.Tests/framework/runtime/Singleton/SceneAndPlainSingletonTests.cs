/*
 * Covers the two simpler singleton kinds: Scoreboard, a component that is registered, found in the
 * scene or built on demand, and Referee, a plain object that may refuse to initialise. Instance
 * searches and builds when nothing live is stored, whereas TryGet and GetInstanceAllowNull only
 * look at what is stored. Tests destroy objects immediately, so the next lookup sees the change
 * without a frame step.
 */
using Engine.Core;
using Rodidu.Utils.Singleton;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Singleton;

public sealed class SceneAndPlainSingletonTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    public sealed class Scoreboard : RodiduSingleton<Scoreboard>
    {
    }

    public sealed class Referee : Singleton<Referee>
    {
        /// <summary>
        /// Static, because the test must set the answer before Instance creates the object.
        /// </summary>
        public static bool Willing;
        public static int Attempts;

        public override bool Initialize()
        {
            Attempts++;
            return Willing;
        }
    }

    [Fact]
    public void A_scene_singleton_keeps_the_first_registered_instance_and_searches_again_once_it_is_gone()
    {
        var first = new GameObject("First").AddComponent<Scoreboard>();
        var second = new GameObject("Second").AddComponent<Scoreboard>();

        Assert.True(Scoreboard.SetSelfInstance(first));
        // Registration does not overwrite a live instance: the second call answers false and the
        // first object stays.
        Assert.False(Scoreboard.SetSelfInstance(second));
        Assert.Same(first, Scoreboard.Instance);

        EngineObject.DestroyImmediate(first.GameObject);
        // The second board was refused earlier, but it is still in the scene, so the new search
        // finds it.
        Assert.Same(second, Scoreboard.Instance);
    }

    [Fact]
    public void TryGet_finds_only_a_live_stored_instance_and_never_builds_one()
    {
        Assert.False(Scoreboard.TryGet(out var none));
        Assert.Null(none);
        Assert.Null(Scoreboard.GetInstanceAllowNull());

        var board = new GameObject("Board").AddComponent<Scoreboard>();
        // Registered by hand, because TryGet does not search the scene.
        Scoreboard.SetSelfInstance(board);
        Assert.True(Scoreboard.TryGet(out var found));
        Assert.Same(board, found);

        // A destroyed instance is still stored, but it is no instance to use.
        EngineObject.DestroyImmediate(board.GameObject);
        Assert.False(Scoreboard.TryGet(out var gone));
        // A null pattern tests the reference itself, not the overloaded ==, so the out value must
        // be a true null and not a destroyed object.
        Assert.True(((object?)gone) is null);
    }

    [Fact]
    public void A_scene_singleton_built_on_demand_is_hidden_and_warns_about_duplicates_when_found()
    {
        var built = Scoreboard.Instance;
        Assert.Equal(HideFlags.HideAndDontSave, built.GameObject.HideFlags);

        // The built instance has to go first; while it lived, Instance would return it and no
        // search would meet the two boards.
        EngineObject.DestroyImmediate(built.GameObject);
        new GameObject("A").AddComponent<Scoreboard>();
        new GameObject("B").AddComponent<Scoreboard>();
        _ = Scoreboard.Instance;

        Assert.Contains("RodiduASingleton.FindInstanceInternal(): WARNING! There is more than one Scoreboard in the scene!", _world.Lines(LogKind.Warning));
    }

    [Fact]
    public void A_plain_singleton_that_refuses_to_initialise_is_null_and_tried_again_next_time()
    {
        Referee.Willing = false;
        Referee.Attempts = 0;

        Assert.Null(Referee.Instance);
        Referee.Willing = true;
        var referee = Referee.Instance;

        Assert.NotNull(referee);
        Assert.Same(referee, Referee.Instance);
        // One refused attempt and one successful one make 2; the third read of Instance returns
        // the stored object without initialising again.
        Assert.Equal(2, Referee.Attempts);
    }
}
