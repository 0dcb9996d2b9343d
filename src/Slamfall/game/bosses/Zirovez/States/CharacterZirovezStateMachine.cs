/*
 * Extends the opponent machine with the winded beatdown and with direct access to the boss's own
 * state data. Both constructors run the base constructor first and SetupStates after it, so the
 * beatdown state does not exist yet while the base is being built. The health, recovery and body
 * properties keep nothing here: they forward to the current state data, so replacing that object
 * changes all of them at once.
 */
using Rodidu.States;
using Slamfall.Characters.States;
using Slamfall.Utils;
using static Slamfall.Characters.Opponents.States.CharacterZirovezStates;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The two-body boss's machine: an opponent's, plus the winded beatdown and the body choice of its state data.</summary>
public class CharacterZirovezStateMachine : CharacterOpponentStateMachine
{
    /// <summary>
    /// Result of the last cast of the base's state data, kept so that an unchanged object is not
    /// cast again.
    /// </summary>
    private CharacterZirovezStateData? _zirovezStateData;

    public CharacterZirovezStateMachine(CharacterZirovez character) : base(character) => SetupStates(character);

    public CharacterZirovezStateMachine(CharacterZirovez character, IState? startingState, bool withOnEntering = false)
        : base(character, startingState, withOnEntering) => SetupStates(character);

    public WindedBeatdownState WindedBeatdown { get; set; } = null!;

    public new CharacterZirovezStateData? StateData
    {
        get
        {
            var data = base.StateData;
            // This property hides the base's instead of overriding it, so code using the base type
            // can replace the object without reaching the setter below. Data of another type gives
            // null.
            if (!ReferenceEquals(_zirovezStateData, data)) _zirovezStateData = data as CharacterZirovezStateData;
            return _zirovezStateData;
        }
        set
        {
            base.StateData = value;
            _zirovezStateData = value;
        }
    }

    /// <summary>
    /// Needs state data of the boss's own type; while StateData is null, the forwarding properties
    /// below throw.
    /// </summary>
    private CharacterZirovezStateData Data => StateData!;

    public float DazezuHealth { get => Data.DazezuHealth; set => Data.DazezuHealth = value; }

    public float RarariHealth { get => Data.RarariHealth; set => Data.RarariHealth = value; }

    public float ZelvranomiconHealth { get => Data.ZelvranomiconHealth; set => Data.ZelvranomiconHealth = value; }

    public bool DazezuIsRecoverying { get => Data.DazezuIsRecoverying; set => Data.DazezuIsRecoverying = value; }

    public bool RarariIsRecoverying { get => Data.RarariIsRecoverying; set => Data.RarariIsRecoverying = value; }

    public ActiveCharacter ActiveCharacter { get => Data.ActiveCharacter; set => Data.ActiveCharacter = value; }

    /// <summary>
    /// Defined by exclusion, so an undefined enum value counts as Dazezu, as in the default arm of
    /// the value pickers.
    /// </summary>
    public bool IsDazezuActive => ActiveCharacter is not (ActiveCharacter.Rarari or ActiveCharacter.Zelvranomicon);

    public bool IsDazezu => IsDazezuActive;

    public bool IsRarariActive => ActiveCharacter == ActiveCharacter.Rarari;

    public bool IsZelvranomiconActive => ActiveCharacter == ActiveCharacter.Zelvranomicon;

    public bool IsWindedBeatdown => IsCurrent(WindedBeatdown);

    public override bool IsPunching => base.IsPunching || IsWindedBeatdown;

    /// <summary>
    /// Makes a fresh state, so a further call puts the stored side and index back to neutral and 0.
    /// </summary>
    public void SetupStates(CharacterZirovez character) => WindedBeatdown = new WindedBeatdownState(character);

    /// <summary>Stores the flurry's side and index, then asks for it at the next update (a current flurry only takes the new values).</summary>
    public void SetWindedBeatdownState(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = false)
    {
        // Set before the request, so that the state already holds both values when it is entered.
        WindedBeatdown.Position = position;
        WindedBeatdown.AttackIndex = attackIndex;
        InternalSetState(WindedBeatdown, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>The value of the body in front.</summary>
    public T GetActiveValue<T>(T dazezuValue, T rarariValue, T zelvranomiconValue) => ActiveCharacter switch
    {
        ActiveCharacter.Rarari => rarariValue,
        ActiveCharacter.Zelvranomicon => zelvranomiconValue,
        _ => dazezuValue,
    };

    /// <summary>The value of the body behind; with the book in front, the book's.</summary>
    public T GetInactiveValue<T>(T dazezuValue, T rarariValue, T zelvranomiconValue) => ActiveCharacter switch
    {
        ActiveCharacter.Rarari => dazezuValue,
        ActiveCharacter.Zelvranomicon => zelvranomiconValue,
        _ => rarariValue,
    };
}
