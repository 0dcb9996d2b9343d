/*
 * Checks what the fighter events carry, both when built with a constructor and when sent through
 * their static Raise methods. The data-driven tests name an event class as text, and Build, Check,
 * Answer and Raise turn that text into objects or calls. An attack runs in two steps: a check
 * describes the blow, the defender may write stat changes onto it, and an answer such as a hit,
 * block or miss is made from that check. Raise may send an event object it has sent before, so
 * several tests look for values left over from an earlier use.
 */
using System.Numerics;
using Rodidu.Events;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Stats.Constants;
using Slamfall.Tests.Support;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Fighters.Events;

public sealed class FighterEventTests : IDisposable
{
    /// <summary>
    /// The left side matters: one test below prints the horizontal half of this position and
    /// expects LEFT.
    /// </summary>
    private static readonly EventPosition Upper = EventPosition.upperLeft;

    /// <summary>
    /// Field initialisers run in written order, so the world exists before the fighter on the next
    /// line is created.
    /// </summary>
    private readonly GameWorld _world = new();
    private readonly TestOpponent _attacker = TestOpponent.Create();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The class name is on the left and the name the event reports on the right. The right side
    /// cannot be worked out by adding a prefix: ChangeOpponentStats reports a singular Stat,
    /// StaminaChanged and SpecialChargeChanged have an extra Event, and Vulnerablity is spelled
    /// that way. Each row needs an arm in Build.
    /// </summary>
    public static TheoryData<string, string> EventNames => new()
    {
        { "BlockStarted", "ACharacterBlockStarted" }, { "BlockEnded", "ACharacterBlockEnded" },
        { "BlockPositionChanged", "ACharacterBlockPositionChanged" }, { "DodgeStarted", "ACharacterDodgeStarted" },
        { "DodgeEnded", "ACharacterDodgeEnded" }, { "PunchStarted", "ACharacterPunchStarted" }, { "PunchEnded", "ACharacterPunchEnded" },
        { "PunchHitCheck", "ACharacterPunchHitCheck" }, { "PunchHit", "ACharacterPunchHit" }, { "PunchBlocked", "ACharacterPunchBlocked" },
        { "PunchMissed", "ACharacterPunchMissed" }, { "SpecialStarted", "ACharacterSpecialStarted" },
        { "SpecialEnded", "ACharacterSpecialEnded" }, { "SpecialHitCheck", "ACharacterSpecialHitCheck" },
        { "SpecialHit", "ACharacterSpecialHit" }, { "SpecialBlocked", "ACharacterSpecialBlocked" },
        { "SpecialMissed", "ACharacterSpecialMissed" }, { "FallingDown", "ACharacterFallingDown" },
        { "KnockedDown", "ACharacterKnockedDown" }, { "GettingBackUp", "ACharacterGettingBackUp" },
        { "GotBackUp", "ACharacterGotBackUp" }, { "KnockedOut", "ACharacterKnockedOut" },
        { "VulnerabilityStateChanged", "ACharacterVulnerablityStateChanged" }, { "DazedStateChanged", "ACharacterDazedStateChanged" },
        { "OpenStateChanged", "ACharacterOpenStateChanged" }, { "ChangeOpponentStats", "ACharacterChangeOpponentStat" },
        { "HealthChanged", "ACharacterHealthChanged" }, { "StaminaChanged", "ACharacterEventStaminaChanged" },
        { "SpecialChargeChanged", "ACharacterEventSpecialChargeChanged" },
    };

    [Theory]
    [MemberData(nameof(EventNames))]
    public void Every_event_carries_the_exact_name_listeners_and_logs_know(string eventClass, string name)
    {
        var gameEvent = Build(eventClass, _attacker);

        // Build returns the plain event interface, so Name is looked up on the concrete class at
        // run time.
        Assert.Equal(name, ((dynamic)gameEvent).Name);
        // The cast also requires each listed event to be one that belongs to a fighter.
        Assert.Same(_attacker, ((ICharacterEvent)gameEvent).Character);
    }

    /// <summary>
    /// The expected values are the constants themselves, so tuning the numbers does not break the
    /// test, but swapping the constants of two outcomes does, as long as they differ.
    /// </summary>
    public static TheoryData<string, Vector3> AnswerDefaults => new()
    {
        { "PunchHit", CharacterStatConstants.PunchHitStatChanges },
        { "PunchBlocked", CharacterStatConstants.PunchBlockStatChanges },
        { "PunchMissed", CharacterStatConstants.PunchMissStatChanges },
        { "SpecialHit", CharacterStatConstants.SpecialHitStatChanges },
        { "SpecialBlocked", CharacterStatConstants.SpecialBlockStatChanges },
        { "SpecialMissed", CharacterStatConstants.SpecialMissStatChanges },
    };

