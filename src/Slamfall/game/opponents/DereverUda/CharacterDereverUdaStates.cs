using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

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
        public JugIdleState(CharacterDereverUda character) : base(character, JugIdle) { }

        public bool ShouldGatorSwitchSides { get; set; }

        protected override void Entered(IState? previousState) => DereverUda.OnEnterJugIdleState(previousState);
        protected override void Exited(IState? nextState) => DereverUda.OnExitJugIdleState(nextState);
        protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => DereverUda.OnJugIdleStatePunchHitCheck(gameEvent);
        protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => DereverUda.OnJugIdleStateSpecialHitCheck(gameEvent);
    }

    /// <summary>Waves the jug at the player before he slams it.</summary>
    public class JugTauntingState : ADereverUdaState
    {
        public JugTauntingState(CharacterDereverUda character) : base(character, JugTaunting) { }

        protected override void Entered(IState? previousState) => DereverUda.OnEnterJugTauntingState(previousState);
        protected override void Exited(IState? nextState) => DereverUda.OnExitJugTauntingState(nextState);
        protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => DereverUda.OnJugTauntingStatePunchHitCheck(gameEvent);
        protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => DereverUda.OnJugTauntingStateSpecialHitCheck(gameEvent);
    }

    /// <summary>Slams the jug down to one side.</summary>
    public class JugSlamState : ADereverUdaState, IAttackState, IPositionalState
    {
        public JugSlamState(CharacterDereverUda character) : base(character, JugSlam) { }

        public EventPosition Position { get; set; } = EventPosition.neutral;

        public int AttackIndex { get; set; }

        protected override void Entered(IState? previousState) => DereverUda.OnEnterJugSlamState(previousState);
        protected override void Exited(IState? nextState) => DereverUda.OnExitJugSlamState(nextState);
        protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => DereverUda.OnJugSlamStatePunchHitCheck(gameEvent);
        protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => DereverUda.OnJugSlamStateSpecialHitCheck(gameEvent);
    }

    /// <summary>Takes a punch on the jug; the block data the game reads is the common Blocking state's.</summary>
    public class JugBlockingState : ADereverUdaState
    {
        public JugBlockingState(CharacterDereverUda character) : base(character, JugBlocking) { }

        public EventPosition Position { get; set; } = EventPosition.neutral;

        public EventPosition PreviousPosition { get; set; } = EventPosition.neutral;

        public bool JustStartedBlock { get; set; }

        protected override void Entered(IState? previousState) => DereverUda.OnEnterJugBlockingState(previousState);
        protected override void Exited(IState? nextState) => DereverUda.OnExitJugBlockingState(nextState);
        protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => DereverUda.OnJugBlockingStatePunchHitCheck(gameEvent);
        protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => DereverUda.OnJugBlockingStateSpecialHitCheck(gameEvent);
    }

    /// <summary>Brings the jug down in the middle after a daze; its position is always high and centred.</summary>
    public class JugCenterSlamState : ADereverUdaState, IAttackState, IPositionalState
    {
        public JugCenterSlamState(CharacterDereverUda character) : base(character, JugCenterSlam) { }

        public EventPosition Position => EventPosition.upper;

        public int AttackIndex { get; set; }

        protected override void Entered(IState? previousState) => DereverUda.OnEnterJugSlamState(previousState);
        protected override void Exited(IState? nextState) => DereverUda.OnExitJugSlamState(nextState);
        protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => DereverUda.OnJugSlamStatePunchHitCheck(gameEvent);
        protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => DereverUda.OnJugSlamStateSpecialHitCheck(gameEvent);
    }

    /// <summary>The gator has caught the jug and drinks from it.</summary>
    public class GatorDrinkingState : ADereverUdaState
    {
        public GatorDrinkingState(CharacterDereverUda character) : base(character, GatorDrinking) { }

        public int DrinkCount { get; set; }

        protected override void Entered(IState? previousState) => DereverUda.OnEnterGatorDrinkingState(previousState);
        protected override void Exited(IState? nextState) => DereverUda.OnExitGatorDrinkingState(nextState);
        protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => DereverUda.OnGatorDrinkingStatePunchHitCheck(gameEvent);
        protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => DereverUda.OnGatorDrinkingStateSpecialHitCheck(gameEvent);
    }

    /// <summary>He pulls the jug back from the gator.</summary>
    public class TakeJugBackState : ADereverUdaState
    {
        public TakeJugBackState(CharacterDereverUda character) : base(character, TakeJugBack) { }

        protected override void Entered(IState? previousState) => DereverUda.OnEnterTakeJugBackState(previousState);
        protected override void Exited(IState? nextState) => DereverUda.OnExitTakeJugBackState(nextState);
        protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => DereverUda.OnTakeJugBackStatePunchHitCheck(gameEvent);
        protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => DereverUda.OnTakeJugBackStateSpecialHitCheck(gameEvent);
        protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => DereverUda.OnTakeJugBackStateSpineEventCheck(trackEntry, spineEvent);
    }
}
