using Engine.Core;

namespace Slamfall.GUI.MatchSelectScene;

/// <summary>Marks a string line of the board between two of its items; the line's look is its image.</summary>
public class CrazyBoardLineController : Behaviour
{
}
