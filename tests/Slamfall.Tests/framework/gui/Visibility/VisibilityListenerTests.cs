/*
 * Checks three components that show or hide objects: by the input type last used, by the debug
 * setting, and by a list of requirements. The first fades a canvas group over several frames, so
 * its tests drive the host by steps and seconds; the other two are checked without running a
 * frame. The constructor prepares the scene states and reads the controls manager before a test
 * sends input.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Rodidu.GUI;
using Rodidu.GUI.Utils;
using Rodidu.Inputs;
using Rodidu.Storage.Settings;
using Rodidu.Unlockables.Requirements;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Gui.Visibility;

public sealed class VisibilityListenerTests : IDisposable
{
    private readonly GameWorld _world = new();

    public VisibilityListenerTests()
    {
        _world.StartSceneStates();
        _ = RodiduControlsManager.Instance;
    }

    public void Dispose() => _world.Dispose();

    private (GameObject Hint, CanvasGroup Group) TouchHint()
    {
        var go = UIObject.Create("hint");
        var group = go.AddComponent<CanvasGroup>();
        var listener = go.AddComponent<ControlTypeVisibilityListener>();
        listener.VisibleControlTypes.Add(ControlType.Touch);
        return (go, group);
    }

    /// <summary>
    /// Converts at 60 frames a second. Rounding matters because a product just under a whole number
    /// would lose a frame in the cast.
    /// </summary>
    private void Seconds(float s) => _world.Host.RunFrames((int)MathF.Round(s * 60f));

    [Fact]
    public void A_touch_hint_starts_hidden_under_a_keyboard_fades_in_on_a_touch_and_out_on_a_key()
    {
        RodiduControlsManager.Instance.LastUsedControlType = ControlType.Keyboard;
        var (hint, group) = TouchHint();
        _world.Host.Step();
        // The wrong control type at the first frame hides the hint at once, with no fade out.
        Assert.False(hint.ActiveSelf);
        Assert.Equal(0f, group.Alpha);

        _world.Host.SetTouch(0, new Vector2(500, 500), true);
        _world.Host.Step();
        _world.Host.SetTouch(0, new Vector2(500, 500), false);
        _world.Host.Step();
        Assert.True(hint.ActiveSelf);
        Seconds(0.4f);
        Assert.Equal(1f, group.Alpha, 3);

        _world.Host.SetKey(Key.B, true);
        _world.Host.Step();
        _world.Host.SetKey(Key.B, false);
        Seconds(0.3f);
        Assert.True(hint.ActiveSelf);
        // The hint stays active while it fades, here 19 frames after the key went down, and is
        // switched off once the fade is over, at most 24 frames later.
        Assert.InRange(group.Alpha, 0.05f, 0.95f);
        Seconds(0.4f);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(0f, group.Alpha, 3);
    }

    [Fact]
    public void A_fade_in_asked_for_during_a_fade_out_stops_the_fade_out_and_wins()
    {
        RodiduControlsManager.Instance.LastUsedControlType = ControlType.Touch;
        var (hint, group) = TouchHint();
        var listener = hint.GetComponent<ControlTypeVisibilityListener>()!;
        _world.Host.Step();
        listener.SetVisibility(false);
        Seconds(0.2f);
        listener.SetVisibility(true);
        // One second outlasts what is left of the fade out, so a fade that had not been stopped
        // would have hidden the hint by now.
        Seconds(1f);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(1f, group.Alpha, 3);
    }

    [Theory]
    [InlineData(HideMode.HideOnNormal, DebugSetting.None, false)]
    [InlineData(HideMode.HideOnNormal, DebugSetting.Exception, true)]
    [InlineData(HideMode.HideOnNormal, DebugSetting.Verbose, true)]
    [InlineData(HideMode.HideOnDebug, DebugSetting.None, true)]
    [InlineData(HideMode.HideOnDebug, DebugSetting.Warning, false)]
    [InlineData(HideMode.AlwaysHide, DebugSetting.None, false)]
    [InlineData(HideMode.NeverHide, DebugSetting.Verbose, true)]
    public void The_debug_listener_shows_its_target_by_mode_and_follows_the_setting(HideMode mode, DebugSetting setting, bool shown)
    {
        var target = new GameObject("panel");
        var listener = new GameObject("listener").AddComponent<DebugModeVisibilityListener>();
        listener.Mode = mode;
        listener.Target = target;
        RodiduSettingsController.Instance.DebugMode = setting;
        // The target is read before CheckDebugModeVisibility is called directly, so that call
        // cannot be what updated it.
        Assert.Equal(shown, target.ActiveSelf);
        Assert.Equal(shown, listener.CheckDebugModeVisibility(setting));
    }

    /// <summary>
    /// A requirement whose answer is settled at construction, so a case can spell out its list as
    /// booleans; a clone keeps the answer.
    /// </summary>
    private sealed class Fixed(bool met) : AUnlockableRequirement
    {
        public override bool MeetsRequirement() => met;
        public override AUnlockableRequirement Clone() => new Fixed(met);
    }

    [Theory]
    [InlineData(new bool[0], false, true)]
    [InlineData(new bool[0], true, false)]
    [InlineData(new[] { true, false, true }, false, false)]
    [InlineData(new[] { true, true }, false, true)]
    [InlineData(new[] { true, false }, true, true)]
    public void The_requirement_controller_shows_its_elements_only_while_every_requirement_holds(bool[] met, bool invert, bool shown)
    {
        var go = new GameObject("offer");
        var companion = new GameObject("badge");
        var controller = go.AddComponent<RequirementVisibilityController>();
        controller.InvertVisibility = invert;
        controller.AdditionalElements.Add(companion);
        controller.DisplayRequirements.AddRange(met.Select(m => (AUnlockableRequirement)new Fixed(m)));
        var sent = new List<bool>();
        controller.OnVisibilityChanged.AddListener(sent.Add);
        controller.CheckDisplayRequirements();
        // The expected value is "all met", flipped by InvertVisibility. An empty list counts as
        // met, and { true, false } inverted gives true.
        Assert.Equal(shown, go.ActiveSelf);
        Assert.Equal(shown, companion.ActiveSelf);
        // One check sends one event, carrying the visibility after inversion.
        Assert.Equal([shown], sent);
    }
}
