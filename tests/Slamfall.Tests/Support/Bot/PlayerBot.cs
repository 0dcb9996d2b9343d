using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.Characters.States;
using Slamfall.GUI.GameScene;
using Slamfall.GUI.Tutorials;
using Slamfall.Inputs.Events;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;
using static Slamfall.Characters.Opponents.CharacterOpponent;

namespace Slamfall.Tests.Support.Bot;

/// <summary>
/// Plays the player's side the way the input layer would: it only raises control events (punch, block and its
/// release, dodge, special, get back up). Each frame it reads the opponent through the opponent base: the attack it
/// winds up, the time until that attack's hit event, how the attack may be blocked or dodged, and the tell,
/// vulnerable, open and dazed windows. It counters a tell (with the special once charged), defends what it cannot
/// counter, punishes open and dazed windows, and climbs off the floor through the get-up minigame, as a player does. While the coach holds a lesson on screen it
/// answers with the control the lesson asks for (a punch lesson with the corners in turn). Works for any <see cref="CharacterOpponent"/>.
/// </summary>
public sealed class PlayerBot
{
    // Dodges protect for their first 0.3 s; starting one this long before the blow lands it in the middle.
    private const float DodgeLead = 0.16f;
    // A block raised this long before the blow is an ordinary block; the opponent's perfect window sits below it.
    private const float BlockLead = 0.25f;
    private const float PerfectBlockLead = 0.06f;
    // The player's punch lands about 0.1 s after the press, its special about 0.42 s after.
    private const float PunchReach = 0.12f;
    private const float SpecialReach = 0.55f;
    private const float PunchInterval = 0.32f;
    // A lesson still on screen this long after its answer is answered again.
    private const float LessonRetry = 0.5f;

    private static readonly EventPosition[] Corners = [EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight];

    private readonly CharacterPlayer _player;
    private readonly CharacterOpponent _opponent;
    private readonly BotSkill _skill;
    private readonly Random _dice;
    // An opponent whose body is not on the first track fights with limbs on tracks of their own (tentacles): the bot
    // counters each limb at its height, dodges away from a blow any dodge escapes, keeps its special for a special's
    // tell and stops spending it on taunts that shrug it off. Every other opponent is played as before.
    private readonly bool _readsLimbs;
    // A special into a taunt that leaves the opponent's health where it was is not tried again.
    private const float TauntSpecialJudged = 1.2f;
    private float _tauntSpecialAt = -1f;
    private float _tauntSpecialHealth;
    private bool _tauntsShrugSpecials;

    private float _now;
    private float _seenAt = -1f;
    private string _seenKey = "";
    private string _decidedKey = "";
    private Plan _plan;
    private float _nextPunchAt;
    private bool _holdingBlock;
    private bool _punchRight;
    private TutorialCompletions _lesson;
    private float _lessonAt;
    private int _lessonCorner;
    private PlayerGetUpMinigame? _getUpGame;
    private int _tappedPass = -1;
    private bool _highCounterHigh = true;
    private bool _lowCounterHigh = true;
    private CounterOf _pendingCounter;
    private bool _counterMissed;

    public PlayerBot(CharacterPlayer player, CharacterOpponent opponent, BotSkill skill)
    {
        _player = player;
        _opponent = opponent;
        _skill = skill;
        _dice = new Random(skill.Seed);
        _readsLimbs = opponent.DefaultAnimationTrackIndex != 0;
        // An opponent whose limbs the bot reads is countered low against a low blow from the start.
        _lowCounterHigh = !_readsLimbs;
    }

    /// <summary>Every control the bot raised, in order, with the match time and what it saw ("3.52 dodge LEFT (PunchingState, tell)").</summary>
    public List<string> Controls { get; } = new();

    private enum CounterOf
    {
        None,
        High,
        Low,
    }

    private enum Plan
    {
        None,
        Counter,
        Special,
        Dodge,
        Block,
        PerfectBlock,
        Ignore,
    }

