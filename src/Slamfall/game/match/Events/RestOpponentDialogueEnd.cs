using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The opponent's talk in the rest scene has ended.</summary>
public sealed class RestOpponentDialogueEnd : MatchEvent<RestOpponentDialogueEnd>
{
    /// <summary>About the running match.</summary>
    public RestOpponentDialogueEnd() => Name = "RestCharacterDialogueEnd";

    public RestOpponentDialogueEnd(Behaviour? controller) : base(controller) => Name = "RestCharacterDialogueEnd";
}
