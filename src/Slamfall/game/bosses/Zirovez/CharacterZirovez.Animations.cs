/*
 * Turns the boss's actions into animations on the tracks of a front body, a back body, their
 * effects, a book and two tentacles. Small helpers join a prefix, a suffix and sometimes a side or
 * corner into a clip name, choose the track and either replace what runs there (Play) or queue
 * behind it (Add). Attacks are mostly played as a windup with a throw queued after it, and the
 * throw's entry is what the caller gets. Prefixes and tracks of the two bodies are read at each
 * call, so the same method serves whichever body is in front at that moment. The helpers at the
 * end attach follow-up actions to the returned entries.
 */
using Engine.Skeleton;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Random;
using Slamfall.Characters.Events;
using Slamfall.Utils;
using static Slamfall.Characters.Opponents.ZirovezClips;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The boss's animation set: each body and effect on its own track, names built from the body's prefix. Every
/// operation returns the last entry it made, for callers to hang their callbacks on.
/// </summary>
public partial class CharacterZirovez
{
    // ---- play modes --------------------------------------------------------------------------------------------------

    private TrackEntry? Front(string suffix, bool loop = false) => SetAnimation(JoinedNames.Join(ActiveAnimationNamePrefix, suffix), loop, ActiveTrackIndex);

    /// <summary>
    /// Same name and track as Front, but through the IgnoreSpeed call. It is used for clips such as
    /// round starts, wins and falls.
    /// </summary>
    private TrackEntry? FrontFixed(string suffix, bool loop = false) => SetAnimationIgnoreSpeed(JoinedNames.Join(ActiveAnimationNamePrefix, suffix), loop, ActiveTrackIndex);

    /// <summary>
    /// Queues behind the clip on the front body's track instead of cutting it off, so it belongs
    /// after a Front call.
    /// </summary>
    private TrackEntry? AddFront(string suffix, bool loop = false) => AddAnimation(JoinedNames.Join(ActiveAnimationNamePrefix, suffix), loop, ActiveTrackIndex);

    /// <summary>
    /// Mirror of Front for the partner behind: inactive prefix, inactive track. The two bodies
    /// therefore never replace each other's clips.
    /// </summary>
    private TrackEntry? Back(string suffix, bool loop = false) => SetAnimation(JoinedNames.Join(InactiveAnimationNamePrefix, suffix), loop, InactiveTrackIndex);

    private TrackEntry? BackFixed(string suffix, bool loop = false) => SetAnimationIgnoreSpeed(JoinedNames.Join(InactiveAnimationNamePrefix, suffix), loop, InactiveTrackIndex);

    private TrackEntry? AddBack(string suffix, bool loop = false) => AddAnimation(JoinedNames.Join(InactiveAnimationNamePrefix, suffix), loop, InactiveTrackIndex);

    private TrackEntry? AddBackFixed(string suffix, bool loop = false) => AddAnimationIgnoreSpeed(JoinedNames.Join(InactiveAnimationNamePrefix, suffix), loop, InactiveTrackIndex);

    /// <summary>
    /// The windup replaces what runs on the track and the throw is queued on that same track, so it
    /// follows the windup. The throw's entry is returned: a callback on it fires after the whole
    /// attack and not after the windup.
    /// </summary>
    private TrackEntry? PunchPair(string name, int track)
    {
        SetPunchWindupAnimation(JoinedNames.Join(name, Windup), false, track);
        return AddPunchThrowAnimation(JoinedNames.Join(name, Throw), false, track);
    }

    /// <summary>
    /// As PunchPair, but through the special calls.
    /// </summary>
    private TrackEntry? SpecialPair(string name, int track)
    {
        SetSpecialWindupAnimation(JoinedNames.Join(name, Windup), false, track);
        return AddSpecialThrowAnimation(JoinedNames.Join(name, Throw), false, track);
    }

