/*
 * Maps what the fight wants shown to clips on the body, gator and jug tracks. A method picks its
 * variant through Side, Loose, Exact or Eaten, then passes the name to a helper such as Body,
 * Gator or PunchWindupAndThrow. Setting a clip replaces what its track is showing, while adding
 * one queues it behind, so a Play call comes first and its Add follow-up after it. Some names also
 * depend on the jug phase, the worry flag, the drink count and the eaten side; these are only read
 * here, so they must be up to date before the call.
 */
using Engine.Skeleton;
using Rodidu.Utils.Extensions;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// Every clip his code plays, built here from a base name and its side and height parts: his body on track 0, the
// gator on track 1, the jug on track 2 (the daze layer is on track 3). Each returns the entry it set or queued.
public partial class CharacterDereverUda
{
    // ---- the jug phase (body) -----------------------------------------------------------------------------------

    public virtual TrackEntry? PlayJugIdleAnimation() => SetAnimation("idle", true, DereverUdaAnimationTrack);

    public virtual TrackEntry? PlayStartFightAnimation() => SetAnimationIgnoreSpeed("match_start", false, DereverUdaAnimationTrack);

    public virtual TrackEntry? PlayJugTauntAnimation() => Body("1_taunt_w_jug");

    /// <summary>
    /// LEFT plays 1_jug_atk_l_windup and then 1_jug_atk_l_throw. A neutral position would fall to
    /// the right-hand pair; the centre slam has its own method below.
    /// </summary>
    public virtual TrackEntry? PlayJugSlamAnimation(HorizontalPosition position) => PunchWindupAndThrow(Side("1_jug_atk_l", "1_jug_atk_r", position));

    public virtual TrackEntry? PlayJugCenterSlamAnimation() => PunchWindupAndThrow("1_jug_atk_center");

    public virtual TrackEntry? PlayJugBlockAnimation() => Body("1_block");

    public virtual TrackEntry? PlayJugSlamCounteredAnimation(HorizontalPosition position) => Body(Side("1_attack_countered_l", "1_attack_countered_r", position));

    public virtual TrackEntry? PlayJugTelegraphCounteredAnimation(HorizontalPosition position) =>
        Body(Side("1_telegraph_countered_l", "1_telegraph_countered_r", position));

    /// <summary>
    /// The side is where the gator is, not where a slam was aimed, because a centre slam has no
    /// side of its own.
    /// </summary>
    public virtual TrackEntry? PlayJugCenterSlamCounteredAnimation(HorizontalPosition gatorPosition) =>
        Body(Side("1_attack_countered_lose_jug_l", "1_attack_countered_lose_jug_r", gatorPosition));

    public virtual TrackEntry? PlayJugCenterSlamCounteredNoJugAnimation(HorizontalPosition gatorPosition) =>
        Body(Side("1_attack_countered_lose_jug_to_brawl_l", "1_attack_countered_lose_jug_to_brawl_r", gatorPosition));

    public virtual TrackEntry? PlayIdleSpecialHitAnimation() => Body("1_idle_specialed");

    public virtual TrackEntry? PlayIdleSpecialHitShatterJugAnimation()
    {
        // The shatter runs on the jug track and the stagger on the body track, so neither replaces
        // the other. Only the body entry is returned; anything chained to it follows the body
        // clip, not the jug's.
        PlayShatterJugAnimation();
        return Body("1_idle_specialed_jug_shatter");
    }

    public virtual TrackEntry? PlayJugTauntCounteredAnimation() => Body("1_taunt_countered");

    /// <summary>
    /// Uses the loose choice: lower right gives 1_stagger_hook_r, while a fully neutral position
    /// still gives 1_stagger_jab_l.
    /// </summary>
    public virtual TrackEntry? PlayJugDazeDamagedAnimation(EventPosition position) => Body(Loose("1_stagger_jab_", "1_stagger_hook_", position));

    public virtual TrackEntry? PlayJugOpenDamagedAnimation(EventPosition position) => Body(Loose("1_idle_jab_", "1_idle_hook_", position));

    public virtual TrackEntry? PlayJugDazedBlowoutAnimation() => Body("1_stagger_blowout");

