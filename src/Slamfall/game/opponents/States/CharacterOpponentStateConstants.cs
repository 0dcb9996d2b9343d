/*
 * Name strings for the nine states that CharacterOpponentStateMachine builds. They must stay
 * distinct, since two states sharing a name could not be told apart by it.
 */
namespace Slamfall.Characters.Opponents.States;

/// <summary>The names of the opponent states, by which states compare.</summary>
public static class CharacterOpponentStateConstants
{
    public const string Opener = "OpenerState";
    public const string Dazed = "DazedState";
    public const string DazedRecovery = "DazedRecoveryState";
    public const string DazedRetaliation = "DazedRetaliationState";
    public const string Open = "OpenState";
    public const string OpenRecovery = "OpenRecoveryState";
    public const string Taunting = "TauntingState";
    public const string Gloating = "GloatingState";
    public const string FakeGetUp = "FakeGetUpState";
}