    /// <summary>One frame of play.</summary>
    public void Tick(float deltaTime)
    {
        _now += deltaTime;
        if (_tauntSpecialAt >= 0f && _now - _tauntSpecialAt > TauntSpecialJudged)
        {
            _tauntsShrugSpecials |= _opponent.Health >= _tauntSpecialHealth;
            _tauntSpecialAt = -1f;
        }
        if (_player.StateMachine is null || _opponent.StateMachine is null) return;
        LearnFromCounter();
        if (_player.IsKnockedDown)
        {
            ReleaseBlock();
            GetUpWhenReady();
            return;
        }
        _tappedPass = -1;
        if (_opponent.IsKnockedDown || _opponent.IsGettingUp || _opponent.IsFakeGettingUp)
        {
            ReleaseBlock();
            return;
        }
        if (_skill.Passive) return;
        if (_skill.JabOnly)
        {
            Jab();
            return;
        }
        if (Lesson()) return;
        Play();
    }

    // ---- the coach's lessons --------------------------------------------------------------------------------------

    /// <summary>Answers the lesson the coach keeps on screen, once it has been read; true while the bot is on it.</summary>
    private bool Lesson()
    {
        var lesson = TutorialPromptController.TryGet(out var coach) ? coach.StayOnFlag : TutorialCompletions.None;
        if (lesson != _lesson)
        {
            _lesson = lesson;
            _lessonAt = _now + _skill.ReactionDelay;
        }
        if (lesson == TutorialCompletions.None || coach.IsNull()) return false;
        // The block lesson is held until the coach lets go.
        if (_now < _lessonAt) return lesson == TutorialCompletions.HasBlocked && _holdingBlock;
        var direction = coach.StayOnDirection;
        switch (lesson)
        {
            case TutorialCompletions.HasPunched or TutorialCompletions.HasLowStamina:
                var corner = Corners[_lessonCorner++ % Corners.Length];
                Raise(new ControlPunch(corner), "lesson punch " + corner);
                break;
            case TutorialCompletions.HasDirectionalCounterPunched:
                Raise(new ControlPunch(direction), "lesson punch " + direction);
                break;
            case TutorialCompletions.HasDodged or TutorialCompletions.HasDirectionalDodged:
                var side = direction.horizontalPosition == HorizontalPosition.NEUTRAL ? HorizontalPosition.LEFT : direction.horizontalPosition;
                Raise(new ControlDodge(side), "lesson dodge " + side);
                break;
            case TutorialCompletions.HasSpecialed or TutorialCompletions.HasKrazelvraDesperationCountered:
                Raise(new ControlSpecial(EventPosition.upperRight), "lesson special");
                break;
            case TutorialCompletions.HasBlocked:
                HoldBlock(VerticalPosition.UPPER);
                break;
            default:
                // Not a lesson of the fight (the menus teach the rest).
                return false;
        }
        _lessonAt = _now + LessonRetry;
        return true;
    }

    // ---- the jab-only player --------------------------------------------------------------------------------------

    // It reads nothing but whether the opponent stands there (idle or behind its guard): no tells, no windows.
    private void Jab()
    {
        if (_now < _nextPunchAt || !(_opponent.IsIdle || _opponent.IsBlocking)) return;
        _nextPunchAt = _now + _skill.JabInterval;
        Raise(new ControlPunch(EventPosition.upperLeft), "punch upperLeft");
    }

    // ---- the good player ------------------------------------------------------------------------------------------------

    private void Play()
    {
        var threat = IncomingAttack();
        var key = threat is { } t ? t.Key : WindowKey();
        if (key != _seenKey)
        {
            _seenKey = key;
            _seenAt = _now;
        }
        // Nothing is read before the reaction time has passed.
        var reacted = _now - _seenAt >= _skill.ReactionDelay;
        if (threat is { } attack)
        {
            if (reacted) Meet(attack);
            return;
        }
        ReleaseBlock();
        if (reacted) Punish();
    }

