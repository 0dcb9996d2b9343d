using Rodidu.Utils.Enums;

namespace Rodidu.Audio.Enums;

/// <summary>Where the sound-effects channel stands: paused, playing, or playing through the reverb.</summary>
public class SfxState : RodiduEnum
{
    public static readonly SfxState None = new(-1, nameof(None));
    public static readonly SfxState Paused = new(0, nameof(Paused));
    public static readonly SfxState Playing = new(1, nameof(Playing));
    public static readonly SfxState Reverb = new(2, nameof(Reverb));

    public SfxState(int id, string name) : base(id, name)
    {
    }
}
