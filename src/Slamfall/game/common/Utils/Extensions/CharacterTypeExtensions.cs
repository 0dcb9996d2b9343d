using System.Globalization;
using Rodidu.Utils.Extensions;
using Slamfall.GameStory;

namespace Slamfall.Utils.Extensions;

/// <summary>Asset folder names and snake-case text keys of fighter types.</summary>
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

    public static string ToSnakeString(this CharacterType characterType) => characterType.ToString().ToSnakeCase();
}