    [Theory]
    [MemberData(nameof(AnswerDefaults))]
    public void An_answer_adds_what_the_defender_put_on_the_check_to_the_outcomes_default_unless_given_its_own(string answer, Vector3 defaults)
    {
        // The prefix decides which kind of check to build. Answer casts to that kind, so a punch
        // answer with a special check would throw.
        var special = answer.StartsWith("Special", StringComparison.Ordinal);
        var given = new Vector3(7f, 8f, 9f);
        var added = new Vector3(1f, 2f, 3f);

        // With nothing added the default stands alone, and with (1, 2, 3) on the check the sum is
        // carried. An explicit (7, 8, 9) replaces both, so the result is not (8, 10, 12).
        Assert.Equal(defaults, Answer(answer, Check(special, null), null).StatChanges);
        Assert.Equal(defaults + added, Answer(answer, Check(special, added), null).StatChanges);
        Assert.Equal(given, Answer(answer, Check(special, added), given).StatChanges);
    }

    /// <summary>
    /// A block or a miss still reports plain Punch or Special as its source; the outcome is told by
    /// the hit type alone.
    /// </summary>
    [Theory]
    [InlineData("PunchHit", AttackHitType.Normal, StatModifySource.Punch)]
    [InlineData("PunchBlocked", AttackHitType.Block, StatModifySource.Punch)]
    [InlineData("PunchMissed", AttackHitType.Miss, StatModifySource.Punch)]
    [InlineData("SpecialHit", AttackHitType.Normal, StatModifySource.Special)]
    [InlineData("SpecialBlocked", AttackHitType.Block, StatModifySource.Special)]
    [InlineData("SpecialMissed", AttackHitType.Miss, StatModifySource.Special)]
    public void An_answer_is_about_the_attacker_and_reports_the_attackers_side(string answer, AttackHitType hitType, StatModifySource source)
    {
        var check = Check(answer.StartsWith("Special", StringComparison.Ordinal), null);

        var result = Answer(answer, check, null);

        // Although the answer tells what became of the blow, its character is the one who struck,
        // taken over from the check.
        Assert.Same(_attacker, ((ICharacterEvent)result).Character);
        Assert.Equal(hitType, result.HitType);
        Assert.Equal(source, ((IAttackEvent)result).AttackSource);
        // 3 is the index that Check gives to each check it builds.
        Assert.Equal(3, ((IAttackEvent)result).AttackIndex);
        Assert.True(Upper.ExactlyEquals(((IPositionalEvent)result).Position));
    }

    [Theory]
    [InlineData("PunchHit")]
    [InlineData("PunchBlocked")]
    [InlineData("PunchMissed")]
    [InlineData("SpecialHit")]
    [InlineData("SpecialBlocked")]
    [InlineData("SpecialMissed")]
    public void A_raised_answer_carries_what_a_built_one_does_whatever_the_spare_carried_before(string answer)
    {
        (AttackHitType, Vector3, int, ACharacter, EventPosition) Seen(IAttackHitEvent e) =>
            (e.HitType, e.StatChanges, ((IAttackEvent)e).AttackIndex, ((ICharacterEvent)e).Character, ((IPositionalEvent)e).Position);
        // All six listeners write to this one variable, and each call of Raise sends one kind of
        // answer, so it holds the answer sent last.
        IAttackHitEvent? heard = null;
        PunchHit.AddListener(e => heard = e);
        PunchBlocked.AddListener(e => heard = e);
        PunchMissed.AddListener(e => heard = e);
        SpecialHit.AddListener(e => heard = e);
        SpecialBlocked.AddListener(e => heard = e);
        SpecialMissed.AddListener(e => heard = e);
        var special = answer.StartsWith("Special", StringComparison.Ordinal);
        // A first answer is sent for another fighter with a different position, an index of 9 and
        // its own stat changes. Whatever a later Raise failed to overwrite on a reused object
        // would show up as one of these values.
        var other = TestOpponent.Create();
        Raise(answer, special ? new SpecialHitCheck(other, null, EventPosition.lowerRight, 9) { StatChanges = Vector3.One }
            : new PunchHitCheck(other, null, EventPosition.lowerRight, 9) { StatChanges = Vector3.One }, Vector3.UnitX);

        // The three cases are nothing added, an addition only, and an addition overruled by given
        // values. The first is the one that would reveal stat changes left over from the raise
        // above.
        foreach (var (added, given) in new (Vector3?, Vector3?)[] { (null, null), (new Vector3(1f, 2f, 3f), null), (Vector3.One, new Vector3(7f, 8f, 9f)) })
        {
            Raise(answer, Check(special, added), given);
            // The values are copied into a tuple at once, because the heard object may be filled
            // again by a later raise.
            var seen = Seen(heard!);
            // A newly built answer serves as the expected value, so Answer and Raise must pass the
            // same arguments for each name.
            Assert.Equal(Seen(Answer(answer, Check(special, added), given)), seen);
        }
    }

