namespace Slamfall.GUI;

/// <summary>
/// Each fighter's portrait skeleton by asset prefix: the one set of parts its dialogue portrait, its knock-out
/// cutscene and its other pictures are drawn from.
/// </summary>
public static class CharacterPortraitSkeletons
{
    public const string PlayerPortrait = "portrait_player";
    public const string CoachPortrait = "portrait_coach";

    /// <summary>The seat and bone prefix of the coach in the staging files that show him (the rest, the lesson prompts).</summary>
    public const string CoachSeat = "coach";
    public const string CoachPrefix = "c_";

    private static readonly Dictionary<string, string> s_byPrefix = new(StringComparer.Ordinal)
    {
        ["player_"] = PlayerPortrait,
        ["coach_"] = CoachPortrait,
        ["tutorial_"] = "portrait_training_dummy",
        ["training_dummy_"] = "portrait_training_dummy",
        ["scam_caller_"] = "portrait_vodazivore",
        ["zelvra_"] = "portrait_zelvra",
        ["dazudevo_"] = "portrait_dazudevo",
        ["cat_lady_"] = "portrait_vizidaz",
        ["florida_man_"] = "portrait_dereveruda",
        ["zazeduzizi_"] = "portrait_zazeduzizi",
        ["the_zirovez_"] = "portrait_thezirovez",
        // The book the two-body boss becomes: the boss's portrait (its photo lays the book's cover over it).
        [CharacterPhotoSprites.BookPrefix] = "portrait_thezirovez",
        ["krazelvra_"] = "portrait_krazelvra",
    };

    /// <summary>The portrait skeleton of the fighter with <paramref name="assetPrefix"/>; none for a prefix without one.</summary>
    public static string? ForPrefix(string assetPrefix) => s_byPrefix.GetValueOrDefault(assetPrefix);
}
