using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine.Skeleton;

namespace Slamfall.Characters.Clips;

/// <summary>
/// The fighters' clip templates on the figure rig ("idle", "windup", "throw", "hitReaction", "block", "dazed", "fall",
/// "getUp", "taunt", "win"), registered with the engine's skeleton loader as soon as the game's code is loaded, so
/// every skeleton file the game reads can call them.
/// </summary>
public static class FighterClipTemplates
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game's library is the application that its hosts (the desktop program, the tests, the visual browser) run; its skeleton files need the templates before the first is read.")]
    public static void RegisterAll()
    {
        ClipTemplates.Register(new IdleClipTemplate());
        ClipTemplates.Register(new WindupClipTemplate());
        ClipTemplates.Register(new ThrowClipTemplate());
        ClipTemplates.Register(new HitReactionClipTemplate());
        ClipTemplates.Register(new BlockClipTemplate());
        ClipTemplates.Register(new DazedClipTemplate());
        ClipTemplates.Register(new FallClipTemplate());
        ClipTemplates.Register(new GetUpClipTemplate());
        ClipTemplates.Register(new TauntClipTemplate());
        ClipTemplates.Register(new WinClipTemplate());
    }
}
