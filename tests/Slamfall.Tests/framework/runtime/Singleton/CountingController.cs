/*
 * Records successful initialisations and listener hook calls in static fields, so totals span
 * instances and outlive a test; ResetCounts must therefore run before a test that reads them.
 */
using Rodidu.Utils.Singleton;

namespace Slamfall.Tests.Framework.Singleton;

/// <summary>A persistent singleton that counts its hooks, shared by all its copies.</summary>
public class CountingController : RodiduSingletonPersistent<CountingController>
{
    public static int Initializations;
    public static int ListenersSet;
    public static int ListenersCleared;

    public static void ResetCounts() => Initializations = ListenersSet = ListenersCleared = 0;

    public override bool Initialize()
    {
        // Counting comes after the base call, so a refused call, such as a repeat on an
        // initialised instance, is left out.
        if (!base.Initialize()) return false;
        Initializations++;
        return true;
    }

    protected override void SetEventListeners() => ListenersSet++;

    protected override void ClearEventListeners() => ListenersCleared++;
}