    public virtual TrackEntry? PlayJugOpenToIdleAnimation() => Body("1_t_c_open_to_idle");

    public virtual TrackEntry? PlayTakeJugBackAnimation(HorizontalPosition gatorSide) => Body(Side("1_take_jug_l", "1_take_jug_r", gatorSide));

    public virtual TrackEntry? PlayShatterJugAnimation() => SetAnimation("1_jug_shatter", false, JugAnimationTrack);

    // ---- the brawl (body) ------------------------------------------------------------------------------------------

    public override TrackEntry? PlayIdleAnimation() => SetAnimation(BrawlIdle, true, DereverUdaAnimationTrack);

    /// <summary>
    /// The worried or plain idle is chosen when this is called, not when the queued clip starts, so
    /// a later change of mood needs a new idle call to show.
    /// </summary>
    public override TrackEntry? AddIdleAnimation() => AddAnimation(BrawlIdle, true, DereverUdaAnimationTrack);

    /// <summary>
    /// An upper left punch becomes 2_punch_tl, played as 2_punch_tl_windup and then
    /// 2_punch_tl_throw. The exact choice sends neutral height to "b" and a neutral side to "r",
    /// the reverse of the loose choice used in the jug phase.
    /// </summary>
    public virtual TrackEntry? PlayPunchAnimation(EventPosition position) => PunchWindupAndThrow(Exact("2_punch_t", "2_punch_b", position));

    public virtual TrackEntry? PlayPunchCounteredAnimation(EventPosition position) => Body(Exact("2_punch_stagger_t", "2_punch_stagger_b", position));

    public virtual TrackEntry? PlayPunchTelegraphCounteredAnimation(EventPosition position) => Body(Exact("2_punch_open_t", "2_punch_open_b", position));

    /// <summary>
    /// Only the horizontal half of the gator's position is used; anything but LEFT takes the
    /// right-hand bite.
    /// </summary>
    public virtual TrackEntry? PlayPunchCounteredGatorBiteAnimation(EventPosition gatorPosition) =>
        Body(gatorPosition.horizontalPosition == HorizontalPosition.LEFT ? "2_counter_punch_bite_l" : "2_counter_punch_bite_r");

    public virtual TrackEntry? PlayDazedRetaliateCounterRetaliate() => PunchWindupAndThrow("2_retaliate");

    public virtual TrackEntry? PlayWorriedToIdleAnimation() => Body("2_reaction_worried");

    public virtual TrackEntry? PlayGatorSwingAnimation(HorizontalPosition position)
    {
        // A body clip despite its name: the swing runs on his own track and leaves the gator track
        // alone. It goes through the special windup and throw calls instead of the punch ones, so
        // it cannot share PunchWindupAndThrow. The queued throw is the entry returned.
        var swing = Side("2_swing_l", "2_swing_r", position);
        SetSpecialWindupAnimation(JoinedNames.Join(swing, "_windup"), false, DereverUdaAnimationTrack);
        return AddSpecialThrowAnimation(JoinedNames.Join(swing, "_throw"), false, DereverUdaAnimationTrack);
    }

    public virtual TrackEntry? PlayBlockAnimation() => Body("2_block");

    public virtual TrackEntry? PlayDazedDamagedAnimation(EventPosition position) => Body(Exact("2_stagger_t", "2_stagger_b", position));

    public virtual TrackEntry? PlayOpenDamagedAnimation(EventPosition position) => Body(Exact("2_open_t", "2_open_b", position));

    public virtual TrackEntry? PlayDazedSpecialedAnimation() => Body("2_stagger_specialed");

    public virtual TrackEntry? PlayOpenSpecialedAnimation() => Body("2_open_specialed");

    public virtual TrackEntry? PlayOpenToIdleAnimation() => Body("2_open_recover_l");

    /// <summary>He blocks out of the stagger, throws the retaliation and settles into his guard; returns the settle.</summary>
    public virtual TrackEntry? PlayDazedBlowoutAnimation()
    {
        // The block must be set first, since it clears the way for the three clips queued behind
        // it in playing order. The last of them goes through the windup call although it is the
        // settling pose, and it does not loop.
        Body("2_stagger_block");
        AddPunchWindupAnimation("2_stagger_block_punch_windup", false, DereverUdaAnimationTrack);
        AddPunchThrowAnimation("2_stagger_block_punch_throw", false, DereverUdaAnimationTrack);
        return AddPunchWindupAnimation("2_block_counter_idle", false, DereverUdaAnimationTrack);
    }