    private void Meet(Attack attack)
    {
        if (_decidedKey != attack.Key)
        {
            _decidedKey = attack.Key;
            _counterMissed = false;
            _plan = Choose(attack);
        }
        switch (_plan)
        {
            case Plan.Special when attack.TimeToHit > SpecialReach:
                if (Special()) _plan = Plan.Ignore;
                break;
            case Plan.Counter when attack.InWindow && attack.TimeToHit > PunchReach && !_counterMissed:
                Counter(attack);
                break;
            case Plan.Special or Plan.Counter:
                // Too late to counter: defend instead.
                _plan = Defence(attack);
                Meet(attack);
                break;
            case Plan.Dodge when attack.TimeToHit <= DodgeLead:
            {
                // Against limbs, a blow that any dodge escapes is dodged away from its side; a directional one always toward it.
                var away = _readsLimbs && attack.Dodge == DodgeableLevel.Dodgeable && attack.Side != HorizontalPosition.NEUTRAL;
                var side = away ? Opposite(attack.Side) : attack.Side;
                Raise(new ControlDodge(_dice.NextDouble() < _skill.MistakeChance ? Opposite(side) : side), "dodge " + side);
                _plan = Plan.Ignore;
                break;
            }
            case Plan.Block when attack.TimeToHit <= BlockLead:
            case Plan.PerfectBlock when attack.TimeToHit <= PerfectBlockLead:
                HoldBlock(attack.Height);
                break;
        }
    }

    private Plan Choose(Attack attack)
    {
        if (_dice.NextDouble() < _skill.MistakeChance) return Plan.Ignore;
        if (attack.InWindow)
        {
            if (CanSpecial && attack.TimeToHit > SpecialReach) return Plan.Special;
            if (attack.TimeToHit > PunchReach + 0.05f && _player.Stamina > 15f && _dice.NextDouble() < _skill.CounterChance) return Plan.Counter;
        }
        return Defence(attack);
    }

    /// <summary>A dodge to the blow's side where it can be dodged (most of the time), else a block; a blow that only a perfect block stops is dodged when it can be.</summary>
    private Plan Defence(Attack attack)
    {
        var canDodge = attack.Dodge != DodgeableLevel.Undodgeable && _player.Stamina > 5f;
        var perfectOnly = attack.Block is BlockableLevel.PerfectBlockable or BlockableLevel.DirectionalPerfectBlockable;
        if (attack.Block == BlockableLevel.Unblockable || (perfectOnly && canDodge)) return canDodge ? Plan.Dodge : Plan.Ignore;
        if (canDodge && _dice.NextDouble() < _skill.DodgeChance) return Plan.Dodge;
        return perfectOnly ? Plan.PerfectBlock : Plan.Block;
    }

    /// <summary>No attack on its way: punish an open or dazed opponent, a taunt or a vulnerable window.</summary>
    private void Punish()
    {
        var open = _opponent.IsDazed || _opponent.IsOpen || _opponent.IsTaunting || _opponent.InVulnerableState || _opponent.InTellState;
        if (!open) return;
        // A charged special waits for a tell (the big counter); a taunt or an open window takes it too. Against limbs it
        // takes a special's tell, and no taunt once one has shrugged a special off.
        var machine = _opponent.StateMachine!;
        var specialTell = _readsLimbs && _opponent.InTellState && machine.IsStateSpecialState(machine.CurrentState);
        var taunt = _opponent.IsTaunting && !(_readsLimbs && _tauntsShrugSpecials);
        if (CanSpecial && (taunt || _opponent.IsOpen || specialTell) && Special())
        {
            if (taunt) (_tauntSpecialAt, _tauntSpecialHealth) = (_now, _opponent.Health);
            return;
        }
        // A limbed opponent nearly beaten: her special's tell is for the special, not for a punch she would shrug off to heal.
        if (specialTell && !CanSpecial && _opponent.IsLowHealth(0.05f)) return;
        PunchAt(_opponent.LastPunchPosition.horizontalPosition);
    }

    /// <summary>
    /// A counter on the blow's side, at the height that last worked against a blow of that height (high at first): as a
    /// player learns it, a counter that misses is tried at the other height next time.
    /// </summary>
    private void Counter(Attack attack)
    {
        var low = attack.Height == VerticalPosition.LOWER;
        var height = (low ? _lowCounterHigh : _highCounterHigh) ? VerticalPosition.UPPER : VerticalPosition.LOWER;
        if (PunchAt(attack.Side, height)) _pendingCounter = low ? CounterOf.Low : CounterOf.High;
    }