    /// <summary>A pair behind the partner, at the back body's own special speeds; queued behind what runs with <paramref name="add"/>.</summary>
    private TrackEntry? BackSpecialPair(string name, bool add, bool useActiveWindupStat = false)
    {
        // Both halves must use the same track, or the throw would not wait for the windup.
        var track = InactiveTrackIndex;
        // Only the windup depends on add. The throw below is queued in either case, because it has
        // to follow its own windup.
        var windup = add ? AddAnimation(JoinedNames.Join(name, Windup), false, track) : SetAnimation(JoinedNames.Join(name, Windup), false, track);
        // The windup goes through the plain calls, so its speed is set on the entry itself. With
        // useActiveWindupStat the back body takes the front body's factors, for the windup and for
        // the throw, despite the parameter's name.
        if (windup is not null) windup.TimeScale = useActiveWindupStat ? SpecialWindupSpeedFactor : InactiveSpecialWindupSpeedFactor;
        var hit = AddAnimation(JoinedNames.Join(name, Throw), false, track);
        if (hit is not null) hit.TimeScale = useActiveWindupStat ? SpecialThrowSpeedFactor : InactiveSpecialThrowSpeedFactor;
        return hit;
    }

    // ---- the front body ----------------------------------------------------------------------------------------------

    public override TrackEntry? PlayIdleAnimation() => IsZelvranomiconActive ? PlayZelvranomiconBackIdleAnimation() : Front("idle", true);

    /// <summary>
    /// While the book is active the idle goes to the book's track, so callers can ask for an idle
    /// without knowing the phase.
    /// </summary>
    public override TrackEntry? AddIdleAnimation() => IsZelvranomiconActive ? AddZelvranomiconBackIdleAnimation() : AddFront("idle", true);

    public TrackEntry? PlayRoundStartAnimation() => FrontFixed("round_start");

    /// <summary>
    /// Plays the windup alone and queues no throw. The strike has to be asked for separately, for
    /// instance with AddPunchComboAnimation.
    /// </summary>
    public TrackEntry? PlayPunchWindupAnimation(EventPosition position) =>
        SetPunchWindupAnimation(JoinedNames.Join(ActiveAttack(position), Windup), false, ActiveTrackIndex);

    /// <summary>
    /// Uses the attack's name without the Windup or Throw ending, so one clip covers the whole
    /// combo punch. It replaces the running clip, while AddPunchComboAnimation waits behind it.
    /// </summary>
    public TrackEntry? PlayPunchComboAnimation(EventPosition position) => SetPunchThrowAnimation(ActiveAttack(position), false, ActiveTrackIndex);

    public TrackEntry? AddPunchComboAnimation(EventPosition position) => AddPunchThrowAnimation(ActiveAttack(position), false, ActiveTrackIndex);

    /// <summary>
    /// The name grows in steps: the prefix, then "counter_", then the side. PunchPair adds the
    /// Windup and Throw endings last.
    /// </summary>
    public TrackEntry? PlayCounterPunchAnimation(HorizontalPosition side) =>
        PunchPair(JoinedNames.Join(JoinedNames.Join(ActiveAnimationNamePrefix, "counter_"), Horizontal(side)), ActiveTrackIndex);

    // The front body's punch at a corner: its prefix, "attack_", the corner.
    private string ActiveAttack(EventPosition position) => JoinedNames.Join(JoinedNames.Join(ActiveAnimationNamePrefix, "attack_"), Corner(position));

    /// <summary>
    /// Loops, so the flurry goes on until another animation takes the track.
    /// </summary>
    public TrackEntry? PlayWindedBeatdownAttackAnimation() => SetPunchThrowAnimation(JoinedNames.Join(ActiveAnimationNamePrefix, "flurry"), true, ActiveTrackIndex);

    public TrackEntry? PlaySuperDuperSpecialAttackAnimation(HorizontalPosition side) =>
        SpecialPair(JoinedNames.Join(JoinedNames.Join(ActiveAnimationNamePrefix, "super_"), Horizontal(side)), ActiveTrackIndex);

    /// <summary>
    /// The same pair of clips serves either side.
    /// </summary>
    public TrackEntry? PlayBookApportationSpecialAttackAnimation(HorizontalPosition side) => SpecialPair(JoinedNames.Join(ActiveAnimationNamePrefix, "book_attack"), ActiveTrackIndex);

    /// <summary>The sigil on the portal track and the flying book; a negative layer is drawn at random, a big one capped.</summary>
    public TrackEntry? PlayBookApportationSpecialProjectileLayerAnimation(int layer = -1)
    {
        // The sigil loops on the portal track while the book flies on another, so neither cuts the
        // other off. The entry returned is the book's, which ends; the sigil must be stopped by
        // other means.
        SetAnimation(ProjectileLayer(ActiveAnimationNamePrefix, LayerNumber(layer)), true, ActivePortalTrackIndex);
        return SetSpecialThrowAnimation(JoinedNames.Join(ActiveAnimationNamePrefix, "book_attack_projectile"), false, ActiveApportationTrackIndex);
    }

