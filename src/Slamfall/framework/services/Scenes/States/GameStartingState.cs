/*
 * On entry, raises a stored start counter and then lets the controller load the start-up scenes,
 * whose completion callbacks move the machine on only while this state is still current.
 */
using Rodidu.Analytics;
using Rodidu.Storage;
using Rodidu.States;

namespace Rodidu.Scenes.States;

/// <summary>Start-up: the start is counted, then the first screen is loaded together with the transition scene.</summary>
public class GameStartingState : ASceneState
{
    public const string StartupCountKey = "startup_count";

    public GameStartingState(SceneStateController controller) : base(controller) => Name = "GameStartingState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        CountStart();
        base.EnterState(stateMachine, previousState);
        Controller.OnEnterGameStartingState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Controller.OnExitGameStartingState(nextState);
    }

    private static void CountStart()
    {
        var storage = RodiduStorageController.Instance;
        var count = storage.GetLong(RodiduStorageController.DefaultFileName, StartupCountKey, 0L);
        // The stored count leaves out the current start: 0 sends the first-start event, while 4 is
        // reported as 5.
        if (count == 0) RodiduAnalyticsController.Instance.SendFirstAppStartup();
        else RodiduAnalyticsController.Instance.SendAppStartup(count + 1);
        // Saved on both paths, so the first start leaves 1 and the next one reports 2.
        storage.SetLong(RodiduStorageController.DefaultFileName, StartupCountKey, count + 1);
    }
}
