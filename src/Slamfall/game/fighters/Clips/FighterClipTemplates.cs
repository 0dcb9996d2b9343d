using Engine.Skeleton;

namespace Slamfall.Characters.Clips;

/// <summary>
/// The fighters' clip templates on the figure rig ("idle", "windup", "throw", "hitReaction", "block", "dazed", "fall",
/// "getUp", "taunt", "win"), registered with the engine's skeleton loader by
/// <see cref="GameRegistrations"/> before any skeleton file is read.
/// </summary>
public static class FighterClipTemplates
{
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
