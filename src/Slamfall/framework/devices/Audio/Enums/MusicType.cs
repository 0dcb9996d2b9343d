using Rodidu.Utils.Enums;

namespace Rodidu.Audio.Enums;

/// <summary>The music tracks; each value names its track's resource path. <see cref="None"/> means no music.</summary>
public class MusicType : RodiduEnum
{
    public static readonly MusicType None = new(-1, nameof(None), "");
    public static readonly MusicType TitleMusic = new(0, nameof(TitleMusic), "Music/title_music");
    public static readonly MusicType FightMusicGenericIntro = new(10, nameof(FightMusicGenericIntro), "Music/fight_music_generic_intro");
    public static readonly MusicType FightMusicGenericEvens = new(11, nameof(FightMusicGenericEvens), "Music/fight_music_generic_evens");
    public static readonly MusicType FightMusicGenericOdds = new(12, nameof(FightMusicGenericOdds), "Music/fight_music_generic_odds");
    public static readonly MusicType KrazelvraFightMusicGenericIntro = new(20, nameof(KrazelvraFightMusicGenericIntro), "Music/fight_music_krazelvra_intro");
    public static readonly MusicType KrazelvraFightMusicGenericEvens = new(21, nameof(KrazelvraFightMusicGenericEvens), "Music/fight_music_krazelvra_evens");
    public static readonly MusicType KrazelvraFightMusicGenericOdds = new(22, nameof(KrazelvraFightMusicGenericOdds), "Music/fight_music_krazelvra_odds");
    public static readonly MusicType NewsMusic = new(100, nameof(NewsMusic), "Music/news_music");

    public MusicType(int id, string name, string path) : base(id, name) => Path = path;

    public string Path { get; }
}
