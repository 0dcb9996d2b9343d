using Rodidu.Utils.Spine.Extensions;
using Engine.Skeleton;
using Rodidu.Audio;
using Rodidu.Utils.Random;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The boss's timeline events: combo follow-ups, the prayer boost, the flying book and its recoil, the windows of
/// the back body's and the tentacles' attacks and the tentacles' hits; the starts of its tracks; its taunts.
/// </summary>
public partial class CharacterZirovez
{
    public override bool OnSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        RodiduDebug.LogError("CharacterZirovez.OnSpineEvent(trackEntry, spineEvent): Here!");
        if (spineEvent is null) return base.OnSpineEvent(trackEntry, spineEvent);
        var name = spineEvent.Name;
        var clip = trackEntry?.AnimationName ?? "";
        if (name == "followup")
        {
            if (ComboAttacksThrown < ActiveComboAttacksCount && !OpponentInvulnerableCheck()) return FollowUp();
            // The combo is thrown: nothing follows, and the cue is not one to report.
            return true;
        }
        if (name == "buff")
        {
            PrayerBoost();
            return PassOnOwnCue(trackEntry, spineEvent);
        }
        if (name.StartsWith("projectile", StringComparison.Ordinal)) return Projectile(name, clip);
        if (IsBackAttackClip(clip)) return HandleBackVulnerabilityEvents(spineEvent) || base.OnSpineEvent(trackEntry, spineEvent);
        if (clip.StartsWith(ZirovezClips.Book, StringComparison.Ordinal)) return base.OnSpineEvent(trackEntry, spineEvent);
        if (IsTentacleAttackClip(clip) && HandleTentacleEvents(trackEntry, spineEvent)) return true;
        return base.OnSpineEvent(trackEntry, spineEvent);
    }

    private bool FollowUp()
    {
        if (RodiduDebug.ErrorIsHeard) RodiduDebug.LogError("CharacterZirovez.OnSpineEvent(trackEntry, spineEvent): Here! " + ComboAttacksThrown);
        if (IsZelvranomiconActive)
        {
            if (!AnyTentacleActive) return false;
            var next = PunchingIndex is ZelvranomiconSlamIndex or ZelvranomiconSlamFollowupIndex ? ZelvranomiconSwipeFollowupIndex : ZelvranomiconSlamFollowupIndex;
            return FollowUpAttack(next, PunchingPosition.InvertHorizontal());
        }
        var p = PunchingPosition;
        var position = ComboAttacksThrown % 2 == 1 ? p.Invert() : p.InvertVertical();
        StateMachine?.SetPunchingStateInstant(position, PunchingIndex);
        return true;
    }

    /// <summary>
    /// The front body's knock-downs feed its partner's prayer: the body behind (Dazezu whenever he is not in front) deals
    /// more damage and takes less. The bonuses are set afresh, not added up.
    /// </summary>
    private void PrayerBoost()
    {
        var body = IsDazezuActive ? 1 : 0;
        var frontKnockdowns = IsDazezuActive ? DazezuTotalKnockdowns : RarariTotalKnockdowns;
        if (Stats?.GetBodyStat(body, ZirovezBodyStat.DamageDealFactor) is { } deal)
            deal.Bonus = Math.Min(PRAYER_BOOST_DAMAGE_DEAL_FACTOR_BONUS * frontKnockdowns, PRAYER_BOOST_DAMAGE_DEAL_FACTOR_MAX_BONUS);
        if (Stats?.GetBodyStat(body, ZirovezBodyStat.HealthTakeFactor) is { } take)
            take.Bonus = -Math.Min(PRAYER_BOOST_DAMAGE_TAKE_FACTOR_BONUS * frontKnockdowns, PRAYER_BOOST_DAMAGE_TAKE_FACTOR_MAX_BONUS);
        PlayActiveBuffAnimation();
    }

    // A cue the boss has acted on still reaches the base's handlers that take any event (the current state's hook and a
    // sound the cue carries); the base's last resort, the report of an unknown event, is not for a cue known here.
    private bool PassOnOwnCue(TrackEntry? trackEntry, TimelineEvent spineEvent)
    {
        if (StateMachine is not { } machine || !machine.SpineEventCheck(trackEntry, spineEvent)) SoundController.Instance.HandleSpineAudioEvent(spineEvent);
        return true;
    }

    private bool Projectile(string name, string clip)
    {
        if (!name.EndsWith("_recoil", StringComparison.Ordinal))
        {
            var flight = name.EndsWith("_back", StringComparison.Ordinal) ? PlayBackBookApportationSpecialProjectileLayerAnimation() : PlayBookApportationSpecialProjectileLayerAnimation();
            void Close() => BackVulnerable = BackTell = false;
            WhenComplete(flight, Close);
            WhenEnd(flight, Close);
            return true;
        }
        var backBook = (IsDazezuActive && clip.StartsWith("G_back_book", StringComparison.Ordinal))
                       || (IsRarariActive && clip.StartsWith("H_back_book", StringComparison.Ordinal));
        if (backBook)
        {
            // The partner's book came back: it strikes the front body.
            if (IsLowHealth(0f)) return false;
            if (ActiveDazezuInstantKnockdown(PLAYER_BOOK_APPORTATION_COUNTER_DAMAGE, OpponentLastAttackPosition, -1, StatModifySource.Recoil) == KnockdownCheckResult.Knockdown)
            {
                // The struck body has fallen and its partner tagged in: it is now the back body.
                var fall = PlayInactiveApportationFallDownAnimation();
                AddInactiveKnockedDownIdleAnimation();
                StartInactiveGetUpTimer(fall);
            }
            return true;
        }
        if (IsInactiveLowHealth(0f)) return false;
        if (InactiveDazezuInstantKnockdown(PLAYER_BOOK_APPORTATION_COUNTER_DAMAGE, OpponentLastAttackPosition, -1, StatModifySource.Recoil) == KnockdownCheckResult.Knockdown)
        {
            var fall = PlayInactiveBackApportationFallDownAnimation();
            AddInactiveKnockedDownIdleAnimation();
            StartInactiveGetUpTimer(fall);
        }
        return true;
    }

    /// <summary>The windows of the back body's book and eruption.</summary>
    public bool HandleBackVulnerabilityEvents(TimelineEvent spineEvent)
    {
        var hidden = spineEvent.Int != 0;
        switch (spineEvent.Name)
        {
            case "vulnerable_on" or "vulnerable_off":
                var on = spineEvent.Name == "vulnerable_on";
                VulnerabilityStateChanged(hidden ? VulnerabilityStates.HiddenVulnerable : VulnerabilityStates.Vulnerable, on);
                BackVulnerable = on;
                return true;
            case "tell_on" or "tell_off":
                var tell = spineEvent.Name == "tell_on";
                VulnerabilityStateChanged(hidden ? VulnerabilityStates.HiddenTell : VulnerabilityStates.Tell, tell);
                BackTell = tell;
                return true;
            default:
                return false;
        }
    }

    /// <summary>A tentacle's hit and its windows; the windows stay open while either tentacle's is.</summary>
    public bool HandleTentacleEvents(TrackEntry? trackEntry, TimelineEvent spineEvent)
    {
        var clip = trackEntry?.AnimationName ?? "";
        var left = clip.StartsWith(ZirovezClips.DazezuTentacle, StringComparison.Ordinal);
        var hidden = spineEvent.Int != 0;
        switch (spineEvent.Name)
        {
            case "jab":
            {
                PlayRandomGenericSound("Generic/throw_punch", 3, RodiduRandom.SubtleVolume(), RodiduRandom.SubtlePitch());
                var index = clip.EndsWith("_slam_throw", StringComparison.Ordinal) ? ZelvranomiconSlamIndex : ZelvranomiconSwipeIndex;
                if (ComboAttacksThrown > 2) index += 2;
                PunchHitCheck.Raise(this, trackEntry, new EventPosition(left ? HorizontalPosition.LEFT : HorizontalPosition.RIGHT), index);
                return true;
            }
            case "vulnerable_on":
                VulnerabilityStateChanged(hidden ? VulnerabilityStates.HiddenVulnerable : VulnerabilityStates.Vulnerable, true);
                if (left) DazezuTentacleVulnerable = true;
                else RarariTentacleVulnerable = true;
                return true;
            case "vulnerable_off":
                if (left) DazezuTentacleVulnerable = false;
                else RarariTentacleVulnerable = false;
                if (!DazezuTentacleVulnerable && !RarariTentacleVulnerable)
                    VulnerabilityStateChanged(hidden ? VulnerabilityStates.HiddenVulnerable : VulnerabilityStates.Vulnerable, false);
                return true;
            case "tell_on":
                VulnerabilityStateChanged(hidden ? VulnerabilityStates.HiddenTell : VulnerabilityStates.Tell, true);
                if (left) DazezuTentacleTell = true;
                else RarariTentacleTell = true;
                return true;
            case "tell_off":
                if (left) DazezuTentacleTell = false;
                else RarariTentacleTell = false;
                if (!DazezuTentacleTell && !RarariTentacleTell) VulnerabilityStateChanged(hidden ? VulnerabilityStates.HiddenTell : VulnerabilityStates.Tell, false);
                return true;
            default:
                return false;
        }
    }

    /// <summary>For states that chain attacks: a "followup" asks for the next punch at once; the event still goes on.</summary>
    public bool HandleFollowupSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent, EventPosition attackPosition, int attackIndex)
    {
        if (trackEntry is not null && !OpponentInvulnerableCheck() && spineEvent is { Name: "followup" })
            StateMachine?.SetPunchingStateInstant(attackPosition, attackIndex);
        return false;
    }

    // The back body's attacks: the windup and throw of its eruption, and its flying book.
    private static bool IsBackAttackClip(string clip) =>
        clip.EndsWith("_back_book_attack_projectile", StringComparison.Ordinal) || Stem(clip).EndsWith("_back_eruption", StringComparison.Ordinal);

    private static bool IsTentacleAttackClip(string clip) =>
        clip.EndsWith("_taunt", StringComparison.Ordinal) || clip.EndsWith("_slam_windup", StringComparison.Ordinal)
        || clip.EndsWith("_swipe_windup", StringComparison.Ordinal) || clip.EndsWith("_slam_throw", StringComparison.Ordinal)
        || clip.EndsWith("_swipe_throw", StringComparison.Ordinal);

    private static string Stem(string clip) =>
        clip.EndsWith(ZirovezClips.Windup, StringComparison.Ordinal) ? clip[..^ZirovezClips.Windup.Length]
        : clip.EndsWith(ZirovezClips.Throw, StringComparison.Ordinal) ? clip[..^ZirovezClips.Throw.Length]
        : clip;

    // ---- track starts --------------------------------------------------------------------------------------------------

    /// <summary>A new body animation closes the windows its track left open, unless the back or the other tentacle still holds them.</summary>
    public override void OnSpineStart(TrackEntry trackEntry)
    {
        if (OnZiroveZpineStart(trackEntry) || OnRarariSpineStart(trackEntry) || OnZelvranomiconSpineStart(trackEntry)) BaseCharacterOnSpineStart(trackEntry);
    }

    public bool OnZiroveZpineStart(TrackEntry trackEntry) => OnBodySpineStart(trackEntry, DazezuTrackIndex, IsDazezuActive);

    public bool OnRarariSpineStart(TrackEntry trackEntry) => OnBodySpineStart(trackEntry, RarariTrackIndex, IsRarariActive);

    private bool OnBodySpineStart(TrackEntry trackEntry, int track, bool active)
    {
        if (IsZelvranomiconActive || trackEntry.TrackIndex != track) return false;
        if (!active)
        {
            BackVulnerable = BackTell = false;
            return false;
        }
        if (!BackVulnerable) VulnerabilityStateChanged(VulnerabilityStates.Vulnerable, false);
        if (!BackTell) VulnerabilityStateChanged(VulnerabilityStates.Tell, false);
        return true;
    }

    public bool OnZelvranomiconSpineStart(TrackEntry trackEntry)
    {
        if (!IsZelvranomiconActive) return false;
        if (trackEntry.TrackIndex == RarariTrackIndex)
        {
            RarariTentacleVulnerable = RarariTentacleTell = false;
            if (!DazezuTentacleVulnerable) VulnerabilityStateChanged(VulnerabilityStates.Vulnerable, false);
            if (!DazezuTentacleTell) VulnerabilityStateChanged(VulnerabilityStates.Tell, false);
            return true;
        }
        if (trackEntry.TrackIndex == DazezuTrackIndex)
        {
            DazezuTentacleVulnerable = DazezuTentacleTell = false;
            if (!RarariTentacleVulnerable) VulnerabilityStateChanged(VulnerabilityStates.Vulnerable, false);
            if (!RarariTentacleTell) VulnerabilityStateChanged(VulnerabilityStates.Tell, false);
            return true;
        }
        return false;
    }

    // ---- taunts ------------------------------------------------------------------------------------------------------

    public override (string, int) PlayTauntSound() =>
        IsZelvranomiconActive
            ? PlayGenericSound(BookTauntSoundPath, RodiduRandom.SubtleVolume(), RodiduRandom.SubtlePitch())
            : base.PlayTauntSound();

    public override void SayTauntDialogue(bool playSound = true, bool playMatchingSfx = false)
    {
        if (IsPunching || IsSpecialing || IsDazeRecovering || IsDazed) return;
        base.SayTauntDialogue(playSound, playMatchingSfx);
    }

    /// <summary>The knock-out cutscene shows the tag team's portrait in both phases: the book has none of its own.</summary>
    public override SkeletonData? CutsceneSkeletonData => Slamfall.GUI.GameScene.KnockoutCutsceneArt.ForPrefix(CharacterAssetPrefix);

    // ---- the rest scene ----------------------------------------------------------------------------------------------

    /// <summary>The rest figure only talks; it has no swing layer.</summary>
    public override void SetupRestSpine(ISkeletonComponent skeleton) => SetRestTalkingAnimations(skeleton);

    public override void SetRestIdleAnimations(ISkeletonComponent skeleton)
    {
        TrackEntry? entry;
        if (IsZelvranomiconActive)
        {
            var first = skeleton.SetAnimation("transition_to_idle_damaged", false, RestIdleAnimationIndex);
            if (first is not null) first.MixDuration = 0.15f;
            entry = skeleton.AddAnimation(RestIdleAnimation, true, RestIdleAnimationIndex, 0f);
        }
        else entry = skeleton.SetAnimation(RestIdleAnimation, true, RestIdleAnimationIndex);
        if (entry is not null) entry.MixDuration = 0.15f;
    }
}
