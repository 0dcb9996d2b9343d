using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Slamfall.GUI.GameScene;

/// <summary>Finds the running game-scene controller for the HUD, and tells a destroyed one from a live one.</summary>
internal static class MatchHudLookup
{
    /// <summary>The kept controller while it lives, else the running one (kept from then on), else none.</summary>
    public static IMatchHud? Resolve(ref IMatchHud? kept)
    {
        if (!IsMissing(kept)) return kept;
        var running = Slamfall.Scenes.GameController.GetInstanceAllowNull();
        kept = running != null ? running as IMatchHud : null;
        return kept;
    }

    // The controller is an engine object: a destroyed one counts as missing.
    public static bool IsMissing([NotNullWhen(false)] IMatchHud? hud) => hud.IsNull();
}
