namespace Slamfall.Audio.Constants;

/// <summary>The fight and news music paths and the announcer's calls for a round count it cannot say.</summary>
public static class AudioConstants
{
    public static readonly string FightMusicGenericIntro = "Music/fight_music_generic_intro";
    public static readonly string FightMusicGenericEvens = "Music/fight_music_generic_evens";
    public static readonly string FightMusicGenericOdds = "Music/fight_music_generic_odds";
    public static readonly string KrazelvraFightMusicGenericIntro = "Music/fight_music_krazelvra_intro";
    public static readonly string KrazelvraFightMusicGenericEvens = "Music/fight_music_krazelvra_evens";
    public static readonly string KrazelvraFightMusicGenericOdds = "Music/fight_music_krazelvra_odds";
    public static readonly string NewsMusic = "Music/news_music";

    /// <summary>Picked at random for a round count above 10 or below 0.</summary>
    public static readonly string[] ExtraRounds = ["Match/round_i_forgot", "Match/round_whatever", "Match/round_who_cares"];
}
