using Rodidu.Utils.Singleton;

namespace Rodidu.GUI.Effects;

/// <summary>
/// The screen blur behind backdrops, as settings: how far the screen is scaled down, how many passes and how wide
/// the horizontal pass is. The first version draws no blur of its own; the veil over it carries the effect.
/// </summary>
public class RodiduBlurBuffer : RodiduSingleton<RodiduBlurBuffer>
{
    protected override void Awake()
    {
        base.Awake();
        SetSelfInstance(this);
    }

    public int Downsample { get; set; }

    public int Iterations { get; set; }

    public float HorizontalBlurRadius { get; set; }

    /// <summary>How many times the blurred screen was cleared.</summary>
    public int ClearCount { get; private set; }

    /// <summary>Clears the blurred screen to transparent black.</summary>
    public virtual void ClearBuffer() => ClearCount++;
}
