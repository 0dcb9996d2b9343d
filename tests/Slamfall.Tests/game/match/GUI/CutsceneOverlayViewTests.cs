/*
 * Checks the knock-out cutscene overlay against a skeleton with two tiny clips and simple test
 * doubles for the opponent and the match. The constructor builds the overlay in a fresh world, a
 * test starts the cutscene through PlayAnimationIfNeeded, and Run steps the host so that the clip
 * events fire. The overlay is handed neither the opponent nor the match, so a test has to put them
 * in the world before they are needed. Outcomes are read from the opponent's state machine, the
 * match's count of endings and the world's log.
 */
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Utils.Spine.Extensions;
using Slamfall.Characters.States;
using Slamfall.GameStory.Dialogue;
using Slamfall.GUI.GameScene;
using Slamfall.Match.States;
using Slamfall.Tests.Game.Fighters;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Match.GUI;

public sealed class CutsceneOverlayViewTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Shared by the tests and given to opponents by reference, so it must not be changed in place.
    /// </summary>
    private static readonly List<StoryDialogueEntry.AnimationData> KnockOut = [Cue("qx_down"), Cue("qx_okay", add: true)];

    /// <summary>
    /// Field initializers run before the constructor body, so the world exists before the first
    /// GameObject is made.
    /// </summary>
    private readonly GameWorld _world = new(printLogs: false);
    private readonly CutsceneOverlayView _overlay;

    public CutsceneOverlayViewTests()
    {
        var overlay = new GameObject(CutsceneOverlayView.ObjectName);
        var skeleton = new GameObject(CutsceneOverlayView.SkeletonChildName).AddComponent<SkeletonAnimation>();
        skeleton.Transform.SetParent(overlay.Transform, false);
        // Played one after the other, the clips last 0.4 + 0.3 = 0.7 seconds: qx_text fires at 0.2
        // and advance_okay at 0.4 + 0.1 = 0.5. The waits in the tests rest on these times.
        skeleton.SkeletonData = SkeletonDataLoader.Parse("""
            {"bones": [{"name": "root"}], "clips": {
              "qx_down": {"duration": 0.4, "events": [{"name": "qx_text", "time": 0.2}]},
              "qx_okay": {"duration": 0.3, "events": [{"name": "advance_okay", "time": 0.1}, {"name": "something_else", "time": 0.2}]}}}
            """, "test_cutscene");
        // Added last, because the view sets itself up while it is being added and the skeleton
        // child must already be in place.
        _overlay = overlay.AddComponent<CutsceneOverlayView>();
    }

    public void Dispose() => _world.Dispose();

    private static StoryDialogueEntry.AnimationData Cue(string name, bool add = false) => new() { animationName = name, addAnimation = add };

    private void Run(float seconds)
    {
        // Steps whole frames until the summed time reaches the target, so a run can overshoot
        // slightly; keep waits well clear of the event times.
        for (var t = 0f; t < seconds; t += Frame) _world.Host.Step(Frame);
    }

    [Fact]
    public void The_overlay_starts_hidden_and_sets_itself_up_once()
    {
        Assert.False(_overlay.GameObject.ActiveSelf);
        Assert.False(_overlay.CutsceneSkeleton!.GameObject.ActiveSelf);
        Assert.False(_overlay.IsPlaying);
        Assert.False(_overlay.Initialize());
    }

    [Fact]
    public void An_overlay_woken_without_data_takes_the_opponents_and_hears_its_end()
    {
        var data = _overlay.CutsceneSkeleton!.SkeletonData;
        var late = new GameObject(CutsceneOverlayView.ObjectName + "Late");
        var skeleton = new GameObject(CutsceneOverlayView.SkeletonChildName).AddComponent<SkeletonAnimation>();
        skeleton.Transform.SetParent(late.Transform, false);
        var overlay = late.AddComponent<CutsceneOverlayView>();
        var match = new GameObject("Match").AddComponent<RecordingMatch>();
        var opponent = CutsceneOpponent.Create(KnockOut);
        // The late overlay's own skeleton got no data, so the clips can only come from the
        // opponent.
        opponent.CutsceneSkeletonData = data;

        Assert.True(overlay.ShouldPlayAnimation(MatchEndResult.FirstVictory, false));
        Assert.True(overlay.PlayAnimationIfNeeded(KnockOut, MatchEndResult.FirstVictory, false));
        Run(1f);

        Assert.Same(data, skeleton.SkeletonData);
        Assert.True(match.Ended >= 1);
    }

    [Fact]
    public void A_skeleton_lacking_one_of_the_opponents_animations_plays_no_cutscene()
    {
        var opponent = CutsceneOpponent.Create(KnockOut);
        Assert.True(_overlay.ShouldPlayAnimation(MatchEndResult.FirstVictory, false));

        // A new list leaves KnockOut untouched. One absent name is enough to refuse the whole
        // cutscene.
        opponent.Cues = [.. KnockOut, Cue("qx_missing")];
        Assert.False(_overlay.ShouldPlayAnimation(MatchEndResult.FirstVictory, false));
        Assert.False(_overlay.HasAnimation("qx_missing"));

        // The cues are complete again, so the refusal below can only come from IsPlaying.
        opponent.Cues = KnockOut;
        _overlay.IsPlaying = true;
        Assert.False(_overlay.ShouldPlayAnimation(MatchEndResult.FirstVictory, false));
    }

    [Fact]
    public void The_knock_out_text_knocks_the_opponent_down_and_the_end_hands_the_match_on_once()
    {
        var opponent = CutsceneOpponent.Create(KnockOut);
        var match = new GameObject("Match").AddComponent<RecordingMatch>();

        Assert.True(_overlay.PlayAnimationIfNeeded(KnockOut, MatchEndResult.FirstVictory, false));
        Assert.True(_overlay.GameObject.ActiveSelf && _overlay.CutsceneSkeleton!.GameObject.ActiveSelf);
        // 0.3 seconds lies between qx_text at 0.2 and advance_okay at 0.5, so the opponent is down
        // but the match has not been told. The next run brings the total to about 0.9, past both
        // clips, where a repeated hand-over would raise the count to 2.
        Run(0.3f);
        Assert.Equal("KnockedDownState", opponent.StateMachine!.CurrentStateName);
        Assert.Equal(0, match.Ended);
        Run(0.6f);

        Assert.Equal(1, match.Ended);
    }

    [Fact]
    public void Without_a_match_or_a_player_the_cutscene_events_do_nothing()
    {
        var opponent = CutsceneOpponent.Create(KnockOut);

        // With isPlayer true the loss is the player's, so the opponent must stay on their feet
        // while both events pass.
        _overlay.PlayAnimationIfNeeded(KnockOut, MatchEndResult.FirstLoss, true);
        Run(1f);

        Assert.True(_overlay.IsPlayer);
        Assert.False(opponent.StateMachine!.IsKnockedDown);
        Assert.Empty(_world.Log.Messages(LogKind.Exception));
    }

    /// <summary>An opponent whose cutscene is a fixed list of cues; its state machine is a test fighter's.</summary>
    private sealed class CutsceneOpponent : Behaviour, ICutsceneOpponent
    {
        public List<StoryDialogueEntry.AnimationData> Cues { get; set; } = new();

        public ACharacterStateMachine? StateMachine { get; private set; }

        public SkeletonData? CutsceneSkeletonData { get; set; }

        public static CutsceneOpponent Create(List<StoryDialogueEntry.AnimationData> cues)
        {
            var opponent = new GameObject("CutsceneOpponent").AddComponent<CutsceneOpponent>();
            opponent.Cues = cues;
            var fighter = TestOpponent.Create();
            opponent.StateMachine = fighter.Build();
            opponent.StateMachine.SetPaused(true);
            return opponent;
        }

        public bool ShouldPlayCutsceneAnimation(SkeletonAnimation skeleton, MatchEndResult matchResult, bool isPlayer) => skeleton.HasAllAnimations(Cues);

        /// <summary>
        /// The order of the &amp;&amp; matters: playback starts only once the names are known to
        /// exist, so a refusal never leaves half a cutscene running.
        /// </summary>
        public bool SetCutsceneAnimation(SkeletonAnimation skeleton, List<StoryDialogueEntry.AnimationData>? animations, MatchEndResult matchResult, bool isPlayer) =>
            skeleton.HasAllAnimations(animations) && skeleton.PlayAllAnimations(animations) is not null;
    }

    private sealed class RecordingMatch : Behaviour, ICutsceneMatch
    {
        public int Ended { get; private set; }

        public void EndCutscene() => Ended++;
    }
}
