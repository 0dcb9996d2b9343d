using System.Text;

namespace Engine.Input;

/// <summary>
/// The names a player reads for controls: "Z", "Up Arrow", "1", "Numpad 7", "Button West", "Dpad Up". Built from the
/// control's own name, word by word, so every control the devices have gets one.
/// </summary>
public static class InputControlDisplayNames
{
    /// <summary>The display name of the control part of a path ("upArrow" gives "Up Arrow"); empty for an empty name.</summary>
    public static string Of(string controlName)
    {
        if (string.IsNullOrWhiteSpace(controlName)) return "";
        if (IsNumbered(controlName, "digit")) return controlName[5..];
        if (IsNumbered(controlName, "f")) return "F" + controlName[1..];
        var text = new StringBuilder(controlName.Length + 8);
        var newWord = true;
        for (var i = 0; i < controlName.Length; i++)
        {
            var c = controlName[i];
            if (c is '/' or ' ' or '_')
            {
                newWord = true;
                continue;
            }
            if (char.IsUpper(c) || (char.IsDigit(c) && i > 0 && !char.IsDigit(controlName[i - 1]))) newWord = true;
            if (newWord && text.Length > 0) text.Append(' ');
            text.Append(newWord ? char.ToUpperInvariant(c) : c);
            newWord = false;
        }
        return text.ToString();
    }

    /// <summary>The display name of a whole binding path ("&lt;Keyboard&gt;/z" gives "Z").</summary>
    public static string OfPath(string path, DisplayStringOptions options = DisplayStringOptions.None)
    {
        var name = Of(InputControlPath.ControlName(path));
        if ((options & DisplayStringOptions.DontOmitDevice) == 0 || name.Length == 0) return name;
        var layout = InputControlPath.DeviceLayout(path);
        return layout.Length == 0 || layout == "*" ? name : layout + " " + name;
    }

    private static bool IsNumbered(string name, string prefix)
    {
        if (name.Length <= prefix.Length || !name.StartsWith(prefix, StringComparison.Ordinal)) return false;
        for (var i = prefix.Length; i < name.Length; i++)
            if (!char.IsDigit(name[i])) return false;
        return true;
    }
}
