using Rodidu.Utils.Singleton;

/// <summary>A persistent developer sandbox with nothing in it: its first initialisation removes its own object.</summary>
public class RodiduDebugSandbox : RodiduSingletonPersistent<RodiduDebugSandbox>
{
    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        Destroy(GameObject);
        return true;
    }
}
