using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Rodidu.Utils.Extensions;

/// <summary>
/// The snake-case rule of text keys and configuration names: "MaxHealth" gives "max_health", "HPBar" "hp_bar",
/// "iOS Device" "i_o_s_device". A run of capitals stays one word until a capital followed by a lower-case
/// letter, which starts the next one.
/// </summary>
public sealed class SnakeCaseFormatter
{
    private const char Separator = '_';

    private enum State
    {
        Start,
        Lower,
        Upper,
        NewWord,
    }

    [return: NotNullIfNotNull(nameof(s))]
    public string? Format(string? s)
    {
        if (string.IsNullOrEmpty(s)) return s;
        var result = new StringBuilder(s.Length + 4);
        var state = State.Start;
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            if (c == ' ')
            {
                if (state != State.Start) state = State.NewWord;
            }
            else if (char.IsUpper(c))
            {
                if (StartsWordAtCapital(s, i, state)) result.Append(Separator);
                result.Append(char.ToLowerInvariant(c));
                state = State.Upper;
            }
            else if (c == Separator)
            {
                result.Append(Separator);
                state = State.Start;
            }
            else
            {
                if (state == State.NewWord) result.Append(Separator);
                result.Append(c);
                state = State.Lower;
            }
        }
        return result.ToString();
    }

    private static bool StartsWordAtCapital(string s, int i, State state) => state switch
    {
        State.Lower or State.NewWord => true,
        State.Upper => i > 0 && i + 1 < s.Length && !char.IsUpper(s[i + 1]) && s[i + 1] != Separator,
        _ => false,
    };
}
