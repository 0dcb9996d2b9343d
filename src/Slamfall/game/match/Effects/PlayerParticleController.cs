using Engine.Core;
using Engine.Rendering;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.Match.Events;
using Slamfall.Utils;

namespace Slamfall.Match.Effects;

/// <summary>
/// The particle effects of the player's view: a burst where the player's punch lands (one system per screen
/// quadrant), the special's wind-up and hit, sparks on both sides when the player blocks perfectly, and a burst on the
/// left or right edge when the opponent's punch or special lands on the player. Any system may be missing. The
/// effects freeze with the match pause and are cleared at each round end and restart.
/// </summary>
public class PlayerParticleController : Behaviour
{
    public ParticleSystem? PunchHitParticlesUpperLeft { get; set; }
    public ParticleSystem? PunchHitParticlesUpperRight { get; set; }
    public ParticleSystem? PunchHitParticlesLowerLeft { get; set; }
    public ParticleSystem? PunchHitParticlesLowerRight { get; set; }
    public ParticleSystem? SpecialWindupParticles { get; set; }
    public ParticleSystem? SpecialHitParticles { get; set; }
    public ParticleSystem? PerfectBlockParticlesUpperLeft { get; set; }
    public ParticleSystem? PerfectBlockParticlesUpperRight { get; set; }
    public ParticleSystem? PerfectBlockParticlesLowerLeft { get; set; }
    public ParticleSystem? PerfectBlockParticlesLowerRight { get; set; }
    public ParticleSystem? OnHitParticlesLeft { get; set; }
    public ParticleSystem? OnHitParticlesRight { get; set; }

    /// <summary>Pauses every system that is playing.</summary>
    public virtual void Pause()
    {
        foreach (var system in Systems()) PauseParticles(system);
    }

    /// <summary>Plays every paused system again.</summary>
    public virtual void Resume()
    {
        foreach (var system in Systems()) ResumeParticles(system);
    }

    /// <summary>Stops every system and clears its particles.</summary>
    public virtual void HideAllParticles()
    {
        foreach (var system in Systems()) StopParticles(system);
    }

    public virtual void OnPlayerPunchHit(PunchHit gameEvent)
    {
        var position = gameEvent.Position;
        if (CheckWasOpponentEvent(gameEvent))
        {
            PlayParticles(EdgeSystem(position.horizontalPosition));
            return;
        }
        PlayParticles((position.verticalPosition, position.horizontalPosition) switch
        {
            (VerticalPosition.UPPER, HorizontalPosition.LEFT) => PunchHitParticlesUpperLeft,
            (VerticalPosition.UPPER, HorizontalPosition.RIGHT) => PunchHitParticlesUpperRight,
            (VerticalPosition.LOWER, HorizontalPosition.LEFT) => PunchHitParticlesLowerLeft,
            (VerticalPosition.LOWER, HorizontalPosition.RIGHT) => PunchHitParticlesLowerRight,
            _ => null,
        });
    }

    public virtual void OnPlayerSpecialStarted(SpecialStarted gameEvent)
    {
        if (!CheckWasOpponentEvent(gameEvent)) PlayParticles(SpecialWindupParticles);
    }

    public virtual void OnPlayerSpecialHit(SpecialHit gameEvent)
    {
        if (CheckWasOpponentEvent(gameEvent)) PlayParticles(EdgeSystem(gameEvent.Position.horizontalPosition));
        else PlayParticles(SpecialHitParticles);
    }

    public virtual void OnPlayerPerfectBlockedPunch(PunchBlocked gameEvent) => OnPlayerPerfectBlocked(gameEvent, gameEvent.PerfectBlocked, gameEvent.BlockPosition);

    public virtual void OnPlayerPerfectBlockedSpecial(SpecialBlocked gameEvent) => OnPlayerPerfectBlocked(gameEvent, gameEvent.PerfectBlocked, gameEvent.BlockPosition);

    public virtual void OnMatchPauseChanged(OnMatchPauseChanged gameEvent)
    {
        if (gameEvent.Paused) Pause();
        else if (!gameEvent.FromMatchEnd) Resume();
    }

