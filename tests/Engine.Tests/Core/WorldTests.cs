/*
 * Checks that World.CurrentChanged fires once when a host is created and once when it is disposed,
 * but not for frames. The event is static, so the handler is removed even on failure.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class WorldTests
{
    [Fact]
    public void A_host_starting_and_ending_each_announce_the_change_of_world_but_stepping_does_not()
    {
        var notices = 0;
        void Count() => notices++;
        World.CurrentChanged += Count;
        try
        {
            using (var host = new HeadlessHost())
            {
                Assert.Equal(1, notices);
                host.RunFrames(3);
                Assert.Equal(1, notices);
            }
            Assert.Equal(2, notices);
        }
        finally
        {
            World.CurrentChanged -= Count;
        }
    }
}