    /// <summary>
    /// Replaces the flying book on its own track. The sigil on the portal track is left running.
    /// </summary>
    public TrackEntry? PlayBookApportationSpecialCounteredAnimation() =>
        SetAnimation(JoinedNames.Join(ActiveAnimationNamePrefix, "book_attack_projectile_countered"), false, ActiveApportationTrackIndex);

    public TrackEntry? PlayTentacleEruptionSpecialAttackAnimation(HorizontalPosition side) => SpecialPair(JoinedNames.Join(ActiveAnimationNamePrefix, "eruption"), ActiveTrackIndex);

    public TrackEntry? PlayTentacleEruptionDissipateAnimation() => Front("eruption_dissipate");

    public TrackEntry? PlayBlockAnimation(EventPosition position) => Front("block");

    /// <summary>
    /// Punches have a clip per corner, while the specials below tell only left from right.
    /// </summary>
    public TrackEntry? PlayDazedDamagedAnimation(EventPosition position) => Front(JoinedNames.Join("dazed_damaged_", Corner(position)));

    public TrackEntry? PlayDazedSpecialedAnimation(EventPosition position) => Front(JoinedNames.Join("damaged_specialed_", Horizontal(position.horizontalPosition)));

    public TrackEntry? AddDazedAnimation() => AddFront("dazed", true);

    /// <summary>
    /// One clip name, "tag_in_with_attack", is split into windup and throw, so the tag and the
    /// punch run as one attack.
    /// </summary>
    public TrackEntry? PlayTagInWithPunchAnimation() => PunchPair(JoinedNames.Join(ActiveAnimationNamePrefix, "tag_in_with_attack"), ActiveTrackIndex);

    public TrackEntry? PlayTagOutToBackDazedAnimation() => Front("tag_out_to_dazed");

    /// <summary>
    /// Uses the front body's prefix and track although the pose is a back one. It must be queued
    /// while the tagged-out body still counts as the active one, behind
    /// PlayTagOutToBackDazedAnimation.
    /// </summary>
    public TrackEntry? AddBackDazedAnimation() => AddFront("back_dazed", true);

    /// <summary>
    /// A single clip played through the special windup call. No throw is queued here.
    /// </summary>
    public TrackEntry? PlayDazedRecoveryToBookAttackAnimation() =>
        SetSpecialWindupAnimation(JoinedNames.Join(ActiveAnimationNamePrefix, "dazed_recovery_to_book_attack"), false, ActiveTrackIndex);

    /// <summary>
    /// The win plays once and its loop follows. The loop's entry is returned, so a callback on it
    /// does not mark the end of the first clip.
    /// </summary>
    public TrackEntry? PlayGloatAnimation()
    {
        FrontFixed("win");
        return AddAnimationIgnoreSpeed(JoinedNames.Join(ActiveAnimationNamePrefix, "win_loop"), true, ActiveTrackIndex);
    }

    public TrackEntry? PlayGloatToIdleAnimation() => FrontFixed("win_to_idle");

    /// <summary>
    /// Has a track of its own, so the power-up effect plays over the body's current animation
    /// without cutting it off.
    /// </summary>
    public TrackEntry? PlayActiveBuffAnimation() => SetAnimationIgnoreSpeed(JoinedNames.Join(ActiveAnimationNamePrefix, "vfx_power_up"), false, ActiveBuffTrackIndex);

    public TrackEntry? PlayFallDownAnimation() => FrontFixed("falling_damaged");

    public TrackEntry? PlaySpecialedFallDownAnimation() => FrontFixed("falling_specialed");

    public TrackEntry? PlaySuperDuperFallDownAnimation() => FrontFixed("falling_super_specialed");

    public TrackEntry? PlayApportationFallDownAnimation() => FrontFixed("falling_projectile_countered");

    public TrackEntry? PlayEruptionFallDownAnimation() => FrontFixed("falling_erupted");

    /// <summary>
    /// Queued and looping, so it holds the body on the ground once the fall before it has played.
    /// </summary>
    public TrackEntry? AddKnockedDownIdleAnimation() => AddAnimationIgnoreSpeed(JoinedNames.Join(ActiveAnimationNamePrefix, "back_down"), true, ActiveTrackIndex);