    /// <summary>
    /// Reads how the last counter ended once the player's punch has. One that bounced off while the opponent was
    /// still open was thrown at the wrong height: the other height is tried next time, and this blow is defended.
    /// </summary>
    private void LearnFromCounter()
    {
        if (_pendingCounter == CounterOf.None) return;
        var state = _player.CurrentStateName;
        if (state is not ("PunchMissState" or "PunchHitState" or "PunchBlockState")) return;
        if (state == "PunchMissState")
        {
            _counterMissed = true;
            if (_opponent.InTellState && _pendingCounter == CounterOf.Low) _lowCounterHigh = !_lowCounterHigh;
            else if (_opponent.InTellState) _highCounterHigh = !_highCounterHigh;
        }
        _pendingCounter = CounterOf.None;
    }

    private bool PunchAt(HorizontalPosition side, VerticalPosition height = VerticalPosition.UPPER)
    {
        if (_now < _nextPunchAt || !_player.CanHandleStaminaControl()) return false;
        _nextPunchAt = _now + PunchInterval;
        if (side == HorizontalPosition.NEUTRAL) side = (_punchRight = !_punchRight) ? HorizontalPosition.RIGHT : HorizontalPosition.LEFT;
        var position = new EventPosition(height == VerticalPosition.LOWER ? VerticalPosition.LOWER : VerticalPosition.UPPER, side);
        Raise(new ControlPunch(position), "punch " + position);
        return true;
    }

    private void HoldBlock(VerticalPosition height)
    {
        if (_holdingBlock) return;
        _holdingBlock = true;
        var at = height == VerticalPosition.LOWER ? VerticalPosition.LOWER : VerticalPosition.UPPER;
        Raise(new ControlBlock(at, false), "block " + at);
    }

    private void ReleaseBlock()
    {
        if (!_holdingBlock) return;
        _holdingBlock = false;
        Raise(new ControlBlock(VerticalPosition.NEUTRAL, true), "release");
    }

    // A player climbs off the floor only through the get-up minigame, which opens once the fall has landed.
    private void GetUpWhenReady()
    {
        if (!_player.IsKnockedOut) TapGetUpGame();
    }

