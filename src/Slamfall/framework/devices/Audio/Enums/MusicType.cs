/*
 * Defines the music channel's tracks as shared instances, each tying an id and a name to the path
 * its audio is loaded by. MusicController.PlayMusic compares a request with its current value, so
 * asking for the running track returns the existing handle without a restart.
 */
using Rodidu.Utils.Enums;
using Slamfall.Audio.Constants;
using Rodidu.Utils.Reflection;

namespace Rodidu.Audio.Enums;

/// <summary>The music tracks; each value names its track's resource path. <see cref="None"/> means no music.</summary>
[CallsGame("the tracks' paths are the game's audio constants")]
public class MusicType : RodiduEnum
{
    /// <summary>
    /// Stands for silence: PlayMusic turns null into it, and a request for it stops the current
    /// track and returns -1 before Path is read.
    /// </summary>
    public static readonly MusicType None = new(-1, nameof(None), "");
    public static readonly MusicType TitleMusic = new(0, nameof(TitleMusic), "Music/title_music");
    public static readonly MusicType FightMusicGenericIntro = new(10, nameof(FightMusicGenericIntro), AudioConstants.FightMusicGenericIntro);
    public static readonly MusicType FightMusicGenericEvens = new(11, nameof(FightMusicGenericEvens), AudioConstants.FightMusicGenericEvens);
    public static readonly MusicType FightMusicGenericOdds = new(12, nameof(FightMusicGenericOdds), AudioConstants.FightMusicGenericOdds);
    public static readonly MusicType KrazelvraFightMusicGenericIntro = new(20, nameof(KrazelvraFightMusicGenericIntro), AudioConstants.KrazelvraFightMusicGenericIntro);
    public static readonly MusicType KrazelvraFightMusicGenericEvens = new(21, nameof(KrazelvraFightMusicGenericEvens), AudioConstants.KrazelvraFightMusicGenericEvens);
    public static readonly MusicType KrazelvraFightMusicGenericOdds = new(22, nameof(KrazelvraFightMusicGenericOdds), AudioConstants.KrazelvraFightMusicGenericOdds);
    public static readonly MusicType NewsMusic = new(100, nameof(NewsMusic), AudioConstants.NewsMusic);

    public MusicType(int id, string name, string path) : base(id, name) => Path = path;

    /// <summary>
    /// Set only in the constructor, so StopMusic passes the same path the track was started with.
    /// </summary>
    public string Path { get; }
}