    /// <summary>The front body's fall for the blow's kind; in the second phase the book's whole-skeleton fall.</summary>
    public TrackEntry? PlayFallDownAnimationForSource(StatModifySource source)
    {
        if (IsZelvranomiconActive)
        {
            // The other tracks are emptied before the fall starts. In the reverse order the
            // emptying could take the new fall away too.
            SetEmptyAnimations();
            return PlayZelvranomiconFallDownAnimation();
        }
        // A blow of kind Specialed during either super special gives "falling_super_specialed",
        // and during any other special "falling_specialed". Recoil gives
        // "falling_projectile_countered" and every other source "falling_damaged". The eruption's
        // fall is not chosen here and has to be played directly.
        return source switch
        {
            StatModifySource.Specialed when SpecialingIndex is ZiroveZuperSpecialIndex or RarariSuperSpecialIndex => PlaySuperDuperFallDownAnimation(),
            StatModifySource.Specialed => PlaySpecialedFallDownAnimation(),
            StatModifySource.Recoil => PlayApportationFallDownAnimation(),
            _ => PlayFallDownAnimation(),
        };
    }

    // ---- the back body -----------------------------------------------------------------------------------------------

    public TrackEntry? AddBackIdleIntroAnimation() => AddBack("back_idle_intro");

    /// <summary>
    /// The looping end of the back body's chain, queued after a clip that finishes.
    /// </summary>
    public TrackEntry? AddBackIdleAnimation() => AddBack("back_idle", true);

    public TrackEntry? PlayBackRoundStartAnimation() => BackFixed("back_round_start");

    /// <summary>
    /// The false replaces the back body's current clip. The Add version passes true, which lets
    /// that clip finish first.
    /// </summary>
    public TrackEntry? PlayBackBookApportationSpecialAttackAnimation(HorizontalPosition side) => BackSpecialPair(JoinedNames.Join(InactiveAnimationNamePrefix, ZirovezClips.BackBookAttack), false);

    public TrackEntry? AddBackBookApportationSpecialAttackAnimation(HorizontalPosition side) => BackSpecialPair(JoinedNames.Join(InactiveAnimationNamePrefix, ZirovezClips.BackBookAttack), true);

    public TrackEntry? PlayBackBookApportationSpecialProjectileLayerAnimation(int layer = -1)
    {
        // Same split as for the front body, on the inactive tracks: a looping sigil and a book
        // that flies once.
        SetAnimation(ProjectileLayer(InactiveAnimationNamePrefix, LayerNumber(layer)), true, InactivePortalTrackIndex);
        var entry = SetAnimation(JoinedNames.Join(InactiveAnimationNamePrefix, "back_book_attack_projectile"), false, InactiveApportationTrackIndex);
        // The plain call is used for this throw, so the back body's own throw speed is put on the
        // entry by hand. A null entry is passed on to the caller.
        if (entry is not null) entry.TimeScale = InactiveSpecialThrowSpeedFactor;
        return entry;
    }

    public TrackEntry? PlayBackBookApportationSpecialCounteredAnimation() =>
        SetAnimation(JoinedNames.Join(InactiveAnimationNamePrefix, "back_book_attack_projectile_countered"), false, InactiveApportationTrackIndex);

    /// <summary>
    /// With useActiveWindupStat true the eruption runs at the front body's special speeds, with
    /// false at the back body's own.
    /// </summary>
    public TrackEntry? PlayBackTentacleEruptionSpecialAttackAnimation(HorizontalPosition side, bool useActiveWindupStat) =>
        BackSpecialPair(JoinedNames.Join(InactiveAnimationNamePrefix, ZirovezClips.BackEruption), false, useActiveWindupStat);

    public TrackEntry? AddBackTentacleEruptionSpecialAttackAnimation(HorizontalPosition side, bool useActiveWindupStat) =>
        BackSpecialPair(JoinedNames.Join(InactiveAnimationNamePrefix, ZirovezClips.BackEruption), true, useActiveWindupStat);

    public TrackEntry? PlayInactiveBackTentacleEruptionDissipateAnimation() => Back("back_eruption_dissipate");

    public TrackEntry? PlayBackDazedRecoveryAnimation() => Back("back_dazed_recovery");

