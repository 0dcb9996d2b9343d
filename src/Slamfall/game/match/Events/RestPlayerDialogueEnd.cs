using Engine.Core;

namespace Slamfall.Match.Events;

/// <summary>The player's talk in the rest scene has ended.</summary>
public sealed class RestPlayerDialogueEnd : MatchEvent<RestPlayerDialogueEnd>
{
    /// <summary>About the running match.</summary>
    public RestPlayerDialogueEnd() => Name = "RestPlayerDialogueEnd";

    public RestPlayerDialogueEnd(Behaviour? controller) : base(controller) => Name = "RestPlayerDialogueEnd";
}
