using Slamfall.Characters.States;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The states of the swamp brawler's jug phase. Like every fighter state they hold no behaviour: each hands its events to his hooks.</summary>
public static class CharacterDereverUdaStates
{
    public const string JugIdle = "JugIdleState";
    public const string JugTaunting = "JugTauntingState";
    public const string JugSlam = "JugSlamState";
    public const string JugBlocking = "JugBlockingState";
    public const string JugCenterSlam = "JugCenterSlamState";
    public const string GatorDrinking = "GatorDrinkingState";
    public const string TakeJugBack = "TakeJugBackState";

    /// <summary>Base of his states: the fighter as himself.</summary>
    public abstract class ADereverUdaState : ACharacterState
    {
        protected ADereverUdaState(CharacterDereverUda character, string name) : base(character)
        {
            Name = name;
            DereverUda = character;
        }

        public CharacterDereverUda DereverUda { get; }
    }

    /// <summary>Guards behind his jug; the gator may change sides on entering.</summary>
    public class JugIdleState : ADereverUdaState
    {
        public JugIdleState(CharacterDereverUda character) : base(character, JugIdle)
        {
            Routes = new(entered: DereverUda.OnEnterJugIdleState, exited: DereverUda.OnExitJugIdleState,
                punchHitChecked: DereverUda.OnJugIdleStatePunchHitCheck,
                specialHitChecked: DereverUda.OnJugIdleStateSpecialHitCheck);
        }

        public bool ShouldGatorSwitchSides { get; set; }
    }

    /// <summary>Waves the jug at the player before he slams it.</summary>
    public class JugTauntingState : ADereverUdaState
    {
        public JugTauntingState(CharacterDereverUda character) : base(character, JugTaunting)
        {
            Routes = new(entered: DereverUda.OnEnterJugTauntingState, exited: DereverUda.OnExitJugTauntingState,
                punchHitChecked: DereverUda.OnJugTauntingStatePunchHitCheck,
                specialHitChecked: DereverUda.OnJugTauntingStateSpecialHitCheck);
        }
    }

    /// <summary>Slams the jug down to one side.</summary>
    public class JugSlamState : ADereverUdaState, IAttackState, IPositionalState
    {
        public JugSlamState(CharacterDereverUda character) : base(character, JugSlam)
        {
            Routes = new(entered: DereverUda.OnEnterJugSlamState, exited: DereverUda.OnExitJugSlamState,
                punchHitChecked: DereverUda.OnJugSlamStatePunchHitCheck,
                specialHitChecked: DereverUda.OnJugSlamStateSpecialHitCheck);
        }

        public EventPosition Position { get; set; } = EventPosition.neutral;

        public int AttackIndex { get; set; }
    }

    /// <summary>Takes a punch on the jug; the block data the game reads is the common Blocking state's.</summary>
    public class JugBlockingState : ADereverUdaState
    {
        public JugBlockingState(CharacterDereverUda character) : base(character, JugBlocking)
        {
            Routes = new(entered: DereverUda.OnEnterJugBlockingState, exited: DereverUda.OnExitJugBlockingState,
                punchHitChecked: DereverUda.OnJugBlockingStatePunchHitCheck,
                specialHitChecked: DereverUda.OnJugBlockingStateSpecialHitCheck);
        }

        public EventPosition Position { get; set; } = EventPosition.neutral;

        public EventPosition PreviousPosition { get; set; } = EventPosition.neutral;

        public bool JustStartedBlock { get; set; }
    }

    /// <summary>Brings the jug down in the middle after a daze; its position is always high and centred.</summary>
    public class JugCenterSlamState : ADereverUdaState, IAttackState, IPositionalState
    {
        public JugCenterSlamState(CharacterDereverUda character) : base(character, JugCenterSlam)
        {
            Routes = new(entered: DereverUda.OnEnterJugSlamState, exited: DereverUda.OnExitJugSlamState,
                punchHitChecked: DereverUda.OnJugSlamStatePunchHitCheck,
                specialHitChecked: DereverUda.OnJugSlamStateSpecialHitCheck);
        }

        public EventPosition Position => EventPosition.upper;

        public int AttackIndex { get; set; }
    }

    /// <summary>The gator has caught the jug and drinks from it.</summary>
    public class GatorDrinkingState : ADereverUdaState
    {
        public GatorDrinkingState(CharacterDereverUda character) : base(character, GatorDrinking)
        {
            Routes = new(entered: DereverUda.OnEnterGatorDrinkingState, exited: DereverUda.OnExitGatorDrinkingState,
                punchHitChecked: DereverUda.OnGatorDrinkingStatePunchHitCheck,
                specialHitChecked: DereverUda.OnGatorDrinkingStateSpecialHitCheck);
        }

        public int DrinkCount { get; set; }
    }

    /// <summary>He pulls the jug back from the gator.</summary>
    public class TakeJugBackState : ADereverUdaState
    {
        public TakeJugBackState(CharacterDereverUda character) : base(character, TakeJugBack)
        {
            Routes = new(entered: DereverUda.OnEnterTakeJugBackState, exited: DereverUda.OnExitTakeJugBackState,
                punchHitChecked: DereverUda.OnTakeJugBackStatePunchHitCheck,
                specialHitChecked: DereverUda.OnTakeJugBackStateSpecialHitCheck,
                spineEventChecked: DereverUda.OnTakeJugBackStateSpineEventCheck);
        }
    }
}
