using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.States;
using Slamfall.Tests.Game.Campaign;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Opponents.DazuDevo;

/// <summary>The shipped DazuDevo skeleton, read once from the assets beside the build.</summary>
public static class DazuDevoSkeleton
{
    private static SkeletonData? s_data;

    public static SkeletonData Data => s_data ??= OpponentSkeletons.Load("dazudevo").Data;
}

/// <summary>
/// DazuDevo on his shipped skeleton against the scripted ring player, in a campaign world (saves, challenges and
/// achievements recorded). He is woken, the match started and stepped past his start-of-match flex into his idle;
/// his attack timer is slowed so a test decides when he attacks.
/// </summary>
public sealed class DazuDevoRing : IDisposable
{
    public DazuDevoRing(int prestige = 0, bool holdAttacks = true)
    {
        World = new CampaignWorld();
        Rodidu.Scenes.SlamfallLaunchSceneController.WakeGameControllers();
        var go = new GameObject("DazuDevo");
        go.AddComponent<SkeletonAnimation>().SkeletonData = DazuDevoSkeleton.Data;
        DazuDevo = go.AddComponent<CharacterDazuDevo>();
        Player = RingPlayer.Create(new Vector3(0f, 400f, 0f));
        DazuDevo.PrestigeLevel = prestige;
        if (holdAttacks) DazuDevo.IdleDurationFactorStat!.Base = 1000f;
        RingMatch.Create(Player, DazuDevo);
        World.Host.RunFrames(2);
        Assert.True(Host.RunUntil(() => DazuDevo.IsIdle && DazuDevo.CurrentAnimationName is DazuDevoClips.Idle or DazuDevoClips.IdleGuarded, 3f),
            "he never left his start-of-match flex");
    }

    public CampaignWorld World { get; }

    public Engine.Hosting.HeadlessHost Host => World.Host;

    public CharacterDazuDevo DazuDevo { get; }

    public RingPlayer Player { get; }

    public AttackCheckResult Punch(EventPosition at) => DazuDevo.StateMachine!.PunchHitCheck(new PunchHitCheck(Player, null, at, 0));

    public AttackCheckResult Special(EventPosition at) => DazuDevo.StateMachine!.SpecialHitCheck(new SpecialHitCheck(Player, null, at, 0));

    /// <summary>Moves the meter to exactly <paramref name="value"/> (through the meter's own operation, factors at 1).</summary>
    public void SetBravado(int value) => DazuDevo.ModifyBravado(value - DazuDevo.BravadoValue);

    public void OpenTell() => DazuDevo.VulnerabilityStateChanged(VulnerabilityStates.Tell, true);

    public void CloseTell() => DazuDevo.VulnerabilityStateChanged(VulnerabilityStates.Tell, false);

    /// <summary>Steps one frame so requests for the next update apply.</summary>
    public void Step() => Host.RunFrames(1);

    public void Dispose() => World.Dispose();
}