    public virtual TrackEntry? PlayTauntAnimation() => Body("2_taunt");

    public virtual TrackEntry? PlayGloatAnimation()
    {
        // The phase picks both the gloat and the idle that follows it. The entry returned is the
        // queued looping idle, not the gloat, so a handler that should run when the gloat ends
        // cannot simply be attached to the result.
        if (_isJugPhase)
        {
            Body("1_gloat");
            return AddJugIdleAnimation();
        }
        Body("2_gloat");
        return AddIdleAnimation();
    }

    /// <summary>
    /// With no eaten side this is qx_fall; LEFT gives 2_counter_punch_eat_l. The three knock-down
    /// clips below choose in the same way, so the eaten side has to stay unchanged from the fall
    /// until he is up, or the sequence would mix the two sets.
    /// </summary>
    public virtual TrackEntry? PlayFallDownAnimation() => FixedSpeed(Eaten("qx_fall", "2_counter_punch_eat_l", "2_counter_punch_eat_r"), false);

    /// <summary>
    /// The only looping clip of the knock-down set, so it holds until another clip replaces it.
    /// </summary>
    public virtual TrackEntry? PlayKnockedDownIdleAnimation() => FixedSpeed(Eaten("qx_idle", "kd_eaten_idle_l", "kd_eaten_idle_r"), true);

    public virtual TrackEntry? PlayGetUpAnimation() => FixedSpeed(Eaten("qx_recover", "kd_eaten_recover_l", "kd_eaten_recover_r"), false);

    public virtual TrackEntry? PlayFakeGetUpAnimation() => FixedSpeed(Eaten("qx_fakeout", "kd_eaten_fakeout_l", "kd_eaten_fakeout_r"), false);

    // ---- the gator (track 1) ------------------------------------------------------------------------------------------

    public virtual TrackEntry? PlayGatorAppearAnimation(HorizontalPosition gatorPosition) => Gator(Side("0_appear_l", "0_appear_r", gatorPosition));

    public virtual TrackEntry? PlayGatorSinkAnimation(HorizontalPosition gatorPosition) => Gator(Side("0_sink_l", "0_sink_r", gatorPosition));

    public virtual TrackEntry? PlayGatorCatchAnimation(HorizontalPosition gatorPosition) => Gator(Side("0_catch_l", "0_catch_r", gatorPosition));

    public virtual TrackEntry? PlayGatorDrunkCatchAnimation(HorizontalPosition gatorPosition) => Gator(Side("0_catch_break_l", "0_catch_break_r", gatorPosition));

    public virtual TrackEntry? PlayGatorLoseJugAnimation(HorizontalPosition gatorPosition) => Gator(Side("0_lose_drink_l", "0_lose_drink_r", gatorPosition));

    // ---- queued jug-phase clips --------------------------------------------------------------------------------------

    public virtual TrackEntry? AddJugIdleAnimation() => AddAnimation("idle", true, DereverUdaAnimationTrack);

    /// <summary>
    /// Loops, like the open and winded clips below, so the state that queued it decides when it
    /// ends.
    /// </summary>
    public virtual TrackEntry? AddJugDazedAnimation() => AddAnimation("1_stagger_w_jug", true, DereverUdaAnimationTrack);

    public virtual TrackEntry? AddJugOpenAnimation() => AddAnimation("1_t_c_open", true, DereverUdaAnimationTrack);

    public virtual TrackEntry? AddJugWindedAnimation(HorizontalPosition position) =>
        AddAnimation(Side("1_winded_l", "1_winded_r", position), true, DereverUdaAnimationTrack);

    /// <summary>
    /// Plays once, unlike the looping stances queued above, so an idle has to be queued after it.
    /// </summary>
    public virtual TrackEntry? AddTakeJugToIdleAnimation(HorizontalPosition gatorPosition) =>
        AddAnimation(Side("1_take_idle_l", "1_take_idle_r", gatorPosition), false, DereverUdaAnimationTrack);

