/*
 * Checks how haptic patterns are prepared and how calls are recorded, using the recording plugin,
 * and that the desktop plugin accepts calls while reporting no haptics.
 */
using Engine.Services.Haptics;

namespace Engine.Tests.Services;

public sealed class HapticsTests
{
    [Fact]
    public void A_pattern_is_played_with_its_intensities_clamped_and_its_times_unchanged()
    {
        var plugin = new RecordingHapticsPlugin();
        // The values come in groups of three, and only the first of each group is limited to 0 to
        // 1: 1.4 becomes 1 and -0.2 becomes 0, while 2 and -1 in third place pass unchanged.
        float[] pattern = [1.4f, 0.05f, 0f, -0.2f, 0.1f, 2f, 0.5f, 0.2f, -1f];

        plugin.CustomHapticPattern(pattern);

        Assert.Equal([1f, 0.05f, 0f, 0f, 0.1f, 2f, 0.5f, 0.2f, -1f], plugin.Patterns.Single());
        // The caller's array keeps 1.4, so the limiting is done on a copy.
        Assert.Equal(1.4f, pattern[0]);
    }

    [Fact]
    public void The_recorder_keeps_calls_in_order_and_the_desktop_plugin_has_no_haptics()
    {
        var plugin = new RecordingHapticsPlugin();
        plugin.ImpactOccurred(1);
        plugin.NotificationOccurred(2);
        plugin.SelectionOccurred();
        plugin.CustomHapticPattern([0.5f, 0.1f, 0f]);

        var desktop = new NullHapticsPlugin();
        desktop.ImpactOccurred(2);
        desktop.CustomHapticPattern([3f, 0.1f, 0f]);

        Assert.Equal(["ImpactOccurred(1)", "NotificationOccurred(2)", "SelectionOccurred", "CustomHapticPattern"], plugin.Calls);
        Assert.False(desktop.HasHaptics() || desktop.HasBuiltInHaptics());
    }
}
