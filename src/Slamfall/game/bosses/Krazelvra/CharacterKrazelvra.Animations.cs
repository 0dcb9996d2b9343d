/*
 * Plays the boss's clips on separate skeleton tracks and reacts to what those clips report back.
 * Play methods put a clip on a track at once, Add methods queue it behind the current one, and
 * attacks go in as a wind-up followed by its throw. While clips run, OnSpineEvent opens and closes
 * the tell and vulnerable windows from timeline events, and OnSpineStart closes what an earlier
 * clip left open. The body's windows are kept in fields here and each tentacle's in its own state,
 * and a boss-wide window is closed once neither side holds it open.
 */
using Engine.Skeleton;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Random;
using Rodidu.Utils.Spine.Extensions;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents.Krazelvra;
using Slamfall.Characters.States;
using Slamfall.Utils;
using C = Slamfall.Characters.Opponents.Krazelvra.KrazelvraClips;

namespace Slamfall.Characters.Opponents;

// Her skeleton: the timeline events (a tentacle's own "jab" and windows), the start of new clips (which close a
// tentacle's windows and end the scream), the rest figure, and every clip she plays. A start delay passed to a queued
// clip is waited for: the clip takes over that long after the one before it started.
public partial class CharacterKrazelvra
{
    /// <summary>A tentacle's "jab" is its hit check at its corner; its window events set its own flags and go on to the base with every other event.</summary>
    public override bool OnSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        RodiduDebug.LogError(nameof(CharacterKrazelvra) + ".OnSpineEvent(trackEntry, spineEvent): Here!");
        if (spineEvent is null) return false;
        // TentacleOf answers neutral for a clip that belongs to no single tentacle, so the switch
        // below is skipped for the body's clips.
        var tentacle = C.TentacleOf(trackEntry?.AnimationName);
        if (!tentacle.ExactlyEquals(EventPosition.neutral))
        {
            // The jab returns at once and goes no further, while the four window events only
            // break, so they still reach the base after the tentacle's flag is set.
            switch (spineEvent.Name)
            {
                case C.JabEvent:
                    PlayRandomGenericSound("Generic/throw_punch", 3, RodiduRandom.SubtleVolume(), RodiduRandom.SubtlePitch());
                    PunchHitCheck.Raise(this, trackEntry, tentacle, spineEvent.Int);
                    return true;
                case "vulnerable_on": SetTentacleVulnerable(tentacle, true); break;
                case "vulnerable_off": SetTentacleVulnerable(tentacle, false); break;
                case "tell_on": SetTentacleTell(tentacle, true); break;
                case "tell_off": SetTentacleTell(tentacle, false); break;
            }
        }
        // Noted before the base handles the event, so the body's flags are already current by
        // then. Only the body's track counts, because tentacle clips use the same event names.
        if (trackEntry is not null && trackEntry.TrackIndex == KrazelvraTrackIndex) NoteBodyWindow(spineEvent.Name);
        // Her own events belong to one state each; one that fires after that state is over (a round ended, a fighter
        // went down) is known and has nothing left to do.
        if (Array.IndexOf(OwnStateEvents, spineEvent.Name) >= 0)
            return StateMachine is { } machine && machine.SpineEventCheck(trackEntry, spineEvent) || true;
        return base.OnSpineEvent(trackEntry, spineEvent);
    }

    /// <summary>
    /// Names listed here do not reach the base handler: OnSpineEvent offers them to the state
    /// machine, if there is one, and answers true whatever it returns. A new event that belongs to
    /// a single state has to be added here, or it falls through to the base.
    /// </summary>
    private static readonly string[] OwnStateEvents =
        [C.FollowUpEvent, C.MasochismEvent, C.MasochismEndEvent, C.SirenScreamEvent, C.TangledEndEvent, C.HealEvent];

    /// <summary>
    /// A new clip on a tentacle's track closes that tentacle's windows (its daze stays until the next attack resets it);
    /// a new body clip ends the scream and the body's own windows, unless it is the throw of the wind-up before it. The
    /// boss-wide windows close with the last tentacle's and the body's.
    /// </summary>
    public override void OnSpineStart(TrackEntry trackEntry)
    {
        // The wave loop is scenery on its own track; its start must not close any window or reach
        // the shared start handling.
        if (trackEntry.TrackIndex == WaveLayerTrackIndex) return;
        BaseCharacterOnSpineStart(trackEntry);
        var tentacle = C.TentacleOf(trackEntry.AnimationName);
        var isTentacle = !tentacle.ExactlyEquals(EventPosition.neutral);
        if (isTentacle)
        {
            // A clip that is cut short may not reach its own "off" events, so its windows would
            // stay open without this.
            var t = GetTentacleState(tentacle);
            t.IsVulnerable = false;
            t.IsTell = false;
        }
        if (trackEntry.TrackIndex == KrazelvraTrackIndex)
        {
            // Any clip starting on the body's track clears the flag, the scream's own throw
            // included, so it lasts only when set after that start.
            _isScreaming = false;
            // Must run before _bodyClip is overwritten, since it compares the new clip with the
            // one before. When a punch telegraph's throw follows its wind-up the windows stay as
            // they are; when idle starts instead, both close.
            if (!C.IsThrowOf(trackEntry.AnimationName, _bodyClip)) (_bodyTell, _bodyVulnerable) = (false, false);
            _bodyClip = trackEntry.AnimationName;
        }
        else if (!isTentacle) return;
        // Only body and tentacle clips get here. It runs after the flags above are cleared,
        // because it decides from what is still open.
        CloseWindowsWithoutTentacles();
    }

    // The windows her body's own clips opened: a wind-up's window carries on through its throw.
    private bool _bodyTell;
    private bool _bodyVulnerable;
    /// <summary>
    /// The clip last started on the body's track, kept so that OnSpineStart can recognise a throw
    /// that continues its wind-up.
    /// </summary>
    private string _bodyClip = "";

    /// <summary>
    /// Changes only the body's own flags; other event names are ignored, and the boss-wide state is
    /// left to the callers.
    /// </summary>
    private void NoteBodyWindow(string eventName)
    {
        switch (eventName)
        {
            case "tell_on": _bodyTell = true; break;
            case "tell_off": _bodyTell = false; break;
            case "vulnerable_on": _bodyVulnerable = true; break;
            case "vulnerable_off": _bodyVulnerable = false; break;
        }
    }

    /// <summary>
    /// Only closes windows, each kind on its own. If the body's tell has ended but one tentacle
    /// still shows a tell, Tell stays open, while Vulnerable closes if nobody holds it.
    /// </summary>
    private void CloseWindowsWithoutTentacles()
    {
        if (!AnyTentacleVulnerable && !_bodyVulnerable) VulnerabilityStateChanged(VulnerabilityStates.Vulnerable, false);
        if (!AnyTentacleTell && !_bodyTell) VulnerabilityStateChanged(VulnerabilityStates.Tell, false);
    }

    /// <summary>The rest figure: her talking clip, then the backdrop, fish, hair, horns and scarf layers.</summary>
    public override void SetupRestSpine(ISkeletonComponent skeleton)
    {
        SetRestTalkingAnimations(skeleton);
        // Each layer loops on its own track, counted up from the first background track, so the
        // third entry plays on that index plus 2. Reordering RestLayers therefore changes which
        // layer is on which track.
        for (var i = 0; i < C.RestLayers.Length; i++) skeleton.SetAnimation(C.RestLayers[i], true, RestBackgroundTrackLayerIndex + i);
    }

    // ---- the body (track 1) --------------------------------------------------------------------------------------------

    private static string S(HorizontalPosition side) => C.Side(side);

    /// <summary>
    /// Read anew at each call, so SpecialingPosition must already hold the attack's side when a
    /// clip named with it is played.
    /// </summary>
    private string SpecialSide => C.Side(SpecialingPosition);

    /// <summary>
    /// The common start of the body's clip names; "zelvra_" and "idle" give "zelvra_idle".
    /// </summary>
    private const string Body = "zelvra_";

    public override TrackEntry? PlayIdleAnimation() => SetAnimation(Body + "idle", true, KrazelvraTrackIndex);

    public override TrackEntry? AddIdleAnimation() => AddAnimation(Body + "idle", true, KrazelvraTrackIndex);

    public TrackEntry? PlayZelvraHiddenAnimation() => SetAnimation(Body + "hidden", false, KrazelvraTrackIndex);

    public TrackEntry? PlayZelvraOpenerAnimation() => SetAnimationIgnoreSpeed(Body + "round_start_introduction", false, KrazelvraTrackIndex);

    /// <summary>Up out of the water: hidden, the rise and the turn to idle; the last entry.</summary>
    public TrackEntry? PlayZelvraRoundStartAnimation(float delay = 0.2f)
    {
        SetAnimationIgnoreSpeed(Body + "hidden", false, KrazelvraTrackIndex);
        // With the default delay she stays hidden for 0.2 s before the rise takes over. The turn
        // to idle is queued without a delay of its own, so it follows the rise.
        AddAnimationIgnoreSpeed(Body + "round_start", false, KrazelvraTrackIndex, delay);
        return AddAnimationIgnoreSpeed(Body + "round_start_to_idle", false, KrazelvraTrackIndex);
    }

    /// <summary>
    /// Belongs after PlayZelvraOpenerAnimation: it takes over 2.73 s after that clip started. The
    /// number is not read from the clip, so a retimed introduction needs a new one here.
    /// </summary>
    public TrackEntry? AddZelvraIdleFromOpenerAnimation() => AddAnimationIgnoreSpeed(Body + "round_start_to_idle", false, KrazelvraTrackIndex, 2.73f);

    public TrackEntry? PlayZelvraSubmergeAnimation() => SetSpecialWindupAnimation(Body + "idle_to_throw", false, KrazelvraTrackIndex);

    /// <summary>
    /// A special throw without a wind-up of its own: it queues behind whatever the body is playing
    /// and takes over the given delay after that clip started.
    /// </summary>
    public TrackEntry? AddBoatBarrageSpecialAnimation(HorizontalPosition side, float delay) =>
        AddSpecialThrowAnimation(JoinedNames.Join(Body + "throw_ship_", S(side)), false, KrazelvraTrackIndex, delay);

    public TrackEntry? PlayZelvraFakeGetUpAnimation() => SetAnimation(Body + "kd_fakeout", false, KrazelvraTrackIndex);

    /// <summary>
    /// The entry returned is the throw's, so a caller that waits for it waits for the whole attack
    /// and not just the wind-up.
    /// </summary>
    public TrackEntry? PlayZelvraPunchTelegraphAnimation(HorizontalPosition side) => PunchPair(JoinedNames.Join(Body + "punch_telegraph_", S(side)));

    public TrackEntry? PlayZelvraSwipeTelegraphAnimation(HorizontalPosition side) => PunchPair(JoinedNames.Join(Body + "swipe_telegraph_", S(side)));

    public TrackEntry? PlayZelvraSlapSpecialAnimation(HorizontalPosition side) => SpecialPair(JoinedNames.Join(Body + "bitch_slap_", S(side)));

    /// <summary>
    /// The slap comes from the side opposite the tentacles that are recovering: a left slap uses
    /// the right-hand recovery. Neutral counts as left, and anything else goes right.
    /// </summary>
    public TrackEntry? PlayZelvraSlapSpecialFromTangledAnimation(HorizontalPosition side) =>
        SpecialPair(side == HorizontalPosition.LEFT || side == HorizontalPosition.NEUTRAL
            ? Body + "bitch_slap_l_from_tangled_recovery_r" : Body + "bitch_slap_r_from_tangled_recovery_l");

    public TrackEntry? PlayZelvraScreamSpecialAnimation(HorizontalPosition side) => SpecialPair(JoinedNames.Join(Body + "scream_", S(side)));

    public TrackEntry? AddZelvraIdleFromScreamAnimation(HorizontalPosition side) => AddAnimation(JoinedNames.Join(JoinedNames.Join(Body + "scream_", S(side)), "_to_idle"), false, KrazelvraTrackIndex);

    /// <summary>
    /// Two places meet in this name: the side she screams from, taken from SpecialingPosition, and
    /// the corner that was hit, taken from the argument.
    /// </summary>
    public TrackEntry? PlayZelvraScreamPunchedAnimation(EventPosition position) =>
        SetAnimation(JoinedNames.Join(JoinedNames.Join(JoinedNames.Join(Body + "scream_", SpecialSide), "_punched_"), C.Corner(position)), false, KrazelvraTrackIndex);

    /// <summary>
    /// Queued, so the punched reaction is seen before the slap winds up. The scream's side comes
    /// from the argument here, while the reaction's name used SpecialSide, so the two have to
    /// agree.
    /// </summary>
    public TrackEntry? AddZelvraSlapFromScreamPunchedAnimation(HorizontalPosition side) => QueuedSpecialPair(JoinedNames.Join(JoinedNames.Join(Body + "scream_", S(side)), "_punched_to_bitch_slap"));

    public TrackEntry? PlayZelvraScreamSpecialedAnimation(EventPosition position) =>
        SetAnimation(JoinedNames.Join(JoinedNames.Join(JoinedNames.Join(Body + "scream_", SpecialSide), "_specialed_"), C.Side(position)), false, KrazelvraTrackIndex);

    /// <summary>
    /// The argument is the side the special landed on, as in the reaction before it; the scream's
    /// side again comes from SpecialSide.
    /// </summary>
    public TrackEntry? AddZelvraIdleFromScreamSpecialedAnimation(HorizontalPosition side) =>
        AddAnimation(JoinedNames.Join(JoinedNames.Join(JoinedNames.Join(JoinedNames.Join(Body + "scream_", SpecialSide), "_specialed_"), S(side)), "_to_idle"), false, KrazelvraTrackIndex);

    /// <summary>
    /// Queued behind the reaction as a wind-up and throw; its name depends only on the scream's
    /// side, not on where the special landed.
    /// </summary>
    public TrackEntry? AddZelvraDesperationFromScreamSpecialedAnimation() => QueuedSpecialPair(JoinedNames.Join(JoinedNames.Join(Body + "scream_", SpecialSide), "_specialed_to_desperation_yell_slap"));

    public TrackEntry? PlayZelvraFinalDesperationDodgedAnimation(HorizontalPosition side) =>
        SetAnimation(JoinedNames.Join(JoinedNames.Join(Body + "desperation_slap_", S(side)), "_dodged"), false, KrazelvraTrackIndex);

    /// <summary>
    /// Started directly as a special throw, with no wind-up before it, as is the timeout punish
    /// below.
    /// </summary>
    public TrackEntry? PlayZelvraFinalDesperationDodgePunishAnimation(HorizontalPosition side) =>
        SetSpecialThrowAnimation(JoinedNames.Join(JoinedNames.Join(Body + "desperation_slap_", S(side)), "_dodged_punish"), false, KrazelvraTrackIndex);

    public TrackEntry? PlayZelvraFinalDesperationTimeoutPunishAnimation(HorizontalPosition side) =>
        SetSpecialThrowAnimation(JoinedNames.Join(JoinedNames.Join(Body + "desperation_slap_", S(side)), "_timeout_punish"), false, KrazelvraTrackIndex);

    public TrackEntry? PlayZelvraFinalDesperationPunchedAnimation(EventPosition position) =>
        SetAnimation(JoinedNames.Join(JoinedNames.Join(JoinedNames.Join(Body + "desperation_slap_", SpecialSide), "_punched_"), C.Corner(position)), false, KrazelvraTrackIndex);

    public TrackEntry? PlayWinAnimation() => WinPair(Body + "win_from_idle");

    /// <summary>
    /// Plays once and queues nothing after it, so the looping idle has to be added by the caller.
    /// </summary>
    public TrackEntry? PlayWinToIdleAnimation() => SetAnimationIgnoreSpeed(Body + "win_from_idle_to_idle", false, KrazelvraTrackIndex);

    public TrackEntry? PlayWinFromDesperationAnimation() => WinPair(Body + "win_from_desperation");

    public TrackEntry? PlayWinFromDesperationToIdleAnimation() => SetAnimationIgnoreSpeed(Body + "win_from_desperation_to_idle", false, KrazelvraTrackIndex);

    public TrackEntry? PlayZelvraKnockdownAnimation() => SetAnimationIgnoreSpeed(Body + "qx", false, KrazelvraTrackIndex);

    public TrackEntry? PlayZelvraFinalDesperationKnockdownAnimation() => SetAnimationIgnoreSpeed(Body + "qx_from_desperation", false, KrazelvraTrackIndex);

    /// <summary>
    /// Loops behind either knockdown clip until another body clip replaces it, such as the get-up.
    /// </summary>
    public TrackEntry? AddZelvraKnockdownIdleAnimation() => AddAnimationIgnoreSpeed(Body + "kd_idle", true, KrazelvraTrackIndex);

    public TrackEntry? PlayZelvraGetUpAnimation() => SetAnimationIgnoreSpeed(Body + "kd_recover", false, KrazelvraTrackIndex);

    /// <summary>
    /// Runs as a special wind-up although no throw is queued here.
    /// </summary>
    public TrackEntry? PlayZelvraHealingRetreatAnimation(HorizontalPosition side) =>
        SetSpecialWindupAnimation(JoinedNames.Join(JoinedNames.Join(Body + "retreat_", S(side)), "_and_recover_hp"), false, KrazelvraTrackIndex);

    public TrackEntry? PlayZelvraTauntLaughAnimation() => SetAnimation(Body + "taunt_laugh", false, KrazelvraTrackIndex);

    public TrackEntry? PlayZelvraTauntNailsAnimation() => SetAnimation(Body + "taunt_nails", false, KrazelvraTrackIndex);

    /// <summary>
    /// One draw per taunt: success at a chance of 70 gives the laugh, failure the nails.
    /// </summary>
    public TrackEntry? PlayZelvraTauntAnimation() => RodiduRandom.RandomChance(70f) ? PlayZelvraTauntLaughAnimation() : PlayZelvraTauntNailsAnimation();

    public TrackEntry? PlayZelvraTentacleTangleStart(HorizontalPosition side) => SetAnimation(JoinedNames.Join(Body + "tangled_start_", S(side)), false, KrazelvraTrackIndex);

    /// <summary>
    /// Loops until PlayZelvraTentacleTangleEnd replaces it; start, idle and end each build their
    /// name from the side given, so callers must pass the same one.
    /// </summary>
    public TrackEntry? AddZelvraTentacleTangleIdle(HorizontalPosition side) => AddAnimation(JoinedNames.Join(Body + "tangled_idle_", S(side)), true, KrazelvraTrackIndex);

    public TrackEntry? PlayZelvraTentacleTangleEnd(HorizontalPosition side) => SetAnimation(JoinedNames.Join(Body + "tangled_end_", S(side)), false, KrazelvraTrackIndex);

    public TrackEntry? PlayWaveLayerAnimation() => SetAnimationIgnoreSpeed(C.WaveLayer, true, WaveLayerTrackIndex);

    /// <summary>
    /// The wind-up replaces the current clip and the throw waits behind it. Both names must share
    /// one stem, because OnSpineStart matches the throw to its wind-up to keep the body's windows
    /// open.
    /// </summary>
    private TrackEntry? PunchPair(string name)
    {
        SetPunchWindupAnimation(JoinedNames.Join(name, C.Windup), false, KrazelvraTrackIndex);
        return AddPunchThrowAnimation(JoinedNames.Join(name, C.Throw), false, KrazelvraTrackIndex);
    }

    private TrackEntry? SpecialPair(string name)
    {
        SetSpecialWindupAnimation(JoinedNames.Join(name, C.Windup), false, KrazelvraTrackIndex);
        return AddSpecialThrowAnimation(JoinedNames.Join(name, C.Throw), false, KrazelvraTrackIndex);
    }

    /// <summary>
    /// Differs from SpecialPair in queuing the wind-up too, so the clip already playing is not cut
    /// off.
    /// </summary>
    private TrackEntry? QueuedSpecialPair(string name)
    {
        AddSpecialWindupAnimation(JoinedNames.Join(name, C.Windup), false, KrazelvraTrackIndex);
        return AddSpecialThrowAnimation(JoinedNames.Join(name, C.Throw), false, KrazelvraTrackIndex);
    }

    /// <summary>
    /// Answers the win clip and not the loop queued behind it, since the loop has no end a caller
    /// could wait for.
    /// </summary>
    private TrackEntry? WinPair(string name)
    {
        var win = SetAnimationIgnoreSpeed(name, false, KrazelvraTrackIndex);
        AddAnimationIgnoreSpeed(JoinedNames.Join(name, "_loop"), true, KrazelvraTrackIndex);
        return win;
    }

    // ---- the tentacles (tracks 2 to 5) ------------------------------------------------------------------------------------

    /// <summary>Starts a tentacle clip: as a punch or special wind-up and its queued throw, or plainly; answers the last entry.</summary>
    public TrackEntry? PlayTentacleAnimation(EventPosition position, string name, bool loop, bool isPunching = false, bool isSpecialing = false)
    {
        var track = GetTentacleTrackIndex(position);
        var full = C.Tentacle(position, name);
        // The punch is tested first and wins if both flags are set. A wind-up and throw are played
        // once each, so loop matters only for a plain clip.
        if (isPunching)
        {
            SetPunchWindupAnimation(JoinedNames.Join(full, C.Windup), false, track);
            return AddPunchThrowAnimation(JoinedNames.Join(full, C.Throw), false, track);
        }
        if (isSpecialing)
        {
            SetSpecialWindupAnimation(JoinedNames.Join(full, C.Windup), false, track);
            return AddSpecialThrowAnimation(JoinedNames.Join(full, C.Throw), false, track);
        }
        return SetAnimation(full, loop, track);
    }

    /// <summary>
    /// The queued counterpart of PlayTentacleAnimation, which leaves the current clip to play on.
    /// Loop and delay apply to a plain clip only; a punch or special pair is queued without them.
    /// </summary>
    public TrackEntry? AddTentacleAnimation(EventPosition position, string name, bool loop, float delay = 0f, bool isPunching = false, bool isSpecialing = false)
    {
        var track = GetTentacleTrackIndex(position);
        var full = C.Tentacle(position, name);
        if (isPunching)
        {
            AddPunchWindupAnimation(JoinedNames.Join(full, C.Windup), false, track);
            return AddPunchThrowAnimation(JoinedNames.Join(full, C.Throw), false, track);
        }
        if (isSpecialing)
        {
            AddSpecialWindupAnimation(JoinedNames.Join(full, C.Windup), false, track);
            return AddSpecialThrowAnimation(JoinedNames.Join(full, C.Throw), false, track);
        }
        return AddAnimation(full, loop, track, delay);
    }

    public TrackEntry? PlayTentacleIdleAnimation(EventPosition position) => PlayTentacleAnimation(position, "idle", true);

    /// <summary>The queued idle plays once and holds its last pose.</summary>
    public TrackEntry? AddTentacleIdleAnimation(EventPosition position) => AddTentacleAnimation(position, "idle", false);

    public TrackEntry? PlayTentacleEmergeAnimation(EventPosition position) => PlayTentacleAnimation(position, "emerge", false);

    /// <summary>
    /// The delay counts from the start of the clip queued before it on the same corner's track.
    /// </summary>
    public TrackEntry? AddTentacleEmergeAnimation(EventPosition position, float delay) => AddTentacleAnimation(position, "emerge", false, delay);

    public TrackEntry? PlayTentacleSubmergeAnimation(EventPosition position) => PlayTentacleAnimation(position, "submerge", false);

    /// <summary>
    /// For the slam, swipe and punch the entry returned is the throw's, with the wind-up already
    /// playing ahead of it.
    /// </summary>
    public TrackEntry? PlayTentacleSlamAnimation(EventPosition position) => PlayTentacleAnimation(position, "slam", false, isPunching: true);

    public TrackEntry? PlayTentacleSwipeAnimation(EventPosition position) => PlayTentacleAnimation(position, "swipe", false, isPunching: true);

    public TrackEntry? PlayTentaclePunchAnimation(EventPosition position) => PlayTentacleAnimation(position, "punch", false, isPunching: true);

    public TrackEntry? PlayTentacleSlamCounteredAnimation(EventPosition position) => PlayTentacleAnimation(position, "slam_countered", false);

    public TrackEntry? PlayTentacleSwipeCounteredAnimation(EventPosition position) => PlayTentacleAnimation(position, "swipe_countered", false);

    public TrackEntry? PlayTentaclePunchCounteredAnimation(EventPosition position) => PlayTentacleAnimation(position, "punch_countered", false);

    public TrackEntry? PlayTentacleDazedDamagedAnimation(EventPosition position) => PlayTentacleAnimation(position, "dazed_punched", false);

    /// <summary>
    /// Loops, and is queued so that it can follow a one-off clip such as the dazed hit reaction on
    /// the same track.
    /// </summary>
    public TrackEntry? AddTentacleDazedAnimation(EventPosition position) => AddTentacleAnimation(position, "dazed", true);

    public TrackEntry? PlayTentacleDazedToIdleAnimation(EventPosition position) => PlayTentacleAnimation(position, "dazed_to_idle", false);

    public TrackEntry? PlayTentacleBackgroundStartAnimation(EventPosition position) => PlayTentacleAnimation(position, "backgrounding_start", false);

    public TrackEntry? AddTentacleBackgroundStartAnimation(EventPosition position) => AddTentacleAnimation(position, "backgrounding_start", false);

    /// <summary>
    /// The loop between the backgrounding start and end clips; it holds until one of the Play
    /// methods replaces it.
    /// </summary>
    public TrackEntry? AddTentacleBackgroundIdleAnimation(EventPosition position) => AddTentacleAnimation(position, "backgrounding_idle", true);

    public TrackEntry? PlayTentacleBackgroundEndAnimation(EventPosition position) => PlayTentacleAnimation(position, "backgrounding_end", false);

    public TrackEntry? PlayTentacleBackgroundSubmergeAnimation(EventPosition position) => PlayTentacleAnimation(position, "backgrounding_submerge", false);

    /// <summary>
    /// The side in the name is the one she specials from and not the tentacle's own, so the
    /// tentacles match her body's scream.
    /// </summary>
    public TrackEntry? PlayTentacleScreamAnimation(EventPosition position) => PlayTentacleAnimation(position, JoinedNames.Join("scream_", SpecialSide), false, isSpecialing: true);

    public TrackEntry? AddTentacleScreamToIdleAnimation(EventPosition position) => AddTentacleAnimation(position, JoinedNames.Join(JoinedNames.Join("scream_", SpecialSide), "_to_idle"), false);

    /// <summary>
    /// Set at once, unlike the queued return to idle above, so it cuts off whatever the tentacle is
    /// still playing.
    /// </summary>
    public TrackEntry? PlayTentacleScreamToBackgroundIdleAnimation(EventPosition position) =>
        PlayTentacleAnimation(position, JoinedNames.Join(JoinedNames.Join("scream_", SpecialSide), "_to_backgrounding"), false);

    public void PlayTentaclesHiddenAnimation()
    {
        // Clears the four corner tracks only; knots and masochism clips play on tracks of their
        // own and are not touched.
        foreach (var corner in C.Corners) SetEmptyAnimation(GetTentacleTrackIndex(corner));
    }

    /// <summary>The ends of the track of <paramref name="position"/> and of its diagonal partner go empty, and the knot plays on the left's or right's track.</summary>
    public TrackEntry? PlayTentacleTangleStartAnimation(EventPosition position)
    {
        // Both tentacles are drawn by the knot's clip from here on, so leaving their own tracks
        // filled would show them twice.
        SetEmptyAnimation(GetTentacleTrackIndex(position));
        SetEmptyAnimation(GetTentacleTrackIndex(position.Invert()));
        return SetAnimation(JoinedNames.Join(C.TangleName(position), "_start"), false, TangleTrack(position));
    }

    /// <summary>
    /// Must get a position on the same side as the start clip, or it is queued on the other knot
    /// track.
    /// </summary>
    public TrackEntry? AddTentacleTangleIdleAnimation(EventPosition position) => AddAnimation(C.TangleName(position), true, TangleTrack(position));

    public TrackEntry? PlayTentacleTangleRecoverAnimation(EventPosition position)
    {
        // Both knot tracks are emptied whichever side recovers, and this has to come before the
        // recovery clip is set, as that plays on one of them.
        SetEmptyAnimation(TentacleTangleLTrackIndex);
        SetEmptyAnimation(TentacleTangleRTrackIndex);
        return SetAnimation(JoinedNames.Join(C.TangleName(position), "_recover"), false, TangleTrack(position));
    }

    public TrackEntry? PlayTentacleTanglePunchedAnimation(EventPosition position)
    {
        // The hit plays on a separate damage track, so the knot's loop runs on beneath it. The
        // knot's name comes from the last tentacle position, and the argument gives only the
        // corner that was hit.
        var entry = SetAnimation(JoinedNames.Join(JoinedNames.Join(C.TangleName(_lastTentaclePosition), "_layer_punched_"), C.Corner(position)), false, TentacleTangleDamageTrackIndex);
        // Clears the layer once the hit has played, so its last pose does not stay over the knot.
        AddEmptyAnimation(TentacleTangleDamageTrackIndex);
        return entry;
    }

    public TrackEntry? PlayTentacleTangleSpecialedAnimation(EventPosition position)
    {
        // Built like the punched layer, but a special is told apart by side only, not by corner.
        var entry = SetAnimation(JoinedNames.Join(JoinedNames.Join(C.TangleName(_lastTentaclePosition), "_layer_punched_specialed_"), C.Side(position)), false, TentacleTangleDamageTrackIndex);
        AddEmptyAnimation(TentacleTangleDamageTrackIndex);
        return entry;
    }

    public TrackEntry? PlayTentacleMasochismAnimation(EventPosition position)
    {
        SetEmptyAnimation(GetTentacleTrackIndex(position));
        // The partner here is the other tentacle on the same side, above or below, whereas a
        // tangle joins diagonal corners.
        SetEmptyAnimation(GetTentacleTrackIndex(position.InvertVertical()));
        return SetAnimation(C.MasochismName(position), false, MasochismTrack(position));
    }

    /// <summary>
    /// Queued on the track the masochism clip plays on, provided the position passed is on the same
    /// side.
    /// </summary>
    public TrackEntry? AddTentacleMasochismRecoverAnimation(EventPosition position) =>
        AddAnimation(JoinedNames.Join(C.MasochismName(position), "_to_backgrounding"), false, MasochismTrack(position));

    /// <summary>
    /// Only the left side gets the left track; any other position, neutral included, falls to the
    /// right one.
    /// </summary>
    private static int TangleTrack(EventPosition position) => position == HorizontalPosition.LEFT ? TentacleTangleLTrackIndex : TentacleTangleRTrackIndex;

    private static int MasochismTrack(EventPosition position) => position == HorizontalPosition.LEFT ? TentacleMasochismLTrackIndex : TentacleMasochismRTrackIndex;

    /// <summary>The four burst out of the water one after the other, 0.2 s apart; answers the upper-right's introduction.</summary>
    public TrackEntry? PlayTentacleOpenerAnimation()
    {
        SetEmptyAnimation(TentacleBLTrackIndex);
        // The first corner starts at once, so it needs no waiting entry like the others.
        SetAnimationIgnoreSpeed(C.Tentacle(EventPosition.lowerLeft, "round_start_introduction"), false, TentacleBLTrackIndex);
        TrackEntry? last = null;
        var previous = EventPosition.lowerLeft;
        var delay = 0.2f;
        foreach (var corner in new[] { EventPosition.lowerRight, EventPosition.upperLeft, EventPosition.upperRight })
        {
            // The idle can be queued only after that corner's introduction is in its track, so
            // each pass adds it for the corner before.
            AddAnimationIgnoreSpeed(C.Tentacle(previous, "idle"), true, GetTentacleTrackIndex(previous));
            var track = GetTentacleTrackIndex(corner);
            SetEmptyAnimation(track);
            // This delayed empty entry makes the corner wait: 0.2 s for the lower right, 0.4 s for
            // the upper left and 0.6 s for the upper right. The introduction then follows it
            // without a delay of its own.
            AddEmptyAnimation(track, 0f, delay);
            last = AddAnimationIgnoreSpeed(C.Tentacle(corner, "round_start_introduction"), false, track);
            previous = corner;
            delay += 0.2f;
        }
        // The loop queues idles only for earlier corners, so the last one gets its idle here. The
        // result is not stored, which keeps the returned entry the introduction's.
        AddAnimationIgnoreSpeed(C.Tentacle(EventPosition.upperRight, "idle"), true, TentacleTRTrackIndex);
        return last;
    }

    /// <summary>Each tentacle comes up again, <paramref name="delay"/> s in and 0.2 s after the one before; answers the upper-right's.</summary>
    public TrackEntry? PlayTentacleRoundStartAnimation(float delay = 0.9f)
    {
        TrackEntry? last = null;
        foreach (var corner in C.Corners)
        {
            var track = GetTentacleTrackIndex(corner);
            // Clears what the track was playing and gives the delay below an entry to count from.
            SetEmptyAnimation(track);
            // With the default, the corners start at 0.9, 1.1, 1.3 and 1.5 s, in the order of
            // C.Corners. That order also decides whose entry is returned.
            last = AddAnimationIgnoreSpeed(C.Tentacle(corner, "round_start"), false, track, delay);
            // Loops after the rise; its entry is dropped, so the caller gets a clip that ends.
            AddAnimationIgnoreSpeed(C.Tentacle(corner, "idle"), true, track);
            delay += 0.2f;
        }
        return last;
    }
}
