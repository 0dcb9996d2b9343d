using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Opponents.Backgrounds;
using Slamfall.Characters.Opponents.States;
using Slamfall.Characters.States;
using Slamfall.Scenes;
using Slamfall.Tests.Game.Campaign;
using Slamfall.Tests.Game.Opponents;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Bosses.Krazelvra;

/// <summary>
/// The sea monster as her scene places her (over her storm sea, on her shipped skeletons) against the scripted ring
/// player, in a started match of the campaign world. The player's blows are answered by her current state.
/// </summary>
public sealed class KrazelvraRing : IDisposable
{
    public KrazelvraRing(int prestige = 0)
    {
        World = new CampaignWorld();
        Rodidu.Scenes.SlamfallLaunchSceneController.WakeGameControllers();
        Monster = KrazelvraSceneBuilder.Build();
        Sea = EngineObject.FindFirst<KrazelvraBackgroundController>(true)!;
        Player = RingPlayer.Create();
        RingMatch.Create(Player, Monster);
        World.Host.RunFrames(2);
        Monster.PrestigeLevel = prestige;
        Monster.FinishTimeoutsEarly(true, true, true, true);
    }

    public CampaignWorld World { get; }

    public CharacterKrazelvra Monster { get; }

    public KrazelvraBackgroundController Sea { get; }

    public RingPlayer Player { get; }

    public CharacterKrazelvraStateMachine Machine => Monster.StateMachine!;

    public void Dispose() => World.Dispose();

    public AttackCheckResult Punch(EventPosition at) => Machine.PunchHitCheck(new PunchHitCheck(Player, null, at, 0));

    public AttackCheckResult Special(EventPosition at) => Machine.SpecialHitCheck(new SpecialHitCheck(Player, null, at, 0));

    /// <summary>Applies the waiting request, as the machine's next update does.</summary>
    public void Settle() => Machine.Update(0f);

    /// <summary>Frames of <paramref name="seconds"/> at <paramref name="rate"/> a second; the ring match drives both fighters.</summary>
    public void Run(float seconds, float rate = 60f) => World.Host.RunFrames((int)MathF.Round(seconds * rate), 1f / rate);

    /// <summary>A tentacle's tell, and her own, as its clip's "tell_on" opens them.</summary>
    public void OpenTell(EventPosition corner)
    {
        Monster.SetTentacleTell(corner, true);
        Monster.VulnerabilityStateChanged(VulnerabilityStates.Tell, true);
    }

    public string Track(int index) => Monster.GetCurrentAnimationName(index);

    public string Tentacle(EventPosition corner) => Track(CharacterKrazelvra.GetTentacleTrackIndex(corner));

    /// <summary>Sets her health without the hooks of a change.</summary>
    public void SetHealth(float health) => Monster.ModifyHealth(health - Monster.Health, Monster, EventPosition.neutral, -1, StatModifySource.Reset);
}