    /// <summary>
    /// Cuts off the back body's current clip, where AddBackGloatAnimation waits for it. Both return
    /// the looping entry.
    /// </summary>
    public TrackEntry? PlayBackGloatAnimation()
    {
        BackFixed("back_win");
        return AddBackFixed("back_win_loop", true);
    }

    public TrackEntry? AddBackGloatAnimation()
    {
        AddBackFixed("back_win");
        return AddBackFixed("back_win_loop", true);
    }

    public TrackEntry? PlayBackGloatToIdleAnimation() => BackFixed("back_win_to_idle");

    public TrackEntry? PlayBackKnockdownRecoveryAnimation() => BackFixed("back_recover_to_back");

    public TrackEntry? PlayInactiveFallDownAnimation() => BackFixed("falling_damaged");

    public TrackEntry? PlayInactiveSpecialedFallDownAnimation() => BackFixed("falling_specialed");

    /// <summary>
    /// The back body uses the same clip here as for an ordinary special, unlike the front body with
    /// its "falling_super_specialed".
    /// </summary>
    public TrackEntry? PlayInactiveSuperDuperFallDownAnimation() => BackFixed("falling_specialed");

    public TrackEntry? PlayInactiveApportationFallDownAnimation() => BackFixed("falling_projectile_countered");

    /// <summary>
    /// This and the next method use the "back_falling" clips, whereas the falls above play the same
    /// suffixes as the front body's, on the inactive track.
    /// </summary>
    public TrackEntry? PlayInactiveBackEruptionFallDownAnimation() => BackFixed("back_falling_erupted");

    public TrackEntry? PlayInactiveBackApportationFallDownAnimation() => BackFixed("back_falling_projectile_countered");

    public TrackEntry? AddInactiveKnockedDownIdleAnimation() => AddBackFixed("back_down", true);

    /// <summary>
    /// Unlike the front body's version it checks neither the special in use nor the book phase.
    /// Specialed and Recoil have their own falls and all other sources share "falling_damaged".
    /// </summary>
    public TrackEntry? PlayInactiveFallDownAnimationForSource(StatModifySource source) => source switch
    {
        StatModifySource.Specialed => PlayInactiveSpecialedFallDownAnimation(),
        StatModifySource.Recoil => PlayInactiveApportationFallDownAnimation(),
        _ => PlayInactiveFallDownAnimation(),
    };

    /// <summary>The front body's round start with its idle queued, the back body's with its intro and idle.</summary>
    private void PlayRoundStartAnimations()
    {
        // Without a skeleton there is nothing to play on, and in the book phase the book has its
        // own intro. This check also makes sure that AddIdleAnimation below queues the front
        // body's idle and not the book's.
        if (Skeleton == null || IsZelvranomiconActive) return;
        PlayRoundStartAnimation();
        AddIdleAnimation();
        // The bodies use separate tracks, so both round starts run at once. On each track the
        // playing call must come before the queued ones, or it would replace them.
        PlayBackRoundStartAnimation();
        AddBackIdleIntroAnimation();
        AddBackIdleAnimation();
    }

    // ---- the book and its tentacles -------------------------------------------------------------------------------------

    public TrackEntry? PlayZelvranomiconIntroAnimation() => SetAnimationIgnoreSpeed(BookIntro, false, ZelvranomiconTrackIndex);

    public TrackEntry? PlayZelvranomiconFallDownAnimation() => SetAnimationIgnoreSpeed(BookKnockOut, false, ZelvranomiconTrackIndex);

    public TrackEntry? PlayZelvranomiconBackIdleAnimation() => SetAnimation(BookBackIdle, true, ZelvranomiconTrackIndex);

    public TrackEntry? AddZelvranomiconBackIdleAnimation() => AddAnimation(BookBackIdle, true, ZelvranomiconTrackIndex);

    /// <summary>
    /// Windup and throw on the book's own track, which leaves the tentacles' animations running.
    /// </summary>
    public TrackEntry? PlayZelvranomiconBookTelegraphAnimation(HorizontalPosition side) => PunchPair(BookTelegraph(side), ZelvranomiconTrackIndex);

    public TrackEntry? PlayZelvranomiconBackBookCounteredAnimation(HorizontalPosition side) =>
        SetAnimation(JoinedNames.Join(Book + "back_damaged_b", Horizontal(side)), false, ZelvranomiconTrackIndex);