    [Fact]
    public void Raised_starts_ends_windows_and_checks_carry_the_latest_fighter_and_values()
    {
        var heard = new List<string>();
        // Compares the fighter itself, so an event that still held the fighter of the previous
        // round would read as other.
        string Of(ICharacterEvent e) => e.Character == _attacker ? "attacker" : "other";
        DodgeStarted.AddListener(e => heard.Add("dodge " + Of(e)));
        DodgeEnded.AddListener(e => heard.Add("dodged " + Of(e)));
        // The time is index / 4, so the rounds give 0.25 and 0.5, printed as 25 and 50. Quarters
        // are exact in a float, so the cast to int loses nothing.
        SpecialStarted.AddListener(e => heard.Add($"special {Of(e)} {e.AttackIndex} {(int)(e.TimeToEvent * 100f)} {e.Position.horizontalPosition}"));
        SpecialEnded.AddListener(e => heard.Add("specialed " + Of(e)));
        OpenStateChanged.AddListener(e => heard.Add($"open {Of(e)} {e.Enabled}"));
        SpecialHitCheck.AddListener(e => heard.Add($"check {Of(e)} {e.AttackIndex} {e.StatChanges is null}"));
        var other = TestOpponent.Create();
        // The second round changes the fighter, the index, the position and the flag, so a value
        // kept from the first would appear in the last six lines.
        foreach (var (fighter, index, open) in new[] { ((ACharacter)other, 1, true), (_attacker, 2, false) })
        {
            DodgeStarted.Raise(fighter);
            DodgeEnded.Raise(fighter);
            SpecialStarted.Raise(fighter, index == 1 ? EventPosition.lowerRight : Upper, index, index / 4f);
            SpecialEnded.Raise(fighter);
            OpenStateChanged.Raise(fighter, open);
            // No stat changes are put on the check, so the listener must report them as null in
            // both rounds.
            SpecialHitCheck.Raise(fighter, null, Upper, index);
        }

        Assert.Equal(
        [
            "dodge other", "dodged other", "special other 1 25 RIGHT", "specialed other", "open other True", "check other 1 True",
            "dodge attacker", "dodged attacker", "special attacker 2 50 LEFT", "specialed attacker", "open attacker False", "check attacker 2 True",
        ], heard);
    }

    [Fact]
    public void A_raised_event_is_dispatched_again_later_but_never_inside_its_own_dispatch()
    {
        // The event object is kept beside its values, since the test asks both what was heard and
        // whether the same object was used.
        var heard = new List<(PunchStarted Event, int Index, float Time)>();
        // The values are noted before and after the nested raise. If the nested event reused the
        // object now being dispatched, the second note would show index 2 instead of 1.
        PunchStarted.AddListener(e =>
        {
            heard.Add((e, e.AttackIndex, e.TimeToEvent));
            // Only index 1 raises again; without that condition each nested event would raise
            // another without end.
            if (e.AttackIndex == 1) PunchStarted.Raise(_attacker, Upper, 2, 0.75f);
            heard.Add((e, e.AttackIndex, e.TimeToEvent));
        });

        PunchStarted.Raise(_attacker, Upper, 1, 0.5f);
        PunchStarted.Raise(_attacker, EventPosition.lower, 3, 0.25f);

        // The outer event notes (1, 0.5), the nested one notes (2, 0.75) twice, and the outer one
        // then still reads (1, 0.5). The later raise of index 3 nests nothing and notes its values
        // twice.
        Assert.Equal([(1, 0.5f), (2, 0.75f), (2, 0.75f), (1, 0.5f), (3, 0.25f), (3, 0.25f)], heard.Select(h => (h.Index, h.Time)));
        Assert.NotSame(heard[0].Event, heard[1].Event);
        // Two objects are free by the time of the third raise. Either may be used, but a new one
        // may not.
        Assert.True(ReferenceEquals(heard[4].Event, heard[0].Event) || ReferenceEquals(heard[4].Event, heard[1].Event));
        // The reused object was last sent with Upper, so this shows that the position is
        // overwritten too.
        Assert.True(EventPosition.lower.ExactlyEquals(heard[4].Event.Position));
    }