    // ---- queued brawl clips ----------------------------------------------------------------------------------------------

    public virtual TrackEntry? AddDazedAnimation() => AddAnimation("2_stagger", true, DereverUdaAnimationTrack);

    public virtual TrackEntry? AddOpenAnimation() => AddAnimation("2_open", true, DereverUdaAnimationTrack);

    // ---- queued gator clips ----------------------------------------------------------------------------------------------

    /// <summary>The gator idles on its side: plain, "happy" after a drink, "excited" one drink before it is drunk.</summary>
    public virtual TrackEntry? AddGatorIdleAnimation(HorizontalPosition gatorPosition)
    {
        // The drunk threshold is tested first because a count that reaches it is also above zero.
        // If the threshold were 2, the counts 0, 1 and 2 would give plain, happy and excited; a
        // threshold of 0 would give excited from the start.
        var mood = _gatorDrinksTaken >= DrinksBeforeGatorIsDrunk() ? "0_idle_excited_" : _gatorDrinksTaken > 0 ? "0_idle_happy_" : "0_idle_";
        return AddAnimation(JoinedNames.Join(mood, Side("l", "r", gatorPosition)), true, GatorAnimationTrack);
    }

    /// <summary>
    /// The caller decides on looping: a looping drink lasts until something replaces it, a single
    /// one can be followed by a queued idle.
    /// </summary>
    public virtual TrackEntry? AddGatorDrinkingAnimation(HorizontalPosition gatorPosition, bool shouldLoop) =>
        AddAnimation(Side("0_drink_l", "0_drink_r", gatorPosition), shouldLoop, GatorAnimationTrack);

    // ---- name parts -------------------------------------------------------------------------------------------------------

    private string BrawlIdle => _isWorried ? "2_idle_worried" : "2_idle";

    /// <summary>
    /// Plays once and replaces the current body clip, so the caller has to queue or set what comes
    /// next. The result may be null, and callers must allow for that.
    /// </summary>
    private TrackEntry? Body(string name) => SetAnimation(name, false, DereverUdaAnimationTrack);

    private TrackEntry? Gator(string name) => SetAnimation(name, false, GatorAnimationTrack);

    /// <summary>
    /// For clips that go through the speed-ignoring call, here the knock-down set; the other body
    /// clips use Body or the windup and throw calls.
    /// </summary>
    private TrackEntry? FixedSpeed(string name, bool loop) => SetAnimationIgnoreSpeed(name, loop, DereverUdaAnimationTrack);

    // The windup set at the windup speed, the throw queued at the throw speed; the throw is answered.
    private TrackEntry? PunchWindupAndThrow(string baseName)
    {
        // Set before add: the windup takes over the track at once and the throw waits behind it.
        // In the other order, setting the windup would discard the queued throw.
        SetPunchWindupAnimation(JoinedNames.Join(baseName, "_windup"), false, DereverUdaAnimationTrack);
        return AddPunchThrowAnimation(JoinedNames.Join(baseName, "_throw"), false, DereverUdaAnimationTrack);
    }

    /// <summary>
    /// NEUTRAL means the plain clip and not a middle position; of the remaining values, LEFT takes
    /// the left name and anything else the right.
    /// </summary>
    private string Eaten(string plain, string left, string right) =>
        _gatorEatPosition == HorizontalPosition.NEUTRAL ? plain : _gatorEatPosition == HorizontalPosition.LEFT ? left : right;

    // The left name for LEFT, the right one otherwise.
    private static string Side(string left, string right, HorizontalPosition side) => side == HorizontalPosition.LEFT ? left : right;

    // Loose: UPPER or NEUTRAL height takes the first name, a NEUTRAL side takes "l".
    private static string Loose(string upper, string lower, EventPosition position) =>
        JoinedNames.Join(position.verticalPosition == VerticalPosition.LOWER ? lower : upper, position.horizontalPosition == HorizontalPosition.RIGHT ? "r" : "l");

    // Exact: "_t" only for UPPER, "l" only for LEFT.
    private static string Exact(string upper, string lower, EventPosition position) =>
        JoinedNames.Join(position.verticalPosition == VerticalPosition.UPPER ? upper : lower, position.horizontalPosition == HorizontalPosition.LEFT ? "l" : "r");
}
