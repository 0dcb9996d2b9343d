using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters.Opponents;
using Slamfall.Tests.Game.Campaign;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Opponents.Zazeduzizi;

/// <summary>The shipped rock star in the ring with the scripted player, her campaign controllers awake; blows go through her current state.</summary>
public sealed class ZazeduziziRing : IDisposable
{
    private static SkeletonData? s_data;

    public ZazeduziziRing()
    {
        Rodidu.Scenes.SlamfallLaunchSceneController.WakeGameControllers();
        var go = new GameObject("RingZazeduzizi");
        go.AddComponent<SkeletonAnimation>().SkeletonData = Data;
        Her = go.AddComponent<CharacterZazeduzizi>();
        Player = RingPlayer.Create();
        Match = RingMatch.Create(Player, Her);
    }

    /// <summary>Her skeleton file, read from the assets beside the build.</summary>
    public static SkeletonData Data => s_data ??= OpponentSkeletons.Load(CharacterZazeduzizi.SkeletonName).Data;

    public CampaignWorld World { get; } = new();

    public CharacterZazeduzizi Her { get; }

    public RingPlayer Player { get; }

    public RingMatch Match { get; }

    /// <summary>The first frame starts the match (round 1), the next applies the state she asked for.</summary>
    public ZazeduziziRing Started()
    {
        World.Host.RunFrames(2);
        return this;
    }

    public void Frames(int count = 1) => World.Host.RunFrames(count);

    public bool RunUntil(Func<bool> condition, float seconds) => World.Host.RunUntil(condition, seconds);

    /// <summary>Moves her rage to the value (the default factors are 1).</summary>
    public void Rage(int value) => Her.ModifyRage(value - Her.RageValue);

    /// <summary>Stops the rage drop timer, so that only the blows and her own moves change her rage.</summary>
    public void HoldRage() => Her.RageDropTimeout!.IsPaused = true;

    public AttackCheckResult Punch(EventPosition at) => Her.StateMachine!.PunchHitCheck(new Slamfall.Characters.Events.PunchHitCheck(Player, null, at, 0));

    public AttackCheckResult Special(EventPosition at) => Her.StateMachine!.SpecialHitCheck(new Slamfall.Characters.Events.SpecialHitCheck(Player, null, at, 0));

    /// <summary>A timer's time left just after it was set: the timer may already have counted the frame it was set in.</summary>
    public static void AssertSeconds(float expected, float remaining) => Assert.InRange(remaining, expected - 1f / 60f - 0.001f, expected + 0.001f);

    public string Body => Her.GetCurrentAnimationName(CharacterZazeduzizi.DefaultTrackIndex);

    public void Dispose() => World.Dispose();
}