    [Fact]
    public void A_perfect_block_still_reports_a_block_and_checks_report_the_defenders_side()
    {
        // The height of the guard is a separate argument from the position of the blow, here lower
        // against Upper.
        var blocked = new PunchBlocked(new PunchHitCheck(_attacker, null, Upper, 0), EventPosition.lower, perfectBlocked: true);

        Assert.Equal(AttackHitType.Block, blocked.HitType);
        Assert.True(blocked.PerfectBlocked);
        Assert.True(EventPosition.lower.ExactlyEquals(blocked.BlockPosition));
        // A check speaks for the one being hit, hence Punched and Specialed, while the answers
        // made from it report Punch and Special.
        Assert.Equal(StatModifySource.Punched, new PunchHitCheck(_attacker, null, Upper, 0).AttackSource);
        Assert.Equal(StatModifySource.Specialed, new SpecialHitCheck(_attacker, null, Upper, 0).AttackSource);
    }

    [Fact]
    public void A_listener_hears_its_event_class_only()
    {
        var heard = new List<string>();
        // Subscribes on the generic base class. Its static members exist separately for each event
        // type, so a listener for HealthChanged is not on the list of StaminaChanged.
        AGameEvent<HealthChanged>.Listeners += e => heard.Add(e.StatName + " " + e.PreviousValue + ">" + e.CurrentValue);

        // The event of the other class goes first; had it been heard, the list below would begin
        // with a line for it.
        new StaminaChanged(_attacker, 5f, 4f, StatModifySource.Punch).Dispatch();
        new HealthChanged(_attacker, 100f, 90f, StatModifySource.Punched).Dispatch();

        Assert.Equal(["Health 100>90"], heard);
    }

    /// <summary>
    /// The flags stand for taking, throwing, punch and special in that order. A missed or blocked
    /// source belongs to the throwing side, and Invalid, Healing and Unknown belong to no side and
    /// no kind.
    /// </summary>
    [Theory]
    [InlineData(StatModifySource.Invalid, false, false, false, false)]
    [InlineData(StatModifySource.Punched, true, false, true, false)]
    [InlineData(StatModifySource.Specialed, true, false, false, true)]
    [InlineData(StatModifySource.PunchMissed, false, true, true, false)]
    [InlineData(StatModifySource.SpecialBlocked, false, true, false, true)]
    [InlineData(StatModifySource.Healing, false, false, false, false)]
    [InlineData(StatModifySource.Unknown, false, false, false, false)]
    public void Sources_tell_the_taking_and_throwing_sides_and_the_attack_kind(StatModifySource source, bool take, bool thrown, bool punch, bool special)
    {
        // Compared as one tuple, so a failure shows all four flags together.
        Assert.Equal((take, thrown, punch, special), (source.IsTakeHit(), source.IsThrowHit(), source.IsPunch(), source.IsSpecial()));
    }

    /// <summary>
    /// The name and the presence of given values together pick the constructor: null takes the one
    /// that works out the stat changes from the check, and a value is unwrapped into v and passed
    /// on. An unknown name throws.
    /// </summary>
    private IAttackHitEvent Answer(string answer, object check, Vector3? given) => (answer, given) switch
    {
        ("PunchHit", null) => new PunchHit((PunchHitCheck)check),
        ("PunchHit", { } v) => new PunchHit((PunchHitCheck)check, v),
        ("PunchBlocked", null) => new PunchBlocked((PunchHitCheck)check, EventPosition.neutral, false),
        ("PunchBlocked", { } v) => new PunchBlocked((PunchHitCheck)check, EventPosition.neutral, false, v),
        ("PunchMissed", null) => new PunchMissed((PunchHitCheck)check),
        ("PunchMissed", { } v) => new PunchMissed((PunchHitCheck)check, v),
        ("SpecialHit", null) => new SpecialHit((SpecialHitCheck)check),
        ("SpecialHit", { } v) => new SpecialHit((SpecialHitCheck)check, v),
        ("SpecialBlocked", null) => new SpecialBlocked((SpecialHitCheck)check, EventPosition.neutral, true),
        ("SpecialBlocked", { } v) => new SpecialBlocked((SpecialHitCheck)check, EventPosition.neutral, true, v),
        ("SpecialMissed", null) => new SpecialMissed((SpecialHitCheck)check),
        ("SpecialMissed", { } v) => new SpecialMissed((SpecialHitCheck)check, v),
        _ => throw new ArgumentOutOfRangeException(nameof(answer)),
    };

