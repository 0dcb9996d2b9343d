using Engine.Core;

namespace Slamfall.VisualTests;

/// <summary>
/// One scene of the visual test browser: a piece of the game (a widget, dialog, effect or fighter) built alone by
/// code, so it can be looked at before the game's own screens reach it. Subclasses need a public parameterless
/// constructor; the browser finds them by reflection.
/// </summary>
public abstract class VisualTestScene
{
    /// <summary>The name given to <c>--scene</c>; unique across the browser.</summary>
    public abstract string Name { get; }

    /// <summary>One line for <c>--list</c>: what to look for on screen.</summary>
    public abstract string Description { get; }

    /// <summary>Creates the scene's objects, as a scene builder of the game does.</summary>
    public abstract void Build(Scene scene);
}
