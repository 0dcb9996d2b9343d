using System.Collections.Concurrent;
using System.Globalization;
using Rodidu.Utils.Extensions;
using Slamfall.GameStory;
using Slamfall.GameStory.Constants;

namespace Slamfall.Utils.Extensions;

/// <summary>Asset folder names, text names and group tests of fighter types.</summary>
public static class CharacterTypeExtensions
{
    private static readonly (CharacterType Type, string Folder)[] Folders =
    [
        (CharacterType.TrainingDummy, "0_Tutorial"),
        (CharacterType.VodaZivore, "1_VodaZivore"),
        (CharacterType.Zelvra, "3_Zelvra"),
        (CharacterType.Dazudevo, "6_DazuDevo"),
        (CharacterType.VizIdaz, "7_VizIdaz"),
        (CharacterType.DereverUda, "8_DereverUda"),
        (CharacterType.Zazeduzizi, "9_Zazeduzizi"),
        (CharacterType.TheZirovez, "10_TheZirovez"),
        (CharacterType.Krazelvra, "11_Krazelvra"),
    ];

    private static readonly ConcurrentDictionary<CharacterType, string> s_names = new();

    /// <summary>The member's name, as <c>ToString()</c> gives it, made once per type (for lines sent at every knock-down).</summary>
    public static string Name(this CharacterType characterType) => s_names.GetOrAdd(characterType, static type => type.ToString());

    /// <summary>The fighter's asset folder; types without one of their own get "number_name".</summary>
    public static string GetDirectoryName(this CharacterType characterType)
    {
        foreach (var (type, folder) in Folders)
        {
            if (type == characterType) return folder;
        }
        return string.Format(CultureInfo.InvariantCulture, "{0}_{1}", (int)characterType, characterType);
    }

    /// <summary>The fighter of one of the nine named folders (case-sensitive); anything else is <see cref="CharacterType.Invalid"/>.</summary>
    public static CharacterType FromDirectoryName(string? directoryName)
    {
        foreach (var (type, folder) in Folders)
        {
            if (string.Equals(folder, directoryName, StringComparison.Ordinal)) return type;
        }
        RodiduDebug.LogWarning("CharacterTypeExtensions.FromDirectoryName(string): WARNING! No case for '" + directoryName + "' found! Generic Fallback not implemented yet!");
        return CharacterType.Invalid;
    }

    /// <summary>
    /// The fighter's text name, the part of every string, remote, challenge, time-trial and tutorial-video key that names
    /// it: its type name in lower snake case ("viz_idaz"). No key spells a fighter's name out by hand.
    /// </summary>
    public static string ToSnakeString(this CharacterType characterType) => characterType.ToString().ToSnakeCase();

    /// <summary>The start of the fighter's dialogue keys and sound paths: its text name and an underscore.</summary>
    public static string ToAssetPrefix(this CharacterType characterType) => characterType.ToSnakeString() + "_";

    /// <summary>True for the types that name a group of fighters or none.</summary>
    public static bool IsGeneric(this CharacterType characterType) => Array.IndexOf(ProgressionConstants.GenericCharacterTypes, characterType) >= 0;

    /// <summary>
    /// Whether data addressed to <paramref name="matchType"/> applies to this type: the coach and the player only to
    /// themselves, a group type to nothing, every single opponent to anything.
    /// </summary>
    public static bool Matches(this CharacterType characterType, CharacterType matchType) => characterType switch
    {
        CharacterType.Opponents or CharacterType.BaseOpponents or CharacterType.ExOpponents => false,
        CharacterType.PlayerCoach => matchType == CharacterType.PlayerCoach,
        CharacterType.Player => matchType == CharacterType.Player,
        _ => true,
    };
}
