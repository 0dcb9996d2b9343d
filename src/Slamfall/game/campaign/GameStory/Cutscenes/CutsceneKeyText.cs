using System.Globalization;

namespace Slamfall.GameStory.Cutscenes;

/// <summary>The text form the cutscene keys share: the key's kind and its fight.</summary>
internal static class CutsceneKeyText
{
    public static string Format(string kind, CharacterTypeWithPrestige character) =>
        string.Format(CultureInfo.InvariantCulture, "{0} [{1}]", kind, character);
}
