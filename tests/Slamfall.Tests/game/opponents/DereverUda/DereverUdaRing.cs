using Engine.Core;
using Engine.Hosting;
using Engine.Skeleton;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.States;
using Slamfall.Tests.Game.Campaign;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Opponents.DereverUda;

/// <summary>The shipped swamp brawler, read from the assets beside the build.</summary>
public static class DereverUdaSkeleton
{
    private static SkeletonData? s_data;

    public static SkeletonData Data => s_data ??= Load();

    private static SkeletonData Load()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Skeletons", "dereveruda.json"));
        return SkeletonDataLoader.Parse(text, "dereveruda") ?? throw new InvalidOperationException("his skeleton does not load");
    }
}

/// <summary>
/// The swamp brawler in the ring against the scripted player, on a campaign world (saves, challenges and achievements
/// recorded). The player's blows are announced first, as the player's punch clip does, then checked against his
/// current state, which answers directly.
/// </summary>
public sealed class DereverUdaRing : IDisposable
{
    public DereverUdaRing(int prestige = 0)
    {
        World = new CampaignWorld();
        Rodidu.Scenes.SlamfallLaunchSceneController.WakeGameControllers();
        Slamfall.GameStory.ProgressionController.Instance.SetCurrentPrestigeLevel(prestige);
        var go = new GameObject("DereverUda");
        go.AddComponent<SkeletonAnimation>().SkeletonData = DereverUdaSkeleton.Data;
        Du = go.AddComponent<CharacterDereverUda>();
        Player = RingPlayer.Create(new System.Numerics.Vector3(0f, 300f, 0f));
        Match = RingMatch.Create(Player, Du);
        World.Host.RunFrames(2);
        Du.PrestigeLevel = prestige;
    }

    public CampaignWorld World { get; }

    public CharacterDereverUda Du { get; }

    public RingPlayer Player { get; }

    public RingMatch Match { get; }

    public HeadlessHost Host => World.Host;

    public void Dispose() => World.Dispose();

    public AttackCheckResult Punch(EventPosition at)
    {
        new PunchStarted(Player, at, 0, 0.1f).Dispatch();
        return Du.StateMachine!.PunchHitCheck(new PunchHitCheck(Player, null, at, 0));
    }

    public AttackCheckResult Special(EventPosition at = default)
    {
        new SpecialStarted(Player, at, 0, 0.1f).Dispatch();
        return Du.StateMachine!.SpecialHitCheck(new SpecialHitCheck(Player, null, at, 0));
    }

    /// <summary>His attack timer runs out now, as it would have: he chooses and requests his next attack.</summary>
    public void AttackNow()
    {
        var timer = Du.AttackTimeout!;
        if (timer.IsFinished) timer.Reset(0.01f);
        timer.FinishEarly(silently: false);
    }

    /// <summary>Applies the waiting state request now.</summary>
    public void Settle() => Du.StateMachine!.Update(0f);

    public void OpenTell() => Du.VulnerabilityStateChanged(VulnerabilityStates.Tell, true);

    public void OpenVulnerable() => Du.VulnerabilityStateChanged(VulnerabilityStates.Vulnerable, true);

    public bool RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(condition, seconds);

    public IEnumerable<string> Clips(int track)
    {
        var entry = Du.GetCurrentTrackEntry(track);
        for (; entry is not null; entry = entry.Next) yield return entry.AnimationName;
    }

    /// <summary>Ends the jug phase as a broken jug would: the brawl with the gator under water.</summary>
    public void StartBrawl(bool gatorUp = false)
    {
        Du.IsJugPhase = false;
        Du.IsGatorSunk = !gatorUp;
        Du.StateMachine!.SetIdleState();
        Settle();
    }
}
