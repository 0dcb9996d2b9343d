/*
 * Checks what the haptics controller passes on to the platform plugin, which here only records its
 * calls. One switch decides whether feedback reaches the device, and patterns are flattened to
 * floats on the way.
 */
using Engine.Core;
using Engine.Services;
using Engine.Services.Haptics;
using Rodidu.Inputs.Haptics;
using Rodidu.Inputs.Haptics.Core;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Haptics;

public sealed class HapticsGateTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly RecordingHapticsPlugin _plugin = new();
    private readonly RodiduHapticsController _haptics;

    public HapticsGateTests()
    {
        // The recording plugin is installed before the controller is fetched.
        PlatformServices.Haptics = _plugin;
        _haptics = RodiduHapticsController.Instance;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Sends the different kinds of feedback in a fixed order, which the expected call list relies
    /// on.
    /// </summary>
    private void FeelEverything()
    {
        _haptics.HandleButtonTap(true);
        _haptics.HandleButtonTap(false);
        _haptics.HeavyFeedback();
        _haptics.HapticNotification(RodiduHaptics.NotificationType.Warning);
        _haptics.HapticSelection();
        _haptics.CustomHapticPattern([new HapticPatternEvent(0.5f, 0.1f)]);
    }

    [Fact]
    public void With_vibrations_on_every_feedback_reaches_the_device()
    {
        FeelEverything();

        Assert.Equal(new[] { "ImpactOccurred(1)", "ImpactOccurred(0)", "ImpactOccurred(2)", "NotificationOccurred(1)", "SelectionOccurred", "CustomHapticPattern" },
            _plugin.Calls);
    }

    [Fact]
    public void With_vibrations_off_nothing_reaches_the_device_but_it_can_still_be_asked_about()
    {
        _haptics.HapticsEnabled = false;

        FeelEverything();

        Assert.Empty(_plugin.Calls);
        // The switch gates feedback only; the question whether the device has haptics is still
        // answered.
        Assert.True(_haptics.HasHaptics);
    }

    /// <summary>
    /// Each step becomes three floats in constructor order, the last being 0 when left out. Only
    /// the first is clamped to 0 to 1, so 1.4 becomes 1 and -0.2 becomes 0.
    /// </summary>
    [Fact]
    public void Pattern_steps_travel_as_triples_in_order_with_intensities_clamped()
    {
        _haptics.CustomHapticPattern(new List<HapticPatternEvent> { new(1.4f, 0.05f, 0.1f), new(-0.2f, 0.2f) });

        Assert.Equal(new[] { 1f, 0.05f, 0.1f, 0f, 0.2f, 0f }, Assert.Single(_plugin.Patterns));
    }

    /// <summary>
    /// No steps means no floats, fewer than one triple, so an error is logged and the plugin is not
    /// called.
    /// </summary>
    [Fact]
    public void An_empty_pattern_is_refused()
    {
        using var log = new LogCapture();

        _haptics.CustomHapticPattern(Array.Empty<HapticPatternEvent>());

        Assert.Empty(_plugin.Calls);
        Assert.Contains(log.Messages(LogKind.Error), m => m.Contains("Pattern needs at least 3 floats", StringComparison.Ordinal));
    }
}