    /// <summary>One tap a sweep while the minigame's pointer is in the middle of its window; nothing while no minigame is on screen.</summary>
    private void TapGetUpGame()
    {
        if (_getUpGame == null) _getUpGame = EngineObject.FindFirst<PlayerGetUpMinigame>(true);
        var game = _getUpGame;
        if (game == null || game.HitPointer == null || game.HitWindowBG == null || !game.GameObject.ActiveInHierarchy) return;
        if (!game.TouchEnabled || game.PassCount == _tappedPass) return;
        var x = game.HitPointer.AnchoredPosition.X;
        if (MathF.Abs(x) > game.hitWindowFactor * game.HitWindowBG.Width / 4f) return;
        _tappedPass = game.PassCount;
        Raise(new ControlPunch(EventPosition.neutral), "tap " + x.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
    }

    private bool Special()
    {
        if (!_player.CanHandleStaminaControl()) return false;
        Raise(new ControlSpecial(EventPosition.upperRight), "special");
        return true;
    }

    private bool CanSpecial => _player.SpecialCharge + 0.01f >= _player.SpecialChargeCost && _player.Stamina > 0f;

    private void Raise(Rodidu.Events.IGameEvent control, string text)
    {
        Controls.Add(_now.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " " + text + " (" + _opponent.CurrentStateName
                     + (_opponent.InTellState ? ", tell" : "") + (_opponent.InVulnerableState ? ", vulnerable" : "") + ")");
        control.Dispatch();
    }

    private static HorizontalPosition Opposite(HorizontalPosition side) =>
        side == HorizontalPosition.LEFT ? HorizontalPosition.RIGHT : HorizontalPosition.LEFT;

    // ---- reading the opponent ---------------------------------------------------------------------------------------------

    private readonly record struct Attack(string Key, float TimeToHit, HorizontalPosition Side, VerticalPosition Height, BlockableLevel Block,
        DodgeableLevel Dodge, bool InWindow);

    /// <summary>
    /// The attack on its way: the opponent is in an attack state and its clips reach a hit event soon, on its body
    /// track or (for a fighter of several bodies) on another track; or, in any state, a blow thrown from another
    /// track, such as a partner's from behind, whose event names its side and index.
    /// </summary>
    private Attack? IncomingAttack()
    {
        var machine = _opponent.StateMachine!;
        if (machine.CurrentState is IAttackState attack && machine.CurrentState is IPositionalState positional)
        {
            var special = machine.IsStateSpecialState(machine.CurrentState);
            var prefix = special ? "special" : "jab";
            var time = TimeToNextEvent(prefix, _opponent.DefaultAnimationTrackIndex);
            if (time < 0f) time = TimeToNextEventOnOtherTracks(prefix);
            if (time < 0f || time > 1.5f) return null;
            var index = attack.AttackIndex;
            var position = positional.Position;
            var block = special ? _opponent.GetSpecialBlockability(index) : _opponent.GetPunchBlockability(index);
            var dodge = special ? _opponent.GetSpecialDodgeability(index) : _opponent.GetPunchDodgeability(index);
            var key = machine.CurrentStateName + ":" + HitEventEntry()?.Serial;
            return new Attack(key, time, position.horizontalPosition, position.verticalPosition, block, dodge, _opponent.InTellState);
        }
        return ThrownFromOtherTrack();
    }

    // A blow on a track of its own names its side ("special_l" comes at the player's right) and its index.
    private Attack? ThrownFromOtherTrack()
    {
        var time = TimeToNextEventOnOtherTracks("special");
        if (time < 0f || time > 1.5f || _hitEvent is null) return null;
        var side = _hitEvent.Name switch
        {
            "special_l" => HorizontalPosition.RIGHT,
            "special_r" => HorizontalPosition.LEFT,
            _ => HorizontalPosition.NEUTRAL,
        };
        if (side == HorizontalPosition.NEUTRAL) return null;
        var index = _hitEvent.Int;
        var key = "track:" + HitEventEntry()?.Serial;
        return new Attack(key, time, side, VerticalPosition.UPPER, _opponent.GetSpecialBlockability(index), _opponent.GetSpecialDodgeability(index),
            _opponent.InTellState);
    }

    private string WindowKey() => _opponent.CurrentStateName + (_opponent.InTellState ? ":tell" : "") + (_opponent.InVulnerableState ? ":open" : "");

    private TrackEntry? _hitEntry;
    private TimelineEvent? _hitEvent;

    private TrackEntry? HitEventEntry() => _hitEntry;

    /// <summary>The soonest such event on any track but the body's, or -1.</summary>
    private float TimeToNextEventOnOtherTracks(string prefix)
    {
        var state = _opponent.Skeleton?.AnimationState;
        if (state is null) return -1f;
        var best = -1f;
        TrackEntry? bestEntry = null;
        TimelineEvent? bestEvent = null;
        for (var track = 0; track < state.Tracks.Count; track++)
        {
            if (track == _opponent.DefaultAnimationTrackIndex) continue;
            var time = TimeToNextEvent(prefix, track);
            if (time < 0f || (best >= 0f && time >= best)) continue;
            best = time;
            bestEntry = _hitEntry;
            bestEvent = _hitEvent;
        }
        _hitEntry = bestEntry;
        _hitEvent = bestEvent;
        return best;
    }

    /// <summary>Real seconds until the next event whose name starts with <paramref name="prefix"/> on the track, or -1.</summary>
    private float TimeToNextEvent(string prefix, int track)
    {
        _hitEntry = null;
        _hitEvent = null;
        var entry = _opponent.GetCurrentTrackEntry(track);
        var scale = _opponent.Skeleton?.AnimationState?.TimeScale ?? 1f;
        var sum = 0f;
        var first = true;
        for (var i = 0; i < 16 && entry is not null; i++, entry = entry.Next)
        {
            var speed = Math.Max(entry.TimeScale * scale, 0.0001f);
            var from = first ? entry.AnimationTime : 0f;
            foreach (var e in entry.Animation.Events)
            {
                if (!e.Name.StartsWith(prefix, StringComparison.Ordinal) || e.Time < from) continue;
                _hitEntry = entry;
                _hitEvent = e;
                return sum + (e.Time - from) / speed;
            }
            sum += (entry.Duration - from) / speed;
            first = false;
            if (entry.Loop) break;
        }
        return -1f;
    }
}
