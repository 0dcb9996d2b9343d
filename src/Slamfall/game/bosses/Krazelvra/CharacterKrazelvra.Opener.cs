/*
 * Runs Krazelvra's staged moments: the timed opener, her rise at round start or after a restart,
 * and the knock-out animations for her slaps. The opening event puts the state machine into the
 * opener state, whose entry builds one tween sequence; callbacks at fixed seconds move the camera,
 * start sounds and animations, and finally hand over to the game controller. The opener sets
 * _playedOpenerAnimation, which the round-starting state reads to choose between holding the calm
 * sea and letting her rise. The two knock-out overrides share one test, so her slap clips are used
 * only for her own slap specials and everything else goes to the base class.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Rodidu.Audio;
using Rodidu.Cameras;
using Rodidu.Cameras.Events;
using Rodidu.States;
using Rodidu.Utils.Spine.Extensions;
using Slamfall.Characters.Events;
using Slamfall.GUI.Events;
using Slamfall.GUI.GameScene;
using Slamfall.GameStory.Dialogue;
using Slamfall.Match.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// The opener (the calm sea, the camera looking around, bubbles, the storm rolling in, the burst out of the water),
// her entrances at later rounds and after a restart, and the knock-out by her slap.
public partial class CharacterKrazelvra
{
    private const string OpenerLog = nameof(CharacterKrazelvra) + ".OnEnterOpenerState(previousState): ";

    /// <summary>The opener's length, from the opener state's entry to the match start.</summary>
    public const float OpenerDuration = 7f;

    /// <summary>When the monster bursts out of the water (and the player has seen her).</summary>
    public const float OpenerBurstTime = 4.8f;

    public virtual void OnMatchOpening(MatchOpening gameEvent) => StateMachine?.SetOpenerState();

    public override void OnEnterOpenerState(IState? previousState)
    {
        // The LogError calls in this method report ordinary progress, not failures. Testing
        // ErrorIsHeard first saves formatting the string when it is false.
        if (RodiduDebug.ErrorIsHeard) RodiduDebug.LogError(string.Format(OpenerLog + "Sequence for this: {0}", this));
        // Set at entry rather than at the end, so a round-starting state entered from now on takes
        // the rising branch even while RoundCount is still 1.
        _playedOpenerAnimation = true;
        ZoomCamera.Raise(1.4285715f, 0f, Ease.OutQuad);
        new SlideGUI(true, false, false).Dispatch();
        var background = BgController;
        if (background != null) background.StartOpenerAnimations();
        PlayZelvraHiddenAnimation();
        PlayTentaclesHiddenAnimation();
        var sequence = Tweens.Sequence().SetTarget(this);
        // The field holds the running sequence, while the local is captured by the end callbacks
        // below so that they can tell their own sequence from a newer one.
        _openerSequence = sequence;
        RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".OnEnterOpenerState(" + (previousState?.Name ?? "null") + "): HERE!");
        // Read once at entry, so the first three pans share one offset even if CameraOffset
        // changes meanwhile. They subtract it from their target: an offset of (0, 50) turns the
        // left pan's (-300, 0) into (-300, -50).
        var offset = CameraOffset;
        sequence.InsertCallback(0f, () => RodiduDebug.LogError(OpenerLog + "Visible Confusion???"));
        sequence.InsertCallback(1.2f, () =>
        {
            RodiduDebug.LogError(OpenerLog + "Camera Pans Left");
            new PanCamera(new Vector2(-300f, 0f) - offset, 0.75f, Ease.InOutQuad).Dispatch();
        });
        // The pans are spaced so that none overlaps the next: left runs from 1.2 to 1.95 seconds,
        // right from 2.35 to 2.95, centre from 3.45 to 3.95. Keep the gaps when changing a start
        // time or a duration.
        sequence.InsertCallback(2.35f, () =>
        {
            RodiduDebug.LogError(OpenerLog + "Camera Pans Right");
            new PanCamera(new Vector2(335f, 0f) - offset, 0.6f, Ease.InOutQuad).Dispatch();
        });
        sequence.InsertCallback(3.1f, () =>
        {
            RodiduDebug.LogError(OpenerLog + "Zelvra begins bubbling up");
            var bubbling = PlayZelvraFakeGetUpAnimation();
            if (bubbling is not null)
            {
                bubbling.Loop = true;
                // The looped bubbling starts frozen and speeds up to three times normal over 1.45
                // seconds. Starting at 3.1, it reaches full speed at 4.55, just before the burst
                // at 4.8.
                bubbling.TimeScale = 0f;
                new KeptTrackEntry(bubbling).TweenTimeScale(3f, 1.45f).SetEase(Ease.InCubic).SetLink(this).SetTarget(this);
            }
            PlaySound(BubblesSound, 0.8f, 1f, 0f, true);
        });
        sequence.InsertCallback(3.45f, () =>
        {
            RodiduDebug.LogError(OpenerLog + "Camera Pans Center");
            var sea = BgController;
            if (sea != null) sea.StartRollingStorm();
            // Centres with the offset still subtracted; the pan at 4.2 seconds then targets plain
            // zero and so removes it.
            new PanCamera(Vector2.Zero - offset, 0.5f, Ease.InOutCubic).Dispatch();
        });
        sequence.InsertCallback(4.2f, () =>
        {
            // Undoes the opening zoom together with the last pan. Both take 2 seconds, from 4.2 to
            // 6.2, so the camera is still moving during the burst but at rest before the match
            // starts at 7.
            ZoomCamera.Raise(1f, 2f, Ease.InOutQuad);
            new PanCamera(Vector2.Zero, 2f, Ease.InOutQuad).Dispatch();
        });
        sequence.InsertCallback(OpenerBurstTime, () =>
        {
            RodiduDebug.LogError(OpenerLog + "Krazelvra bursts from the water");
            // The bubbles began at 3.1 seconds and are faded out under the splash. FadeSoundTo
            // needs the full name, so SfxPrefix is added here, while PlaySound is given the bare
            // name.
            SoundController.Instance.FadeSoundTo(SfxPrefix + BubblesSound, 0f, 0.6f, Ease.InQuad);
            PlaySound(BigSplashSound, 0.3f);
            PlaySound(MidSplashSound, 0.4f);
            PlayZelvraOpenerAnimation();
            // The idle animations are queued behind the opener animation, so they must be added
            // after it is played.
            AddZelvraIdleFromOpenerAnimation();
            AddIdleAnimation();
            new SlideGUI(false, false, true).Dispatch();
            HasSeenKrazelvra = true;
        });
        sequence.InsertCallback(5.3f, () => RodiduDebug.LogError(OpenerLog + "Krazelvra laughing maniacally"));
        sequence.InsertCallback(5.5f, () =>
        {
            RodiduDebug.LogError(OpenerLog + "Krazelvra's tentacles burst from the water");
            PlayTentacleOpenerAnimation();
        });
        sequence.InsertCallback(OpenerDuration, () =>
        {
            RodiduDebug.LogError(OpenerLog + "Match Starting sequence begins (Round 1- FIGHT!)");
            StartFightMusic();
            // Fetched when the callback runs, not when the sequence is built, because seven
            // seconds have passed; the handover is skipped if the controller is gone by then.
            var controller = GameController;
            if (controller.IsAlive()) controller.OnOpenerFinished(TypeWithPrestige);
        });
        // A kill or a normal completion clears the field, but only if it still holds this
        // sequence. Without the reference test, a late callback from an old sequence would wipe
        // out a newer one.
        sequence.SetAutoKill(true).OnKill(() =>
        {
            if (ReferenceEquals(_openerSequence, sequence)) _openerSequence = null;
        });
        sequence.OnComplete(() =>
        {
            if (ReferenceEquals(_openerSequence, sequence)) _openerSequence = null;
        });
        sequence.Play();
    }

    /// <summary>Round 1 waits for the opener with the calm sea; every later round she rises with a splash.</summary>
    public override void OnEnterRoundStartingState(IState? previousState)
    {
        RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".OnEnterRoundStartingState(previousState): HERE!");
        // Both conditions must hold to wait. In round 1 with the opener already played, she rises
        // with a splash just as in later rounds.
        if (RoundCount <= 1 && !_playedOpenerAnimation)
        {
            new SlideGUI(true, false, false).Dispatch();
            var background = BgController;
            if (background != null) background.StartOpenerAnimations();
            return;
        }
        PlaySound(BigSplashSound, 0.6f);
        PlaySound(MidSplashSound, 0.9f);
        PlayZelvraRoundStartAnimation();
        AddIdleAnimation();
        PlayTentacleRoundStartAnimation();
    }

    /// <summary>After a restart: the storm at once, her camera, the HUD in, and she rises again (no second opener).</summary>
    public override void OnMatchRestart(MatchRestart gameEvent)
    {
        RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".OnMatchRestart(gameEvent): HERE");
        var background = BgController;
        // The storm is played directly, since a restart skips the opener callback that otherwise
        // starts it.
        if (background != null) background.PlayRollingStorm();
        SetCameraDefaults(true);
        new SlideGUI(false, false, false).Dispatch();
        PlayZelvraRoundStartAnimation(0.1f);
        PlayTentacleRoundStartAnimation(0.1f);
    }

    // ---- the knock-out by her slap ---------------------------------------------------------------------------------------

    /// <summary>Her own stage: the shared knock-outs plus her two slap knock-outs.</summary>
    public const string CutsceneStage = "krazelvra_cutscene";

    public override SkeletonData? CutsceneSkeletonData => KnockoutCutsceneArt.ForPrefix(AssetPrefix, CutsceneStage);

    /// <summary>The player's fall to her slap: spun to the right for a blow on the left (a neutral side too), else to the left.</summary>
    public static string SlapKnockdownClip(EventPosition position) =>
        position == HorizontalPosition.LEFT ? "knocked_out_krazelvra_slap_r" : "knocked_out_krazelvra_slap_l";

    /// <summary>
    /// All three conditions must hold: a special source, this very instance as the character, and
    /// one of three slap indices. FinalDesperationSpecialIndex is not among them, so a knock-out
    /// carrying that index gets the base class's animation and cutscene.
    /// </summary>
    private bool IsSlapKnockout(ACharacter? character, int attackIndex, StatModifySource source) =>
        source.IsSpecial() && ReferenceEquals(character, this)
        && (attackIndex == ZelvraSlapSpecialIndex || attackIndex == FinalDesperationDodgedSpecialIndex || attackIndex == FinalDesperationTimeoutSpecialIndex);

    public override List<StoryDialogueEntry.AnimationData>? GetOpponentKnockdownAnimation(ACharacter? character, EventPosition position, int attackIndex,
        StatModifySource source)
    {
        if (!IsSlapKnockout(character, attackIndex, source)) return base.GetOpponentKnockdownAnimation(character, position, attackIndex, source);
        return [SetAnimationCue(SlapKnockdownClip(position))];
    }

    public override bool TryPlayOpponentSlamfallCutscene(ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        var controller = MatchController;
        // Without a match controller there is no state machine or end result to use, so that case
        // goes to the base class along with the knock-outs that are not slaps.
        if (controller.IsNull() || !IsSlapKnockout(character, attackIndex, source))
            return base.TryPlayOpponentSlamfallCutscene(character, position, attackIndex, source);
        // Mirrors the side rule of SlapKnockdownClip: a blow on the left uses the clip ending in
        // _r. Change both together.
        var name = position == HorizontalPosition.LEFT ? "player_final_desperation_r" : "player_final_desperation_l";
        List<StoryDialogueEntry.AnimationData> animations = [SetAnimationCue(name)];
        controller.StateMachine?.SetCharacterCutsceneState(animations, controller.GetMatchEndResult(), true, true, true, true);
        return true;
    }

    // A cue for the fighter's main track, set rather than queued, of no dialogue character.
    private static StoryDialogueEntry.AnimationData SetAnimationCue(string name) =>
        new() { characterId = null!, animationName = name, looping = false, trackIndex = 0, addAnimation = false };
}
