using Slamfall.Characters.Challenges;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Inputs.Events;
using Slamfall.Tests.Support.Match;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Tests.Game.Match.Controller;

public sealed class MatchGarbageTests
{
    [Fact]
    public void Zelvras_fight_writes_no_save_at_her_knock_downs_once_her_challenge_is_done_and_allocates_nothing_per_blow()
    {
        using var fight = new SteadyFight(CharacterType.Zelvra);
        var zelvra = fight.Match.Opponent!;
        // Lines dropped: the speech bubbles' shows and typing are the shared bubbles' garbage, not hers.
        zelvra.SpeechBubbles.Clear();
        // So many downs behind her that she gets up nearly spent: a taunt counter puts her down, and reports challenge 3.
        zelvra.TotalKnockdowns = 100;
        Assert.True(CharacterChallengeController.Instance.SetChallengeCompleted(CharacterType.Zelvra, 3, 0));
        var tauntDowns = 0;
        var lastState = "";
        var step = fight.Match.EveryFrame;
        fight.Match.EveryFrame = () =>
        {
            step?.Invoke();
            var state = zelvra.CurrentStateName;
            if (state == "FallingDownState" && lastState == "TauntingState") tauntDowns++;
            lastState = state;
        };
        fight.Frames(5500);
        var saves = Directory.GetFiles(fight.Match.Host.DataPath).ToDictionary(static f => f, File.GetLastWriteTimeUtc);
        tauntDowns = 0;

        var perFrame = LeastPerFrame(fight.Match, frames: 6000, windows: 3);

        Assert.True(tauntDowns >= 6, tauntDowns + " downs at a taunt; " + fight.Describe());
        Assert.Empty(Directory.GetFiles(fight.Match.Host.DataPath).Where(f => !saves.TryGetValue(f, out var time) || time != File.GetLastWriteTimeUtc(f))
            .Select(Path.GetFileName));
        // Left: 0.25 in the shared code (the player's exhaustion ending, her special's start and hit); the save at each
        // knock-down made 85 once, a clip name per blow and a handler per clip 2.2.
        Assert.True(perFrame < 0.4, $"{perFrame:0.000} bytes a frame; {fight.Describe()}");
    }

    [Fact]
    public void Fight_frames_with_the_clock_crowd_and_hud_running_allocate_nothing_steady()
    {
        // Logs off, as in the shipped game: printed lines are built on purpose.
        using var match = TestRing.Start(TestRing.Rules(rounds: 99), attackDelay: 1000f, printLogs: false, allSounds: true);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        // A player who has punched before: the punch lesson's prompt, every 4.5 s to one who never did, is no fight's garbage.
        TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasPunched);
        match.Run(2f);

        // Five windows of 10 s inside the 60 s round: the rest after it loads its scene.
        var perFrame = LeastPerFrame(match, frames: 600, windows: 5);

