/*
 * Checks the tutorial hints against the shipped assets, at two levels. TutorialHintsTests builds
 * the tutorial scene around a bag whose match is not started, then calls the hint methods or
 * dispatches control events itself and inspects tracks, logs and key labels. TutorialFightTests
 * runs a whole fight through MatchHarness, where the hint, the coach's lesson and a player's punch
 * have to work together in sequence.
 */
using Engine.Core;
using Engine.Skeleton;
using Rodidu.GUI.Text;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Opponents.Tutorial;

/// <summary>The tutorial scene's hints as shipped: the objects the bag binds by name, the clips its hint code plays, and their events.</summary>
public sealed class TutorialHintsTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly CharacterTutorial _bag;

    public TutorialHintsTests()
    {
        _bag = TutorialSceneBuilder.Build();
        RingMatch.Create(RingPlayer.Create(), _bag, start: false);
        _world.Host.RunFrames(2);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Follows the track from its current entry through Next, so clips queued behind the playing
    /// one are seen without running any frames. An empty track yields nothing.
    /// </summary>
    private static IEnumerable<string> Queue(SkeletonAnimation hint)
    {
        for (var entry = hint.AnimationState!.GetCurrent(CharacterTutorial.TutorialHandsTrack); entry != null; entry = entry.Next)
            yield return entry.AnimationName;
    }

    [Fact]
    public void The_bag_finds_every_hint_by_its_own_name_and_each_hint_skeleton_has_every_clip_the_hint_code_plays()
    {
        var phone = _bag.PhoneControlsSkeleton!;
        var controller = _bag.ControllerControlsSkeleton!;
        Assert.Equal(("TutorialPhoneControls", "TutorialControllerControls"), (phone.GameObject.Name, controller.GameObject.Name));
        Assert.Equal(TutorialSceneBuilder.PhoneSkeletonName, phone.SkeletonData!.Name);
        Assert.NotNull(_bag.KeyboardPunchControls);
        Assert.NotNull(_bag.KeyboardSpecialControls);
        Assert.IsType<RodiduText>(_bag.TutorialHelper);

        var played = new Dictionary<SkeletonAnimation, HashSet<string>> { [phone] = new(), [controller] = new() };
        // Has to run after each operation, since a later Play call can replace what an earlier one
        // put on the track. The sets gather the names seen over the whole run.
        void Note()
        {
            foreach (var (hint, names) in played) names.UnionWith(Queue(hint));
        }
        Action[] operations =
        [
            () => _bag.PlayControlsShowAnimation(), () => _bag.PlayControlsGrowAnimation(), () => _bag.AddControlsBigIdleAnimation(),
            () => _bag.AddControlsShrinkAnimation(), () => _bag.PlayControlsShrinkAnimation(), () => _bag.AddControlsSmallIdleAnimation(),
            () => _bag.AddControlsGrowAnimation(), () => _bag.PlayControlsSwipeAnimation(false), () => _bag.PlayControlsSwipeAnimation(true),
            () => _bag.PlayControlsTapAnimations(true, false), () => _bag.PlayControlsTapAnimations(true, true),
        ];
        foreach (var operation in operations)
        {
            operation();
            Note();
        }

        // A missing clip shows up as a logged error. The comparison that follows works in both
        // directions, so a clip added to a hint file without code that plays it fails here too.
        Assert.DoesNotContain(_world.Lines(LogKind.Error), l => l.Contains("no clip", StringComparison.Ordinal));
        // And the files hold nothing the code never plays.
        foreach (var (hint, names) in played)
            Assert.Equal(hint.SkeletonData!.Animations.Select(a => a.Name).Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_hint_event_reaches_the_bag_only_while_its_hint_shows()
    {
        var phone = _bag.PhoneControlsSkeleton!;
        // A made-up clip with one event at 0.05 seconds. The bag does not know the name hint_beat,
        // so it logs a warning, and that warning is how the test can tell that the event arrived.
        var data = SkeletonDataLoader.Parse("""
            { "bones": [ { "name": "root" } ], "slots": [], "skins": { "default": {} },
              "clips": { "beat": { "duration": 0.2, "events": [ { "name": "hint_beat", "time": 0.05 } ] } } }
            """, "beat")!;
        phone.SkeletonData = data;
        // Run again after the data is swapped so that the bag is hooked up to the new skeleton's
        // animation state.
        _bag.SetupSpine();
        bool Heard() => _world.Lines(LogKind.Warning).Any(l => l.Contains("Unknown event fired: hint_beat", StringComparison.Ordinal));

        // Switching to touch makes the phone hint the one on show. The 0.1 second update then
        // passes the event at 0.05.
        new ControlTypeChanged(ControlType.Keyboard, ControlType.Touch).Dispatch();
        phone.AnimationState!.SetAnimation(0, "beat", false);
        phone.UpdateSkeleton(0.1f);
        Assert.True(Heard());

        // The old warning must go, or Heard would still find it. The clip is then restarted and
        // stepped by hand, so the event time is passed again while the object is inactive.
        _world.Log.Clear();
        phone.GameObject.SetActive(false);
        phone.AnimationState.SetAnimation(0, "beat", false);
        phone.UpdateSkeleton(0.1f);
        Assert.False(Heard());
    }

    [Fact]
    public void The_key_hints_name_the_live_first_bindings_and_a_rebound_key_once_shown_again()
    {
        var asset = Slamfall.Inputs.SlamfallControlsHandler.Controls.Asset;
        // Includes inactive objects, because one keyboard hint or both may be hidden. Punch caps
        // come before special caps, which puts the PunchBL key at index 2.
        string[] Caps()
        {
            var caps = _bag.KeyboardPunchControls!.GetComponentsInChildren<TutorialKeycap>(true)
                .Concat(_bag.KeyboardSpecialControls!.GetComponentsInChildren<TutorialKeycap>(true));
            return caps.Select(c => c.GetComponentsInChildren<RodiduText>(true)[0].BuiltText).ToArray();
        }
        try
        {
            Assert.Equal(["Up Arrow + Z", "Up Arrow + X", "Z", "X", "C"], Caps());

            // The override alone is not expected to change the label; activating the hint makes
            // the cap read its binding again, turning Z into Q.
            asset.FindAction("PunchBL")!.ApplyBindingOverride(0, "<Keyboard>/q");
            _bag.KeyboardPunchControls!.SetActive(true);
            Assert.Equal("Q", Caps()[2]);
        }
        finally
        {
            // The controls asset is reached through a static and outlives this test, so a leftover
            // override would change the keys other tests see.
            asset.RemoveAllBindingOverrides();
        }
    }

    [Fact]
    public void Each_key_s_text_stays_inside_its_cap_s_rim()
    {
        foreach (var hints in new[] { _bag.KeyboardPunchControls!, _bag.KeyboardSpecialControls! })
        {
            hints.SetActive(true);
            _world.Host.RunFrames(2);
            foreach (var cap in hints.GetComponentsInChildren<TutorialKeycap>(true))
            {
                var label = cap.GetComponentsInChildren<RodiduText>(true)[0];
                // Rebuilds the mesh now so that the measured rectangle belongs to the current
                // text.
                label.Text!.ForceMeshUpdate();
                var text = Slamfall.Tests.Frontend.Dialogs.LayoutFaultTests.TextRect(label.Text);
                var face = ((Engine.UI.RectTransform)cap.Transform).Rect;
                // Leaves a 5 unit rim on each side, which is why width and height shrink by 10: a
                // face from 0 to 60 leaves 5 to 55 for the text.
                var inner = new Engine.Core.Rect(face.X + 5f, face.Y + 5f, face.Width - 10f, face.Height - 10f);
                // An empty label would fit inside any cap, so drawn text is required first.
                Assert.True(text.Width > 0f, label.BuiltText + ": no text drawn");
                Assert.True(text.X >= inner.X && text.XMax <= inner.XMax && text.Y >= inner.Y && text.YMax <= inner.YMax,
                    label.BuiltText + ": text " + text + " in the cap's face " + inner);
            }
        }
    }
}

/// <summary>The tutorial fight in the real game scene, its hints and the coach's lesson.</summary>
public sealed class TutorialFightTests
{
    [Fact]
    public void In_the_tutorial_fight_the_phone_hint_repeats_until_the_coachs_punch_lesson_opens_and_a_punch_completes_it()
    {
        // Touch is set in the prepare step, ahead of the fight, so that the phone hint is the one
        // showing when it begins.
        using var match = new Slamfall.Tests.Support.Match.MatchHarness(Slamfall.GameStory.CharacterType.TrainingDummy,
            prepare: static () => RodiduControlsManager.Instance.LastUsedControlType = ControlType.Touch);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));
        var bag = (CharacterTutorial)match.Opponent!;
        var coach = Slamfall.GUI.Tutorials.TutorialPromptController.GetInstanceAllowNull()!;
        Assert.True(bag.PhoneControlsSkeleton!.GameObject.ActiveSelf);
        Assert.False(bag.ControllerControlsSkeleton!.GameObject.ActiveSelf);

        // No input is sent during this wait, so the hint keeps repeating until the coach asks for
        // a punch. On a timeout the message shows how many repeats were reached.
        Assert.True(match.RunUntil(() => coach.StayOnFlag == Slamfall.Utils.Tutorials.TutorialCompletions.HasPunched, 60f), "repeats: " + bag.RepeatCount);
        Assert.True(bag.TutorialHelper!.GameObject.ActiveSelf);
        Assert.Equal(CharacterTutorial.PunchHelperKey, bag.TutorialHelper.String.StringKey);
        match.Run(1f);
        Assert.True(coach.SpeakerEnabled);

        // Sent as a control event, not as a direct hit check, so the punch has to travel through
        // the player to the bag. The second that follows gives it time to land and the lesson time
        // to close.
        new Slamfall.Inputs.Events.ControlPunch(Slamfall.Utils.EventPosition.upperLeft).Dispatch();
        match.Run(1f);

        Assert.Equal(Slamfall.Utils.Tutorials.TutorialCompletions.None, coach.StayOnFlag);
        Assert.Equal(1, bag.GetPunchCounter(Slamfall.Utils.EventPosition.upperLeft));
        Assert.Empty(match.MissingClips);
        Assert.DoesNotContain(match.Errors, static l => l.StartsWith("CharacterTutorial", StringComparison.Ordinal));
    }
}
