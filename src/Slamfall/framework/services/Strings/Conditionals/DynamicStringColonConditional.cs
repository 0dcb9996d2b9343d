using System.Text.RegularExpressions;

namespace Rodidu.Utils.Strings.Conditionals;

/// <summary>"{colon}" and "{:}" become ":"; they let a conditional's branch show a colon. Runs after the other conditionals.</summary>
public partial class DynamicStringColonConditional : ADynamicStringConditional
{
    public DynamicStringColonConditional() => ConditionalPriority = -999;

    public override int ConditionalPriority { get; set; }

    public override bool TryReplace(ref string text)
    {
        if (!Pattern().IsMatch(text)) return false;
        text = Pattern().Replace(text, ":");
        return true;
    }

    [GeneratedRegex(@"(?:\{colon\})|(?:\{:\})")]
    private static partial Regex Pattern();
}