    public TrackEntry? PlayZelvranomiconDamagedAnimation(EventPosition position) => SetAnimation(JoinedNames.Join(Book + "damaged_", Corner(position)), false, ZelvranomiconTrackIndex);

    /// <summary>
    /// Only the horizontal side enters the name, so high and low specials share a clip. The punch
    /// version above has one for each corner.
    /// </summary>
    public TrackEntry? PlayZelvranomiconSpecialedAnimation(EventPosition position) =>
        SetAnimation(JoinedNames.Join(Book + "damaged_specialed_", Horizontal(position.horizontalPosition)), false, ZelvranomiconTrackIndex);

    public TrackEntry? PlayZelvranomiconTauntAnimation(HorizontalPosition side) => SetAnimation(JoinedNames.Join(Book + "taunt_", Horizontal(side)), false, ZelvranomiconTrackIndex);

    public TrackEntry? PlayZelvranomiconStartDazedAnimation() => SetAnimation(BookStartDazed, false, ZelvranomiconTrackIndex);

    /// <summary>
    /// Follows PlayZelvranomiconStartDazedAnimation and loops until
    /// PlayZelvranomiconEndDazedAnimation or another clip replaces it.
    /// </summary>
    public TrackEntry? AddZelvranomiconDazedAnimation() => AddAnimation(BookDazed, true, ZelvranomiconTrackIndex);

    public TrackEntry? PlayZelvranomiconEndDazedAnimation() => SetAnimation(BookEndDazed, false, ZelvranomiconTrackIndex);

    public TrackEntry? PlayZelvranomiconPortalLayerAnimation() => SetAnimationIgnoreSpeed(BookPortal, true, ZelvranomiconPortalTrackIndex);

    public TrackEntry? PlayZelvranomiconDazezuPortalLayerAnimation() => SetAnimationIgnoreSpeed(DazezuTentacle + "layer_portal_idle", true, DazezuPortalTrackIndex);

    public TrackEntry? PlayZelvranomiconRarariPortalLayerAnimation() => SetAnimationIgnoreSpeed(RarariTentacle + "layer_portal_idle", true, RarariPortalTrackIndex);

    /// <summary>
    /// Three looping portals, each on its own track: the book's, Dazezu's and Rarari's. They can
    /// run together beneath the attacks.
    /// </summary>
    public void PlayZelvranomiconPortalLayers()
    {
        PlayZelvranomiconPortalLayerAnimation();
        PlayZelvranomiconDazezuPortalLayerAnimation();
        PlayZelvranomiconRarariPortalLayerAnimation();
    }

    /// <summary>Dazezu's tentacle for LEFT (track 5), Rarari's for any other side (track 8).</summary>
    public static int TentacleTrack(HorizontalPosition side) => side == HorizontalPosition.LEFT ? DazezuTrackIndex : RarariTrackIndex;

    /// <summary>
    /// The clip name and the track both come from the same side, which keeps a tentacle's clips on
    /// its own track. A neutral side uses Rarari's track.
    /// </summary>
    private TrackEntry? PlayTentacle(HorizontalPosition side, string suffix, bool loop = false) => SetAnimation(JoinedNames.Join(Tentacle(side), suffix), loop, TentacleTrack(side));

    private TrackEntry? PlayTentacleFixed(HorizontalPosition side, string suffix, bool loop = false) =>
        SetAnimationIgnoreSpeed(JoinedNames.Join(Tentacle(side), suffix), loop, TentacleTrack(side));

    /// <summary>
    /// Queued counterpart of PlayTentacle, used for the idle and dazed loops that follow another
    /// clip.
    /// </summary>
    private TrackEntry? AddTentacle(HorizontalPosition side, string suffix, bool loop = false) => AddAnimation(JoinedNames.Join(Tentacle(side), suffix), loop, TentacleTrack(side));

    public TrackEntry? PlayZelvranomiconTentacleIdleAnimation(HorizontalPosition side) => PlayTentacle(side, "idle", true);

    public TrackEntry? AddZelvranomiconTentacleIdleAnimation(HorizontalPosition side) => AddTentacle(side, "idle", true);

    public TrackEntry? PlayZelvranomiconDazezuIdleAnimation() => PlayZelvranomiconTentacleIdleAnimation(HorizontalPosition.LEFT);

