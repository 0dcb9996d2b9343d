using Rodidu.Utils.Enums;

namespace Rodidu.Audio.Enums;

/// <summary>Where the music channel's level stands: paused, playing, or ducked half or fully under other sound.</summary>
public class MusicState : RodiduEnum
{
    public static readonly MusicState None = new(-1, nameof(None));
    public static readonly MusicState Paused = new(0, nameof(Paused));
    public static readonly MusicState Playing = new(1, nameof(Playing));
    public static readonly MusicState HalfDucked = new(2, nameof(HalfDucked));
    public static readonly MusicState FullDucked = new(3, nameof(FullDucked));

    public MusicState(int id, string name) : base(id, name)
    {
    }
}
