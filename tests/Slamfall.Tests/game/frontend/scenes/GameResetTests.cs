/*
 * Checks that a game reset wipes the progress files and spares the others, also when one of its
 * writes fails. MarkEveryFile puts a probe value into each file, and FilesWithProbe later lists
 * the files that still hold it, so a finished reset leaves exactly Kept. The failing case then
 * restarts the game on the same folder to see the reset completed.
 */
using Engine.Core;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Slamfall.Tests.Support;
using Slamfall.Scenes.States;

namespace Slamfall.Tests.Frontend.Scenes;

public sealed class GameResetTests : IDisposable
{
    private static readonly string[] Wiped = ["progression", "tutorials", "equips", "rewards", "missions", "unlocks"];
    private static readonly string[] Kept = ["settings", "storage", "controls", "timetrials", "leaderboards"];

    private readonly RelaunchableGame _game = new();

    public void Dispose() => _game.Dispose();

    private static void MarkEveryFile()
    {
        foreach (var file in Wiped.Concat(Kept)) RodiduStorageController.Instance.SetInt(file, "probe", 7);
    }

    /// <summary>
    /// Reads the save files themselves and not the values in memory. A missing file gives null and
    /// counts as having no probe, and the order is Wiped, then Kept, as the comparisons expect.
    /// </summary>
    private string[] FilesWithProbe() =>
        Wiped.Concat(Kept).Where(f => _game.ReadSaveFile(f)?.Contains("\"probe\"", StringComparison.Ordinal) == true).ToArray();

    private static SlamfallSceneStateController Flow => SlamfallSceneStateController.TypedInstance!;

    [Fact]
    public void A_reset_empties_the_progress_files_keeps_the_others_and_closes_every_dialog()
    {
        _game.Start();
        MarkEveryFile();
        // Makes sure a dialog is open before the reset, or the empty list at the end would prove
        // nothing.
        Assert.NotEmpty(RodiduDialogController.Instance.GetOpenedDialogs());

        Flow.OnResetGame();
        _game.Host!.RunFrames(3);

        Assert.Equal(Kept, FilesWithProbe());
        Assert.False(GameReset.IsPending);
        Assert.Empty(RodiduDialogController.Instance.GetOpenedDialogs());
    }

    [Fact]
    public void A_reset_whose_write_fails_midway_lands_not_at_all_and_is_finished_by_the_next_start_before_the_files_are_read()
    {
        _game.Start();
        MarkEveryFile();
        // A folder where the rewards' temporary file goes makes that write fail, after the first wiped files.
        var blocker = Path.Combine(_game.DataPath, "rewards.sav.tmp");
        Directory.CreateDirectory(blocker);

        Flow.OnResetGame();

        Assert.True(GameReset.IsPending);
        // All eleven files still hold the probe, so even those handled before the failure were
        // left as they were.
        Assert.Equal(Wiped.Concat(Kept), FilesWithProbe());
        Assert.False(File.Exists(Path.Combine(_game.DataPath, "saves.journal")));
        _game.Stop();

        // Removed before the start, or the rewards write would fail again.
        Directory.Delete(blocker);
        _game.Start();

        Assert.Equal(Kept, FilesWithProbe());
        Assert.False(GameReset.IsPending);
        // The default of 0 and not the probe's 7 shows that the loaded values are wiped too.
        Assert.Equal(0, RodiduStorageController.Instance.GetInt("rewards", "probe", 0));
        Assert.Contains(_game.Log!.Messages(LogKind.Warning), static l => l.Contains("The last game reset was cut off", StringComparison.Ordinal));
    }
}