    public TrackEntry? PlayZelvranomiconRarariIdleAnimation() => PlayZelvranomiconTentacleIdleAnimation(HorizontalPosition.RIGHT);

    public TrackEntry? AddZelvranomiconDazezuIdleAnimation() => AddZelvranomiconTentacleIdleAnimation(HorizontalPosition.LEFT);

    public TrackEntry? AddZelvranomiconRarariIdleAnimation() => AddZelvranomiconTentacleIdleAnimation(HorizontalPosition.RIGHT);

    /// <summary>The tentacle's one attack: its windup replaces what runs on its track and the throw waits behind it.</summary>
    public TrackEntry? PlayZelvranomiconSlamAnimation(HorizontalPosition side) => PunchPair(TentacleAttack(side), TentacleTrack(side));

    /// <summary>
    /// Slam and swipe are the same clip pair for a given side, so the swipe methods only forward. A
    /// change to the slam changes both.
    /// </summary>
    public TrackEntry? PlayZelvranomiconSwipeAnimation(HorizontalPosition side) => PlayZelvranomiconSlamAnimation(side);

    /// <summary>
    /// Here the windup is queued as well, so the tentacle finishes its current clip first.
    /// PlayZelvranomiconSlamAnimation cuts that clip off.
    /// </summary>
    public TrackEntry? AddZelvranomiconSlamAnimation(HorizontalPosition side)
    {
        AddPunchWindupAnimation(JoinedNames.Join(TentacleAttack(side), Windup), false, TentacleTrack(side));
        return AddPunchThrowAnimation(JoinedNames.Join(TentacleAttack(side), Throw), false, TentacleTrack(side));
    }

    public TrackEntry? AddZelvranomiconSwipeAnimation(HorizontalPosition side) => AddZelvranomiconSlamAnimation(side);

    /// <summary>
    /// Fixed to LEFT, the side of Dazezu's track. The Rarari methods below pass RIGHT.
    /// </summary>
    public TrackEntry? PlayZelvranomiconZiroveZlamAnimation() => PlayZelvranomiconSlamAnimation(HorizontalPosition.LEFT);

    public TrackEntry? PlayZelvranomiconZiroveZwipeAnimation() => PlayZelvranomiconZiroveZlamAnimation();

    public TrackEntry? PlayZelvranomiconRarariSwipeAnimation() => PlayZelvranomiconSlamAnimation(HorizontalPosition.RIGHT);

    public TrackEntry? PlayZelvranomiconRarariSlamAnimation() => PlayZelvranomiconRarariSwipeAnimation();

    public TrackEntry? PlayZelvranomiconSlamCounteredAnimation(HorizontalPosition side) => PlayTentacle(side, "countered");

    public TrackEntry? PlayZelvranomiconSwipeCounteredAnimation(HorizontalPosition side) => PlayZelvranomiconSlamCounteredAnimation(side);

    /// <summary>
    /// The variant for a counter that ends in a daze. Its loop is not queued here;
    /// AddZelvranomiconTentacleDazedAnimation does that.
    /// </summary>
    public TrackEntry? PlayZelvranomiconSlamCounteredToDazedAnimation(HorizontalPosition side) => PlayTentacle(side, "countered_to_dazed");

    public TrackEntry? PlayZelvranomiconSwipeCounteredToDazedAnimation(HorizontalPosition side) => PlayZelvranomiconSlamCounteredToDazedAnimation(side);

    /// <summary>
    /// A countered taunt leads to the same clip as a countered slam.
    /// </summary>
    public TrackEntry? PlayZelvranomiconTentacleTauntCounteredToDazedAnimation(HorizontalPosition side) => PlayZelvranomiconSlamCounteredToDazedAnimation(side);

    /// <summary>One reaction per tentacle, whichever strike of the other one hit it.</summary>
    public TrackEntry? PlayZelvranomiconTentacleFriendlyFireAnimation(HorizontalPosition side, int attackIndex) =>
        SetAnimation(ZirovezClips.TentacleFriendlyFire(side), false, TentacleTrack(side));

    public TrackEntry? AddZelvranomiconTentacleDazedAnimation(HorizontalPosition side) => AddTentacle(side, "dazed", true);

    public TrackEntry? PlayZelvranomiconTentacleDazedRecoveryAnimation(HorizontalPosition side) => PlayTentacle(side, "dazed_recovery");

