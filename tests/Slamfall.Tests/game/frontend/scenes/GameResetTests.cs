using Engine.Core;
using Engine.Hosting;
using Rodidu.Debug.Constants;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Slamfall.Scenes;
using Slamfall.Scenes.States;

namespace Slamfall.Tests.Frontend.Scenes;

public sealed class GameResetTests : IDisposable
{
    private static readonly string[] Wiped = ["progression", "tutorials", "equips", "rewards", "missions", "unlocks"];
    private static readonly string[] Kept = ["settings", "storage", "controls", "timetrials", "leaderboards"];

    private readonly string _data = Path.Combine(Path.GetTempPath(), "reset-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost? _host;
    private LogCapture? _log;

    public void Dispose()
    {
        Stop();
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }

    private void Start()
    {
        _host = new HeadlessHost(new EngineOptions { DataPath = _data });
        DebugConstants.ForcePrintDebugLogs = true;
        _log = new LogCapture();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.FirstScene);
    }

    private void Stop()
    {
        _log?.Dispose();
        _host?.Dispose();
        _host = null;
    }

    private static void MarkEveryFile()
    {
        foreach (var file in Wiped.Concat(Kept)) RodiduStorageController.Instance.SetInt(file, "probe", 7);
    }

    private string[] FilesWithProbe() =>
        Wiped.Concat(Kept).Where(f => File.Exists(Path.Combine(_data, f + ".sav")) && File.ReadAllText(Path.Combine(_data, f + ".sav")).Contains("\"probe\"")).ToArray();

    private static SlamfallSceneStateController Flow => SlamfallSceneStateController.TypedInstance!;

    [Fact]
    public void A_reset_empties_the_progress_files_keeps_the_others_and_closes_every_dialog()
    {
        Start();
        MarkEveryFile();
        Assert.NotEmpty(RodiduDialogController.Instance.GetOpenedDialogs());

        Flow.OnResetGame();
        _host!.RunFrames(3);

        Assert.Equal(Kept, FilesWithProbe());
        Assert.False(GameReset.IsPending);
        Assert.Empty(RodiduDialogController.Instance.GetOpenedDialogs());
    }

    [Fact]
    public void A_reset_whose_write_fails_midway_is_finished_by_the_next_start_before_the_files_are_read()
    {
        Start();
        MarkEveryFile();
        // A folder where the rewards' temporary file goes makes that write fail, after the first wiped files.
        var blocker = Path.Combine(_data, "rewards.sav.tmp");
        Directory.CreateDirectory(blocker);

        Flow.OnResetGame();

        Assert.True(GameReset.IsPending);
        Assert.Contains("rewards", FilesWithProbe());
        Assert.DoesNotContain("progression", FilesWithProbe());
        Stop();

        Directory.Delete(blocker);
        Start();

        Assert.Equal(Kept, FilesWithProbe());
        Assert.False(GameReset.IsPending);
        Assert.Equal(0, RodiduStorageController.Instance.GetInt("rewards", "probe", 0));
        Assert.Contains(_log!.Messages(LogKind.Warning), static l => l.Contains("The last game reset was cut off", StringComparison.Ordinal));
    }
}
