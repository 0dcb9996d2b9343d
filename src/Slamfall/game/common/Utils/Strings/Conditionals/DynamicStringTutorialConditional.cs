using System.Globalization;
using System.Text.RegularExpressions;
using Rodidu.Utils.Strings.Conditionals;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Utils.Strings.Conditionals;

/// <summary>
/// "{tutorial_N?first:second}" becomes first while any lesson flag of the number N is unfinished, second once all
/// are (N = 0 always gives second). A number beyond 32 bits stays as written and counts as no replacement.
/// </summary>
public partial class DynamicStringTutorialConditional : ADynamicStringConditional
{
    // Most texts name no lesson (the match clock, every second): then no pattern runs and nothing is built.
    public override bool TryReplace(ref string text) => text.Contains("{tutorial_", StringComparison.Ordinal) && ReplaceLessons(ref text);

    private static bool ReplaceLessons(ref string text)
    {
        var replaced = false;
        text = Pattern().Replace(text, match =>
        {
            if (!int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) return match.Value;
            replaced = true;
            var lessons = (TutorialCompletions)number;
            var finished = (TutorialController.Instance.CompletionState & lessons) == lessons;
            return match.Groups[finished ? 3 : 2].Value;
        });
        return replaced;
    }

    [GeneratedRegex(@"\{tutorial_(\d+)\?((?:[^{}:]|\{[^{}]*\})*?):((?:[^{}]|\{[^{}]*\})*?)\}")]
    private static partial Regex Pattern();
}
