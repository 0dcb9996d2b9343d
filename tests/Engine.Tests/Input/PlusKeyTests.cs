/*
 * Checks that Plus, which has no physical key of its own here, is derived from Shift with Equals
 * or from a typed "+" character. The test sets keys or text on a headless host and steps it before
 * reading the world's input state.
 */
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class PlusKeyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private InputState Input => _host.World.Input;

    [Fact]
    public void Plus_is_shift_and_equals_or_a_typed_plus_and_plain_equals_is_not_plus()
    {
        _host.SetKey(Key.Equals, true);
        _host.Step();
        Assert.True(Input.WasKeyPressed(Key.Equals));
        Assert.False(Input.IsKeyDown(Key.Plus));
        _host.SetKey(Key.Equals, false);
        _host.Step();

        // Both keys go down before a single step, so Plus must count as pressed in that very
        // frame.
        _host.SetKey(Key.LeftShift, true);
        _host.SetKey(Key.Equals, true);
        _host.Step();
        Assert.True(Input.WasKeyPressed(Key.Plus));
        _host.Step();
        // In the second held frame Plus is still down but no longer newly pressed, like an
        // ordinary key.
        Assert.True(Input.IsKeyDown(Key.Plus) && !Input.WasKeyPressed(Key.Plus));
        _host.SetKey(Key.LeftShift, false);
        _host.SetKey(Key.Equals, false);
        _host.Step();
        Assert.False(Input.IsKeyDown(Key.Plus));

        // No key is down here: the character alone must count as a press, which covers layouts
        // where plus is typed in another way.
        _host.Input.TypedText.Append('+');
        _host.Step();
        Assert.True(Input.WasKeyPressed(Key.Plus));
        Assert.Equal("plus", InputDevice.KeyControlName(Key.Plus));
    }
}
