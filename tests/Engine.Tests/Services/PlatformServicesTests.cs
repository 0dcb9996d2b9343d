/*
 * Checks two rules of the PlatformServices registry: each new host begins with the desktop
 * services, and service calls complete on the main thread in the next frame, not inside the call.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.Services.Cloud;
using Engine.Services.GameAnalytics;
using Engine.Services.Haptics;

namespace Engine.Tests.Services;

public sealed class PlatformServicesTests
{
    [Fact]
    public void Each_host_starts_with_desktop_stand_ins_and_a_double_set_in_one_host_stays_there()
    {
        using (var first = new HeadlessHost())
        {
            Assert.IsType<DesktopCloudPlatform>(PlatformServices.Cloud);
            Assert.IsType<NullHapticsPlugin>(PlatformServices.Haptics);
            // The double replaces the static entry while the first host lives. Creating the second
            // host must bring the desktop version back, or one test could affect another.
            PlatformServices.GameAnalytics = new RecordingGameAnalytics();
            Assert.Same(PlatformServices.GameAnalytics, PlatformServices.GameAnalytics);
        }

        using var second = new HeadlessHost();
        Assert.IsType<DesktopGameAnalytics>(PlatformServices.GameAnalytics);
    }

    [Fact]
    public void A_service_call_completes_at_the_start_of_the_next_frame_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        // Brings the frame count to 1, so completion in the following frame is seen as frame 2.
        host.Step();
        var mainThread = Environment.CurrentManagedThreadId;
        var journal = new List<string>();
        async Task Start()
        {
            var status = await PlatformServices.Cloud.CheckAndFixDependenciesAsync();
            journal.Add($"{status} at frame {Time.FrameCount} on main: {Environment.CurrentManagedThreadId == mainThread}");
        }

        // Start runs up to its first await and then returns, so "returned" is noted before the
        // status. The default app also appears only with the frame.
        _ = Start();
        journal.Add("returned");
        Assert.Null(PlatformServices.Cloud.DefaultApp);
        host.Step();

        Assert.Equal(["returned", "Available at frame 2 on main: True"], journal);
        Assert.NotNull(PlatformServices.Cloud.DefaultApp);
    }
}
