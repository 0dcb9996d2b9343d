namespace Engine.Input;

/// <summary>
/// Finds the controls a binding path names: "&lt;Keyboard&gt;/z", "&lt;Gamepad&gt;/leftStick/left", "*/{Submit}" (every
/// control with that usage), "&lt;Touchscreen&gt;/touch*/position" ('*' matches within a name). "&lt;Pointer&gt;" is the
/// mouse and the touch screen; layouts with no device here (joystick, pen, XR) match nothing.
/// </summary>
public static class InputControlPath
{
    public static void Resolve(string path, IReadOnlyList<InputDevice> devices, List<InputControl> into)
    {
        if (string.IsNullOrWhiteSpace(path)) return;
        var p = path.AsSpan().Trim();
        if (p.Length > 0 && p[0] == '/') p = p[1..];
        var slash = p.IndexOf('/');
        if (slash <= 0) return;
        var device = p[..slash];
        var control = p[(slash + 1)..];
        foreach (var d in devices)
        {
            if (!d.Connected || !DeviceMatches(device, d)) continue;
            if (control.Length > 2 && control[0] == '{' && control[^1] == '}')
            {
                var usage = control[1..^1].ToString();
                foreach (var c in d.Controls)
                    if (c.HasUsage(usage) && !into.Contains(c)) into.Add(c);
                continue;
            }
            if (control.IndexOf('*') < 0)
            {
                var found = d.GetControl(control.ToString());
                if (found is not null && !into.Contains(found)) into.Add(found);
                continue;
            }
            foreach (var c in d.Controls)
                if (Wildcard(control, c.Name) && !into.Contains(c)) into.Add(c);
        }
    }

    /// <summary>Whether <paramref name="path"/> names <paramref name="control"/> ("&lt;Mouse&gt;/*", "*/anyKey", "&lt;Keyboard&gt;/escape").</summary>
    public static bool Matches(string path, InputControl control)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        var p = path.AsSpan().Trim();
        if (p.Length > 0 && p[0] == '/') p = p[1..];
        var slash = p.IndexOf('/');
        if (slash <= 0 || !DeviceMatches(p[..slash], control.Device)) return false;
        var name = p[(slash + 1)..];
        if (name.Length > 2 && name[0] == '{' && name[^1] == '}') return control.HasUsage(name[1..^1].ToString());
        return name.IndexOf('*') < 0 ? name.Equals(control.Name, StringComparison.OrdinalIgnoreCase) : Wildcard(name, control.Name);
    }

    /// <summary>The binding path of a control, "&lt;Keyboard&gt;/x" for the X key.</summary>
    public static string ForControl(InputControl control) => "<" + control.Device.Layout + ">/" + control.Name;

    /// <summary>The control part of a path, "dpad/up" for "&lt;Gamepad&gt;/dpad/up"; empty for a malformed path.</summary>
    public static string ControlName(string path)
    {
        var p = path.AsSpan().Trim().TrimStart('/');
        var slash = p.IndexOf('/');
        return slash <= 0 ? "" : p[(slash + 1)..].ToString();
    }

    /// <summary>The layout a path names, "Keyboard" for "&lt;Keyboard&gt;/z", "*" for any; empty for a malformed path.</summary>
    public static string DeviceLayout(string path)
    {
        var p = path.AsSpan().Trim().TrimStart('/');
        var slash = p.IndexOf('/');
        if (slash <= 0) return "";
        return p[..slash].Trim('<').Trim('>').ToString();
    }

    private static bool DeviceMatches(ReadOnlySpan<char> pattern, InputDevice device)
    {
        if (pattern.SequenceEqual("*")) return true;
        if (pattern.Length < 3 || pattern[0] != '<' || pattern[^1] != '>') return false;
        var layout = pattern[1..^1];
        if (layout.Equals(device.Layout, StringComparison.OrdinalIgnoreCase)) return true;
        if (layout.Equals("Pointer", StringComparison.OrdinalIgnoreCase))
            return device.Kind is InputDeviceKind.Mouse or InputDeviceKind.Touchscreen;
        if (device.Kind != InputDeviceKind.Gamepad) return false;
        if (layout.Equals("XInputController", StringComparison.OrdinalIgnoreCase)) return device.Family == GamepadFamily.Xbox;
        if (layout.Equals("DualShockGamepad", StringComparison.OrdinalIgnoreCase)) return device.Family == GamepadFamily.PlayStation;
        return false;
    }

    private static bool Wildcard(ReadOnlySpan<char> pattern, string name)
    {
        var star = pattern.IndexOf('*');
        var head = pattern[..star];
        var tail = pattern[(star + 1)..];
        return name.Length >= head.Length + tail.Length
               && name.AsSpan().StartsWith(head, StringComparison.OrdinalIgnoreCase)
               && name.AsSpan().EndsWith(tail, StringComparison.OrdinalIgnoreCase);
    }
}
