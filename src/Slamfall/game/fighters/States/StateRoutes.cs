using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>
/// The fighter's hooks a state hands the events of its life to, named once where the state is built. A route left
/// empty does nothing: a hit check through it misses and a spine event is not handled.
/// </summary>
public sealed class StateRoutes(
    Action<IState?>? entered = null,
    Action<IState?>? exited = null,
    Func<PunchHitCheck, AttackCheckResult>? punchHitChecked = null,
    Func<SpecialHitCheck, AttackCheckResult>? specialHitChecked = null,
    Func<TrackEntry?, TimelineEvent?, bool>? spineEventChecked = null)
{
    public static readonly StateRoutes None = new();

    public Action<IState?>? Entered { get; } = entered;

    public Action<IState?>? Exited { get; } = exited;

    public Func<PunchHitCheck, AttackCheckResult>? PunchHitChecked { get; } = punchHitChecked;

    public Func<SpecialHitCheck, AttackCheckResult>? SpecialHitChecked { get; } = specialHitChecked;

    public Func<TrackEntry?, TimelineEvent?, bool>? SpineEventChecked { get; } = spineEventChecked;
}
