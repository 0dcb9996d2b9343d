using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Opponents.States;
using Slamfall.Tests.Game.Campaign;
using Slamfall.Tests.Game.Opponents;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Bosses.Zirovez;

/// <summary>
/// The boss on its shipped skeleton against the scripted ring player, in a started match of the campaign world;
/// the player's blows are announced, then checked by the boss's current state, as the match does.
/// </summary>
public sealed class ZirovezRing : IDisposable
{
    private static readonly Lazy<SkeletonData> Skeleton = new(() => OpponentSkeletons.Load(CharacterZirovez.SkeletonName).Data);

    public ZirovezRing(int prestige = 0)
    {
        World = new CampaignWorld();
        Rodidu.Scenes.SlamfallLaunchSceneController.WakeGameControllers();
        var go = new GameObject("TheZirovez");
        go.AddComponent<SkeletonAnimation>().SkeletonData = Skeleton.Value;
        Boss = go.AddComponent<CharacterZirovez>();
        Player = RingPlayer.Create();
        RingMatch.Create(Player, Boss);
        World.Host.RunFrames(2);
        Boss.PrestigeLevel = prestige;
    }

    public CampaignWorld World { get; }

    public CharacterZirovez Boss { get; }

    public RingPlayer Player { get; }

    public CharacterZirovezStateMachine Machine => Boss.StateMachine!;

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

    public void Run(float seconds) => World.Host.RunFrames((int)(seconds * 60f));

    /// <summary>Puts the book in front with both tentacles standing at three quarters of its health, as the second phase has them.</summary>
    public void EnterPhaseTwo()
    {
        Boss.ActiveCharacter = CharacterZirovezStates.ActiveCharacter.Zelvranomicon;
        Boss.DazezuHealth = Boss.RarariHealth = 75f;
        Machine.SetIdleState(setAnimation: true);
        Settle();
    }
}
