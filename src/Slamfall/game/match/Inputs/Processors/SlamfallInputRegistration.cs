using Engine.Input;

namespace Slamfall.Inputs.Processors;

/// <summary>Registers the game's own processors and composite with the input actions, once, at start-up.</summary>
public static class SlamfallInputRegistration
{
    private static int s_registered;

    public static void Register()
    {
        if (Interlocked.Exchange(ref s_registered, 1) == 1) return;
        InputRegistry.RegisterProcessor<ShiftProcessor>();
        InputRegistry.RegisterProcessor<DummyProcessor>();
        InputRegistry.RegisterComposite<InvertedModifierComposite>(InvertedModifierComposite.effectivePath);
    }
}
