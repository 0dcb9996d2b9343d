using Engine.Audio;
using Engine.Hosting;
using Rodidu.Debug.Constants;
using Slamfall.Characters.Opponents;
using Slamfall.GUI.Story;
using Slamfall.Match.Missions;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Common;

public sealed class WorldStaticsTests
{
    [Fact]
    public void A_new_world_starts_without_what_the_last_world_left_in_the_statics()
    {
        (string Name, Action Leave, Func<bool> IsFresh)[] statics =
        [
            ("a registered clip", () => AudioResources.Register("Sounds/left_behind", new AudioClip("left", [0f], 1, 44100)),
                () => !AudioResources.IsRegistered("Sounds/left_behind")),
            ("the log switch", () => DebugConstants.ForcePrintDebugLogs = true, () => !DebugConstants.ForcePrintDebugLogs),
            ("the portrait's wardrobe", () => StoryDialoguePortrait.Wardrobe = null, () => StoryDialoguePortrait.Wardrobe is PlayerWardrobe),
            ("the mission clock", () => MissionClock.UtcNow = static () => DateTime.UnixEpoch, () => MissionClock.UtcNow() != DateTime.UnixEpoch),
            ("the fight seed", () => CharacterOpponent.FightSeed = static () => 7, () => CharacterOpponent.FightSeed() != 7),
        ];
        using (new HeadlessHost())
            foreach (var (_, leave, _) in statics) leave();

        using var next = new HeadlessHost();
        Assert.All(statics, s => Assert.True(s.IsFresh(), s.Name + " outlived its world"));
    }

    // Classes that register clips, make singletons, switch the log, bind controls and listen for events: what a static
    // left behind would carry from one test into the next. Few, as each run loads the game afresh.
    private static readonly Type[] Sample =
    [
        typeof(Opponents.Zazeduzizi.ZazeduziziContentTests), typeof(Framework.Events.GameEventTests), typeof(Framework.Debug.RodiduDebugTests),
        typeof(Match.Inputs.ControlBindingsTests),
    ];

    [Fact]
    public void Sampled_test_classes_pass_each_alone_and_all_together_in_a_shuffled_order()
    {
        var failures = new List<string>();
        // Alone, last test first: a test written after another is the likeliest to lean on what that one left.
        foreach (var type in Sample)
            failures.AddRange(IsolatedTestRun.Run(IsolatedTestRun.CasesOf(type).Reverse()).Select(f => "alone: " + f));

        // A fixed seed: an order that fails fails again, and the message names it.
        var random = new Random(61);
        var shuffled = Sample.SelectMany(IsolatedTestRun.CasesOf).OrderBy(_ => random.Next()).ToList();
        failures.AddRange(IsolatedTestRun.Run(shuffled).Select(f => "shuffled: " + f));

        Assert.True(failures.Count == 0, string.Join("\n", failures) + "\norder: " + string.Join(", ", shuffled));
    }
}
