using Rodidu.Rewards;
using Rodidu.Scenes;
using Rodidu.Storage;
using Slamfall.GameStory;
using Slamfall.Match.States;
using Slamfall.Tests.Framework.Storage;
using Slamfall.Tests.Game.Campaign;

namespace Slamfall.Tests.Game.Opponents;

/// <summary>
/// The first win over the ring opponent, its rewards saved as a failing machine meets them: the process killed after
/// one file of the step, or one of its saves unwritable. The fight's money, experience and record are on the disk
/// together or not at all. Each test starts from a run that wrote every file of the step once, and a restart.
/// </summary>
public sealed class MatchRewardsSaveTests : IDisposable
{
    private CampaignWorld _world = new();
    private readonly (long Money, long Experience) _before;

    public MatchRewardsSaveTests()
    {
        SlamfallLaunchSceneController.WakeGameControllers();
        using (RodiduStorageController.Instance.BeginStep("setup"))
        {
            foreach (var file in StepFiles) RodiduStorageController.Instance.SetBool(file, "probe", true);
        }
        Relaunch();
        _before = Wallet();
    }

    // What the win writes, in the order the step first changes them.
    private static readonly string[] StepFiles = ["rewards", "progression"];

    public void Dispose()
    {
        SaveJournal.FileWritten = null;
        _world.Dispose();
    }

    private void Relaunch()
    {
        _world = _world.Relaunch();
        SlamfallLaunchSceneController.WakeGameControllers();
    }

    private static (long, long) Wallet() =>
        (RodiduRewardsController.Instance.GetCurrency("fedcred"), RodiduRewardsController.Instance.GetCurrency("exp"));

    private static bool Beaten() => ProgressionController.Instance.GetProgressionInfo(RingBoxer.OpponentType, 0)!.IsBeaten;

    private static void Win()
    {
        var boxer = RingBoxer.Create();
        var player = RingPlayer.Create();
        RingMatch.Create(player, boxer, start: false);
        boxer.AwardDefeat(player, MatchEndResult.FirstVictory);
    }

    private void AssertWon(bool won)
    {
        var (money, experience) = Wallet();
        Assert.Equal(won, Beaten());
        Assert.Equal(won, money > _before.Money);
        Assert.Equal(won, experience > _before.Experience);
    }

    [Fact]
    public void The_win_writes_its_files_as_one_step()
    {
        var written = new List<string>();
        SaveJournal.FileWritten = path => written.Add(Path.GetFileName(path));

        Win();

        Assert.Equal(["saves.journal", .. StepFiles.Select(f => f + ".sav")], written);
        AssertWon(true);
    }

    [Theory]
    [InlineData("saves.journal")]
    [InlineData("rewards.sav")]
    [InlineData("progression.sav")]
    public void A_win_killed_after_any_file_of_its_step_is_whole_after_a_restart(string killedAfter)
    {
        DiskFaults.KillAfter(killedAfter);

        Assert.Throws<SimulatedKill>(Win);
        SaveJournal.FileWritten = null;
        Relaunch();

        AssertWon(true);
    }

    public static TheoryData<string, bool> Unwritable => new()
    {
        { "rewards.sav", true },
        { "progression.sav", true },
        { "rewards.sav", false },
        { "progression.sav", false },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_win_whose_file_cannot_be_written_is_kept_for_the_run_with_one_line_and_is_not_on_the_disk(string file, bool readOnly)
    {
        var path = Path.Combine(_world.DataPath, file);
        var mend = readOnly ? DiskFaults.ReadOnly(path) : DiskFaults.FolderInstead(path + Engine.Core.AtomicFileWriter.TemporarySuffix);
        if (readOnly) Relaunch();

        Win();

        AssertWon(true);
        var refusal = Assert.Single(_world.Errors, line => line.Contains("save step 'match rewards'", StringComparison.Ordinal));
        Assert.Contains("save file '" + Path.GetFileNameWithoutExtension(file) + "'", refusal);

        mend();
        Relaunch();
        AssertWon(false);
    }
}
