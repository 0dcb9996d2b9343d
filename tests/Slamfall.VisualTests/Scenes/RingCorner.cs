using Engine.Core;
using Slamfall.Characters.Opponents;
using Slamfall.Tests.Game.Opponents;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// The player's corner of a ring scene: the player is shown from behind and never goes down, the count runs while
/// the opponent is down (one number each 0.75 s, paused during a fake get-up), and otherwise the scene's own script fights.
/// </summary>
internal abstract class RingCorner : Behaviour
{
    public CharacterOpponent? Opponent;
    public RingPlayer? Player;

    /// <summary>Seconds until the script may act again.</summary>
    protected float Wait;

    private byte _count;

    // The fighters have woken by now: the player's health is set, and its body, seen from behind, hides its face.
    protected override void Start()
    {
        if (Player != null) RingsidePlayer.SeenFromBehind(Player!);
    }

    protected override void Update()
    {
        if (Opponent == null || Player == null || Opponent!.IsKnockedOut) return;
        Wait -= Time.DeltaTime;
        if (Opponent.IsKnockedDown || Opponent.IsFakeGettingUp)
        {
            if (Wait > 0f || Opponent.IsFakeGettingUp) return;
            Wait = 0.75f;
            _count++;
            RingMatch.Count(_count);
            return;
        }
        _count = 0;
        Fight(Opponent, Player!);
    }

    /// <summary>One frame of the player's script while the opponent stands.</summary>
    protected abstract void Fight(CharacterOpponent opponent, RingPlayer player);
}
