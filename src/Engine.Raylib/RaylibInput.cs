/*
 * Copies Raylib's current input state into a snapshot that the caller owns and that is overwritten
 * in place. Poll runs the key, mouse, gamepad and text steps in turn, using the InputMap tables to
 * turn engine indices into Raylib codes. Only the gamepad step carries state from one call to the
 * next; the key and text steps empty Raylib's queues, so a second call finds only what arrived
 * since.
 */
using System.Numerics;
using System.Text;
using Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Samples keyboard, mouse, gamepads and typed characters into an <see cref="InputSnapshot"/>.</summary>
internal sealed class RaylibInput
{
    /// <summary>
    /// Connection state from the previous poll, compared with the current one to spot a pad that
    /// has just been plugged in.
    /// </summary>
    private readonly bool[] _padWasConnected = new bool[InputSnapshot.MaxGamepads];
    private readonly string[] _padNames = new string[InputSnapshot.MaxGamepads];

    public void Poll(InputSnapshot snapshot, Letterbox box)
    {
        PollKeys(snapshot);
        PollMouse(snapshot, box);
        for (var pad = 0; pad < InputSnapshot.MaxGamepads; pad++) PollGamepad(snapshot, pad);
        PollTypedText(snapshot.TypedText);
    }

    private static void PollKeys(InputSnapshot snapshot)
    {
        var map = InputMap.Keys;
        // Starts at 1, so the snapshot's slot 0 is left untouched.
        for (var i = 1; i < map.Length; i++)
            snapshot.Keys[i] = map[i] != KeyboardKey.Null && Rl.IsKeyDown(map[i]);
        // The key-press queue keeps presses that were released again before this frame: a quick tap still counts.
        snapshot.QueuedKeyPressCount = 0;
        // Zero means the queue is empty; codes without an entry in the map are taken off and
        // dropped.
        for (var code = Rl.GetKeyPressed(); code != 0; code = Rl.GetKeyPressed())
            if (InputMap.KeysByCode.TryGetValue(code, out var key)) snapshot.QueueKeyPress(key);
    }

    private static void PollMouse(InputSnapshot snapshot, Letterbox box)
    {
        for (var i = 0; i < InputMap.MouseButtons.Length; i++)
            snapshot.MouseButtons[i] = Rl.IsMouseButtonDown(InputMap.MouseButtons[i]);
        // As with keys, a click released again before this frame still counts.
        MouseClickQueue.TakeInto(snapshot);
        snapshot.MousePosition = box.ToReference(Rl.GetMousePosition());
        snapshot.MouseWheel = Rl.GetMouseWheelMove();
        snapshot.MousePresent = true;
    }

    private void PollGamepad(InputSnapshot snapshot, int pad)
    {
        var connected = Rl.IsGamepadAvailable(pad);
        snapshot.GamepadConnected[pad] = connected;
        // The name is fetched only on the change from absent to present, then reused until the pad
        // reconnects.
        if (connected && !_padWasConnected[pad]) _padNames[pad] = Rl.GetGamepadName_(pad) ?? "";
        _padWasConnected[pad] = connected;
        snapshot.GamepadNames[pad] = connected ? _padNames[pad] : "";

        for (var b = 0; b < InputMap.GamepadButtons.Length; b++)
            snapshot.GamepadButtons[pad, b] = connected && Rl.IsGamepadButtonDown(pad, InputMap.GamepadButtons[b]);
        for (var a = 0; a < InputMap.GamepadAxes.Length; a++)
            snapshot.GamepadAxes[pad, a] = connected ? ReadAxis(pad, InputMap.GamepadAxes[a]) : 0f;
    }

    /// <summary>Sticks read -1..1; triggers come as -1 (released) to 1 and are turned into 0..1.</summary>
    private static float ReadAxis(int pad, Raylib_cs.GamepadAxis axis)
    {
        // A trigger at -1 gives 0, at 0 gives 0.5 and at 1 gives 1.
        var value = Rl.GetGamepadAxisMovement(pad, axis);
        if (axis is Raylib_cs.GamepadAxis.LeftTrigger or Raylib_cs.GamepadAxis.RightTrigger)
            return Math.Clamp((value + 1f) / 2f, 0f, 1f);
        return value;
    }

    private static void PollTypedText(StringBuilder typed)
    {
        typed.Clear();
        // One code point needs at most two UTF-16 units: U+1F600 fills both, 'A' only one.
        Span<char> utf16 = stackalloc char[2];
        for (var codepoint = Rl.GetCharPressed(); codepoint != 0; codepoint = Rl.GetCharPressed())
        {
            // Surrogates and values above U+10FFFF are skipped without ending the drain.
            if (!Rune.TryCreate(codepoint, out var rune)) continue;
            var length = rune.EncodeToUtf16(utf16);
            typed.Append(utf16[..length]);
        }
    }
}