    /// <summary>
    /// The counterpart of Answer for raised events. Here given is passed on even when null, and the
    /// hit type is set to Normal so that it matches what the shorter hit constructors report.
    /// </summary>
    private static void Raise(string answer, object check, Vector3? given)
    {
        switch (answer)
        {
            case "PunchHit": PunchHit.Raise((PunchHitCheck)check, AttackHitType.Normal, given); break;
            case "PunchBlocked": PunchBlocked.Raise((PunchHitCheck)check, EventPosition.neutral, false, given); break;
            case "PunchMissed": PunchMissed.Raise((PunchHitCheck)check, given); break;
            case "SpecialHit": SpecialHit.Raise((SpecialHitCheck)check, AttackHitType.Normal, given); break;
            case "SpecialBlocked": SpecialBlocked.Raise((SpecialHitCheck)check, EventPosition.neutral, true, given); break;
            // Any name not listed above lands here, so unlike in Answer a misspelt one gets no
            // error of its own.
            default: SpecialMissed.Raise((SpecialHitCheck)check, given); break;
        }
    }

    /// <summary>
    /// Builds a new check from the attacker at Upper with index 3, the values the answer tests
    /// expect to find again. With added left null, the check carries no contribution from the
    /// defender.
    /// </summary>
    private object Check(bool special, Vector3? added)
    {
        object check = special ? new SpecialHitCheck(_attacker, null, Upper, 3) : new PunchHitCheck(_attacker, null, Upper, 3);
        // The defender writes onto the check while it resolves it.
        if (check is PunchHitCheck punch) punch.StatChanges = added;
        // Just one of the two patterns can match, since the check is either a punch or a special.
        if (check is SpecialHitCheck specialCheck) specialCheck.StatChanges = added;
        return check;
    }

    /// <summary>
    /// The test that uses this reads only the name and the character, so the other arguments merely
    /// fill the constructors. An event class missing here throws instead of being skipped.
    /// </summary>
    private static IGameEvent Build(string eventClass, ACharacter c) => eventClass switch
    {
        "BlockStarted" => new BlockStarted(c, Upper),
        "BlockEnded" => new BlockEnded(c, Upper),
        "BlockPositionChanged" => new BlockPositionChanged(c, Upper),
        "DodgeStarted" => new DodgeStarted(c),
        "DodgeEnded" => new DodgeEnded(c),
        "PunchStarted" => new PunchStarted(c, Upper, 1, 0.25f),
        "PunchEnded" => new PunchEnded(c, Upper),
        "PunchHitCheck" => new PunchHitCheck(c, null, Upper, 1),
        "PunchHit" => new PunchHit(c, null, Upper, 1),
        "PunchBlocked" => new PunchBlocked(c, null, Upper, 1, EventPosition.neutral, false),
        "PunchMissed" => new PunchMissed(c, null, Upper, 1),
        "SpecialStarted" => new SpecialStarted(c, Upper, 1, 0.5f),
        "SpecialEnded" => new SpecialEnded(c),
        "SpecialHitCheck" => new SpecialHitCheck(c, null, Upper, 1, Vector3.One),
        "SpecialHit" => new SpecialHit(c, null, Upper, 1, Vector3.One, AttackHitType.Counter),
        "SpecialBlocked" => new SpecialBlocked(c, null, Upper, 1, EventPosition.neutral, true, Vector3.Zero),
        "SpecialMissed" => new SpecialMissed(c, null, Upper, 1, Vector3.Zero),
        "FallingDown" => new FallingDown(c),
        "KnockedDown" => new KnockedDown(c),
        "GettingBackUp" => new GettingBackUp(c),
        "GotBackUp" => new GotBackUp(c),
        "KnockedOut" => new KnockedOut(c, isTQX: true),
        "VulnerabilityStateChanged" => new VulnerabilityStateChanged(c, true, isTell: true),
        "DazedStateChanged" => new DazedStateChanged(c, true),
        "OpenStateChanged" => new OpenStateChanged(c, false),
        "ChangeOpponentStats" => new ChangeOpponentStats(c, Upper, 0, Vector3.UnitX),
        "HealthChanged" => new HealthChanged(c, 100f, 90f, StatModifySource.Punched),
        "StaminaChanged" => new StaminaChanged(c, 50f, 45f, StatModifySource.Punch),
        "SpecialChargeChanged" => new SpecialChargeChanged(c, 0f, 10f, StatModifySource.Punch, setInstantly: true),
        _ => throw new ArgumentOutOfRangeException(nameof(eventClass)),
    };
}
