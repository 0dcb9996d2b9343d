using System.Text.RegularExpressions;
using Rodidu.Utils.Strings.Conditionals;
using Slamfall.PlayerCustomization;

namespace Slamfall.Utils.Strings.Conditionals;

/// <summary>
/// "{gender?first:second}" becomes second for a player with a female body type, else first. The first branch
/// ends at its first colon (write "{colon}" for one inside it); the second may hold colons.
/// </summary>
public partial class DynamicStringGenderConditional : ADynamicStringConditional
{
    public override bool TryReplace(ref string text)
    {
        if (!Pattern().IsMatch(text)) return false;
        text = Pattern().Replace(text, static match =>
            match.Groups[PlayerCustomizationController.Instance.IsFemaleBodyType() ? 2 : 1].Value);
        return true;
    }

    [GeneratedRegex(@"\{gender\?((?:[^{}:]|\{[^{}]*\})*?):((?:[^{}]|\{[^{}]*\})*?)\}")]
    private static partial Regex Pattern();
}