    /// <summary>
    /// The side names the tentacle that is hit, and position says where the blow came from. Only
    /// the horizontal half of position is used.
    /// </summary>
    public TrackEntry? PlayZelvranomiconTentacleDazedPunchedAnimation(HorizontalPosition side, EventPosition position) =>
        PlayTentacle(side, JoinedNames.Join("dazed_damaged_", Horizontal(position.horizontalPosition)));

    public TrackEntry? PlayZelvranomiconTentacleDazedSpecialedAnimation(HorizontalPosition side, EventPosition position) =>
        PlayTentacle(side, JoinedNames.Join("dazed_specialed_", Horizontal(position.horizontalPosition)));

    public TrackEntry? PlayZelvranomiconTentacleTauntAnimation(HorizontalPosition side) => PlayTentacle(side, "taunt");

    public TrackEntry? PlayZelvranomiconTentacleFallingAnimation(HorizontalPosition side) => PlayTentacleFixed(side, "falling");

    /// <summary>
    /// Queued behind the falling clip and looped, so the tentacle stays down until
    /// PlayZelvranomiconTentacleGetBackUpAnimation replaces it.
    /// </summary>
    public TrackEntry? AddZelvranomiconTentacleKnockedDownIdleAnimation(HorizontalPosition side) =>
        AddAnimationIgnoreSpeed(JoinedNames.Join(Tentacle(side), "down"), true, TentacleTrack(side));

    public TrackEntry? PlayZelvranomiconTentacleGetBackUpAnimation(HorizontalPosition side) => PlayTentacleFixed(side, "down_recovery");

    /// <summary>
    /// Layers count from zero, so the highest is one below the count. With a count of 4, layer 2
    /// stays 2 and layer 9 becomes 3, while -1 asks for a random one.
    /// </summary>
    private static int LayerNumber(int layer) =>
        layer < 0 ? RodiduRandom.Range(0, BookApportationAnimationCount) : Math.Min(layer, BookApportationAnimationCount - 1);

    /// <summary>
    /// A null entry means that the action is never run. An entry that is cut off before completing
    /// does not run it either; WhenCompleteOrCut covers that case.
    /// </summary>
    private static void WhenComplete(TrackEntry? entry, Action action)
    {
        if (entry is not null) entry.Complete += _ => action();
    }

    // Clip handlers made once: the fight adds one at nearly every punch, combo and special.
    private Action<TrackEntry>? _toIdleUnlessIdle;
    /// <summary>
    /// Filled on first use by SuperAfterPunch and then kept, so later punches reuse the same
    /// handlers.
    /// </summary>
    private PositionHandlers? _superAfterPunch;

    /// <summary>
    /// StateMachine is read when the clip event fires and not when the handler is made, so keeping
    /// the handler is no problem if the machine is set later. An idle state that is already current
    /// is left alone and not entered again.
    /// </summary>
    private Action<TrackEntry> ToIdleUnlessIdle => _toIdleUnlessIdle ??= _ => StateMachine?.SetIdleState(onlySetStateIfDifferent: true);

    // A punch of his answered: the front body's super special from the other side.
    private PositionHandlers SuperAfterPunch =>
        _superAfterPunch ??= new(reply => _ => StateMachine?.SetSpecialingState(reply, GetActiveValue(ZiroveZuperSpecialIndex, RarariSuperSpecialIndex, -1)));

    /// <summary>Runs once when the entry completes, or when it ends first because another animation cut it off.</summary>
    private static void WhenCompleteOrCut(TrackEntry? entry, Action action)
    {
        // Without an entry no event can come, so the action is dropped and not run at once.
        if (entry is null) return;
        // One flag belongs to both subscriptions of this call. If the entry completes and later
        // ends, the second event finds it true and does nothing.
        var done = false;
        void Once(TrackEntry _)
        {
            if (done) return;
            // Set before the action runs. The action may start another animation, which can raise
            // End on this entry and come back in here.
            done = true;
            action();
        }
        // Both events are needed: Complete reports a clip played through, and End also comes when
        // another animation takes its place early.
        entry.Complete += Once;
        entry.End += Once;
    }

    /// <summary>
    /// Waits until the entry leaves its track, whether it was played through or replaced. A null
    /// entry never runs the action.
    /// </summary>
    private static void WhenEnd(TrackEntry? entry, Action action)
    {
        if (entry is not null) entry.End += _ => action();
    }
}
