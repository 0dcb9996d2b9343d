/*
 * Checks when the Firebase controller runs its dependency check and whom it tells the answer.
 * OnlineWorld supplies a cloud double that counts checks, and it starts offline unless a test sets
 * IsOnline. Connectivity is set before the first use of Instance, because waking decides whether a
 * check or a retry wait begins.
 */
using Engine.Core;
using Engine.Services.Cloud;
using Rodidu.GameServices.Firebase;

namespace Slamfall.Tests.Framework.Online.GameServices;

public sealed class FirebaseControllerTests : IDisposable
{
    private readonly OnlineWorld _online = new();

    public void Dispose() => _online.Dispose();

    /// <summary>
    /// Rounding up guarantees at least the requested time: 61 seconds become 244 frames of 0.25 s.
    /// </summary>
    private void PassSeconds(float seconds) => _online.World.Host.RunFrames((int)MathF.Ceiling(seconds / 0.25f), 0.25f);

    [Fact]
    public void Listeners_asking_during_a_check_share_it_and_a_late_one_is_answered_at_once_and_kept()
    {
        var controller = RodiduFirebaseController.Instance;
        var answers = new List<string>();
        controller.InitializeFirebase(ok => answers.Add("first " + ok));
        // A null listener is accepted and simply adds no answer.
        controller.InitializeFirebase(null);
        controller.InitializeFirebase(ok => answers.Add("second " + ok));
        _online.Settle();
        Assert.Equal(1, _online.Cloud.CheckCount);

        // The check has finished, so "late" is answered inside this call without another Settle.
        // The direct announcement that follows reaches all three kept listeners again in
        // registration order, giving six answers.
        controller.InitializeFirebase(ok => answers.Add("late " + ok));
        controller.AfterFirebaseInitialization(true);

        Assert.Equal(["first True", "second True", "late True", "first True", "second True", "late True"], answers);
        Assert.NotNull(RodiduFirebaseController.FirebaseInstance);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_hear_the_answer()
    {
        var controller = RodiduFirebaseController.Instance;
        var heard = false;
        // The throwing listener is registered first, so the second is heard only if the exception
        // is contained.
        controller.InitializeFirebase(_ => throw new InvalidOperationException("listener broke"));
        controller.InitializeFirebase(_ => heard = true);

        _online.Settle();

        Assert.True(heard);
        Assert.Contains(_online.Lines(LogKind.Error), l => l.StartsWith("RodiduFirebaseController.AfterFirebaseInitialization(): ERROR! Exception Caught: listener broke", StringComparison.Ordinal));
    }

    [Fact]
    public void Woken_offline_it_tries_again_every_60_seconds_until_the_network_is_back()
    {
        var controller = RodiduFirebaseController.Instance;
        PassSeconds(61);
        Assert.Equal(0, _online.Cloud.CheckCount);

        _online.IsOnline = true;
        // The first retry, at about 60 s, found no network. These 240 frames bring the total to
        // about 121 s and so cover the second retry, which succeeds. The later 61 s show that
        // retrying then stops.
        PassSeconds(60);

        Assert.Equal(1, _online.Cloud.CheckCount);
        Assert.True(controller.FirebaseInitialized);
        PassSeconds(61);
        Assert.Equal(1, _online.Cloud.CheckCount);
    }

    [Fact]
    public void Woken_online_a_failed_check_is_not_retried_until_someone_asks()
    {
        _online.IsOnline = true;
        _online.Cloud.CheckAnswer = DependencyStatus.Unavailable;
        var controller = RodiduFirebaseController.Instance;
        PassSeconds(61);
        Assert.Equal(1, _online.Cloud.CheckCount);
        Assert.False(controller.FirebaseInitialized);

        _online.Cloud.CheckAnswer = DependencyStatus.Available;
        // Asking again after a failure starts a fresh check even with a null listener, raising the
        // count from 1 to 2.
        controller.InitializeFirebase(null);
        _online.Settle();

        Assert.Equal(2, _online.Cloud.CheckCount);
        Assert.True(controller.FirebaseInitialized);
    }
}