        Assert.True(match.Controller!.IsFighting, match.StateName);
        // Nothing steady: 16 bytes a second would fail; a name or sound the process makes once may still fall in every window.
        Assert.True(perFrame < 0.25, $"{perFrame:0.000} bytes a frame");
    }

    [Fact]
    public void Exchange_frames_allocate_nothing_steady()
    {
        // The boxer attacks, the player punches every 20 frames and cannot lose: punches, hits, blocks, knock-downs and counts.
        using var match = TestRing.Start(TestRing.Rules(rounds: 99, knockdowns: 1000, technical: 0), attackDelay: 0.5f, printLogs: false, allSounds: true);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        match.Player!.MaxHealthStat!.Base = 1e9f;
        match.Player.Health = match.Player.MaxHealth;
        match.Analytics.KeepsGameEvents = false;
        var cooldown = 0;
        match.EveryFrame = () =>
        {
            // The harness's own records are no garbage of the game's.
            match.States.Clear();
            match.Achievements.Awarded.Clear();
            if (--cooldown > 0) return;
            cooldown = 20;
            ControlPunch.Raise(EventPosition.upperLeft);
        };
        match.Run(5f);

        var perFrame = LeastPerFrame(match, frames: 6000, windows: 2);

        // Still on: fighting, a fighter down, or the round starting again after a knock-down.
        Assert.True(match.Controller!.IsFighting || match.Controller.StateMachine!.IsCharacterDown || match.StateName == "RoundRestartingState",
            match.StateName);
        // Nothing at the knock-downs (one every 13 s) or the blows; a one-off of the process may fall in both windows.
        Assert.True(perFrame < 0.1, $"{perFrame:0.000} bytes a frame");
    }

    [Fact]
    public void A_roster_opponents_fight_allocates_nothing_per_blow_or_knock_down()
    {
        // The scam caller as the game has it: its attacks, taunts and bubbles, the HUD's flashes, the vignette, knock-downs and counts.
        using var fight = new SteadyFight(CharacterType.VodaZivore);
        fight.Frames(300);
        var knockdowns = fight.Match.Opponent!.TotalKnockdowns;

        var perFrame = LeastPerFrame(fight.Match, frames: 6000, windows: 3);

        Assert.True(fight.Match.Opponent.TotalKnockdowns > knockdowns, fight.Describe());
        // Nothing at the knock-downs either (one in some 4,600 frames: the bubble's show and typing, 2.5 KB once, the
        // get-up): garbage at every blow, hit or flash (8.6 bytes a frame once), or at every knock-down, fails.
        Assert.True(perFrame < 0.25, $"{perFrame:0.000} bytes a frame; {fight.Describe()}");
    }

    [Theory]
    [MemberData(nameof(OwnFightCode))]
    public void An_opponents_own_fight_code_allocates_nothing_per_attack(CharacterType opponent, double bound, string reason)
    {
        using var fight = new SteadyFight(opponent);
        // Lines dropped: the speech bubbles' shows and typing are the shared bubbles' garbage, not the opponent's.
        fight.Match.Opponent!.SpeechBubbles.Clear();
        fight.Frames(300);

        var perFrame = LeastPerFrame(fight.Match, frames: 6000, windows: 3);

        Assert.True(perFrame < bound, $"{opponent}: {perFrame:0.000} bytes a frame, bound {bound}: {reason}; {fight.Describe()}");
    }

    // The opponents whose fights made garbage in their own code: the bound, what it leaves room for and what broke it.
    public static TheoryData<CharacterType, double, string> OwnFightCode() => new()
    {
        { CharacterType.Dazudevo, 0.5, "0.07 left (the shared open-state event); a closure per punch, block and hit and a name array per curl made 2.7" },
        { CharacterType.VizIdaz, 1.0, "0.45 left (the shared special events and sliding HUD); a closure per punch and cat and names formatted per cat made 3.0" },
        { CharacterType.Zazeduzizi, 0.7, "0.41 left (the shared dodge and special events); a closure per dodge, cake and taunt made 0.92" },
        { CharacterType.DereverUda, 0.25, "nothing left; a closure per slam and taunt made 0.68" },
        { CharacterType.TheZirovez, 0.25, "nothing left; clip names joined per block and punch made 0.56" },
    };

    [Theory]
    [MemberData(nameof(OneOffMoments))]
    public void An_opponents_fight_allocates_nothing_as_its_states_change(CharacterType opponent, string what)
    {
        using var fight = new SteadyFight(opponent);
        // Past the first of each moment and of each line: a type's, a name's or a line's first use is made once per process.
        fight.Frames(8000);
        var match = fight.Match;
        var fighter = match.Opponent!;
        var bytes = 0L;
        var moments = new List<string>();
        for (var i = 0; i < 5000; i++)
        {
            var (matchState, state) = (match.StateName, fighter.CurrentStateName);
            var before = GC.GetAllocatedBytesForCurrentThread();
            match.Frame();
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            if (matchState == match.StateName && state == fighter.CurrentStateName) continue;
            bytes += made;
            if (made > 0 && moments.Count < 5) moments.Add($"{made} B at {matchState}/{state} -> {match.StateName}/{fighter.CurrentStateName}");
        }

        Assert.True(bytes == 0, $"{opponent} ({what}): {bytes} B; {string.Join("; ", moments)}; {fight.Describe()}");
    }

    // The opponents whose knock-downs, get-ups, round restarts and attacks' starts and ends make no garbage.
    public static TheoryData<CharacterType, string> OneOffMoments() => new()
    {
        { CharacterType.Zelvra, "knock-downs, get-ups, the round restarting, her bubbles" },
        { CharacterType.Krazelvra, "the tentacle combos' starts and ends (a closure per combo attack made 144 B)" },
        { CharacterType.DereverUda, "the jug and gator phases' changes" },
        { CharacterType.TheZirovez, "the blocks and counters" },
    };

    [Theory]
    [InlineData(CharacterType.VodaZivore)]
    [InlineData(CharacterType.VizIdaz)]
    [InlineData(CharacterType.Dazudevo)]
    public void An_opponents_first_fake_get_up_and_its_drop_back_allocate_nothing(CharacterType opponent)
    {
        // From the fight's start: the first fake comes at the second knock-down, and what it needs is made with the fighter.
        // A clip's name is joined once per process, at its first play: those of the lifter's fake, before.
        foreach (var side in new[] { HorizontalPosition.LEFT, HorizontalPosition.RIGHT }) _ = DazuDevoClips.FakeGetUp(side);
        using var fight = new SteadyFight(opponent);
        var match = fight.Match;
        var fighter = match.Opponent!;
        var (fakes, drops, bytes) = (0, 0, 0L);
        var moments = new List<string>();
        for (var i = 0; i < 40000 && drops == 0; i++)
        {
            var state = fighter.CurrentStateName;
            var before = GC.GetAllocatedBytesForCurrentThread();
            match.Frame();
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            var now = fighter.CurrentStateName;
            if (now == state) continue;
            if (now == "FakeGetUpState") fakes++;
            else if (state == "FakeGetUpState") drops++;
            else continue;
            bytes += made;
            moments.Add($"{made} B at {state} -> {now}");
        }

        Assert.True(fakes == 1 && drops == 1, $"{opponent}: {fakes} fakes, {drops} drops; {fight.Describe()}");
        Assert.True(bytes == 0, $"{opponent}: {bytes} B; {string.Join("; ", moments)}");
    }

    /// <summary>
    /// Bytes a frame over the least of a few windows: garbage made every frame, or at every knock-down, shows in each
    /// window; a one-off only in one (a type's first use, a clip made on a worker registering late, a name or clock text
    /// the process makes the first time it is needed and keeps).
    /// </summary>
    private static double LeastPerFrame(MatchHarness match, int frames, int windows)
    {
        var least = double.MaxValue;
        for (var i = 0; i < windows; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            match.Run(frames * MatchHarness.Step);
            least = Math.Min(least, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
        }
        return least;
    }
}
