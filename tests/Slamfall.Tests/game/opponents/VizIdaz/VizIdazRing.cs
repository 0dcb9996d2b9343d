using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Opponents.States;
using Slamfall.Characters.States;
using Slamfall.Tests.Game.Campaign;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Opponents.VizIdaz;

/// <summary>
/// VizIdaz on his shipped skeleton against the scripted ring player, in a started match of the campaign world. The
/// player's blows are answered by his current state as the match would: the attack is announced, then checked.
/// </summary>
public sealed class VizIdazRing : IDisposable
{
    public VizIdazRing(int prestige = 0)
    {
        World = new CampaignWorld();
        Rodidu.Scenes.SlamfallLaunchSceneController.WakeGameControllers();
        var go = new GameObject("VizIdaz");
        go.AddComponent<SkeletonAnimation>().SkeletonData = VizIdazSkeleton.Data;
        VizIdaz = go.AddComponent<CharacterVizIdaz>();
        Player = RingPlayer.Create();
        RingMatch.Create(Player, VizIdaz);
        World.Host.RunFrames(2);
        VizIdaz.PrestigeLevel = prestige;
        VizIdaz.ResetStacks();
    }

    public CampaignWorld World { get; }

    public CharacterVizIdaz VizIdaz { get; }

    public RingPlayer Player { get; }

    public CharacterVizIdazStateMachine Machine => VizIdaz.StateMachine!;

    public void Dispose() => World.Dispose();

    public AttackCheckResult Punch(EventPosition at)
    {
        new PunchStarted(Player, at, 0, 0f).Dispatch();
        return Machine.PunchHitCheck(new PunchHitCheck(Player, null, at, 0));
    }

    public AttackCheckResult Special(EventPosition at)
    {
        new SpecialStarted(Player, at, 0, 0f).Dispatch();
        return Machine.SpecialHitCheck(new SpecialHitCheck(Player, null, at, 0));
    }

    /// <summary>Applies the waiting request, as the machine's next update does.</summary>
    public void Settle() => Machine.Update(0f);

    public void OpenTell() => VizIdaz.VulnerabilityStateChanged(VulnerabilityStates.Tell, true);

    public string Body => VizIdaz.CurrentAnimationName;

    public string Track(int index) => VizIdaz.GetCurrentAnimationName(index);
}