    public void OnRoundEnd(RoundEnd gameEvent) => HideAllParticles();

    public void OnMatchRestart(MatchRestart gameEvent) => HideAllParticles();

    public void PauseParticles(ParticleSystem? system)
    {
        if (system != null && system.IsPlaying) system.Pause();
    }

    public void ResumeParticles(ParticleSystem? system)
    {
        if (system != null && system.IsPaused) system.Play();
    }

    public void StopParticles(ParticleSystem? system)
    {
        if (system != null) system.Stop();
    }

    /// <summary>True when the fighter event is about the player (for an attack answer: the player attacked).</summary>
    public bool CheckWasPlayerEvent<T>(ACharacterEvent<T> gameEvent) where T : class => gameEvent.Character is CharacterPlayer;

    /// <summary>True when the fighter event is about an opponent (for an attack answer: the opponent attacked).</summary>
    public bool CheckWasOpponentEvent<T>(ACharacterEvent<T> gameEvent) where T : class => gameEvent.Character is CharacterOpponent;

    protected override void OnEnable()
    {
        PunchHit.AddListener(OnPlayerPunchHit);
        SpecialStarted.AddListener(OnPlayerSpecialStarted);
        SpecialHit.AddListener(OnPlayerSpecialHit);
        PunchBlocked.AddListener(OnPlayerPerfectBlockedPunch);
        SpecialBlocked.AddListener(OnPlayerPerfectBlockedSpecial);
        RoundEnd.AddListener(OnRoundEnd);
        MatchRestart.AddListener(OnMatchRestart);
        Events.OnMatchPauseChanged.AddListener(OnMatchPauseChanged);
    }

    protected override void OnDisable()
    {
        PunchHit.RemoveListener(OnPlayerPunchHit, 0);
        SpecialStarted.RemoveListener(OnPlayerSpecialStarted, 0);
        SpecialHit.RemoveListener(OnPlayerSpecialHit, 0);
        PunchBlocked.RemoveListener(OnPlayerPerfectBlockedPunch, 0);
        SpecialBlocked.RemoveListener(OnPlayerPerfectBlockedSpecial, 0);
        RoundEnd.RemoveListener(OnRoundEnd, 0);
        MatchRestart.RemoveListener(OnMatchRestart, 0);
        Events.OnMatchPauseChanged.RemoveListener(OnMatchPauseChanged, 0);
    }

    private void OnPlayerPerfectBlocked<T>(ACharacterEvent<T> gameEvent, bool perfect, EventPosition blockPosition) where T : class
    {
        // The answer carries the attacker, so the player blocked when someone else attacked.
        if (CheckWasPlayerEvent(gameEvent) || !perfect) return;
        // Upper in the loose sense: a block held at neutral height sparks high.
        if (blockPosition.Equals(VerticalPosition.UPPER))
        {
            PlayParticles(PerfectBlockParticlesUpperLeft);
            PlayParticles(PerfectBlockParticlesUpperRight);
        }
        else
        {
            PlayParticles(PerfectBlockParticlesLowerLeft);
            PlayParticles(PerfectBlockParticlesLowerRight);
        }
    }

    private ParticleSystem? EdgeSystem(HorizontalPosition side) => side switch
    {
        HorizontalPosition.LEFT => OnHitParticlesLeft,
        HorizontalPosition.RIGHT => OnHitParticlesRight,
        _ => null,
    };

    private static void PlayParticles(ParticleSystem? system)
    {
        if (system != null) system.Play();
    }

    // The field order, which pause and resume follow.
    private IEnumerable<ParticleSystem?> Systems()
    {
        yield return PunchHitParticlesUpperLeft;
        yield return PunchHitParticlesUpperRight;
        yield return PunchHitParticlesLowerLeft;
        yield return PunchHitParticlesLowerRight;
        yield return SpecialWindupParticles;
        yield return SpecialHitParticles;
        yield return PerfectBlockParticlesUpperLeft;
        yield return PerfectBlockParticlesUpperRight;
        yield return PerfectBlockParticlesLowerLeft;
        yield return PerfectBlockParticlesLowerRight;
        yield return OnHitParticlesLeft;
        yield return OnHitParticlesRight;
    }
}
