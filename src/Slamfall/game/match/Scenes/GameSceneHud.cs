/*
 * Carries the four bars that GameSceneBuilder fills in while building the HUD, so that Bind can
 * later hand each one its fighter.
 */
using Engine.Core;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.GUI.Status;

namespace Slamfall.Match.Scenes;

/// <summary>The fighters' bars of the game scene, bound to the fighters once their scenes have arrived.</summary>
public sealed class GameSceneHud : Behaviour
{
    public CharacterHealthBar? PlayerHealth { get; set; }

    public CharacterHealthBar? OpponentHealth { get; set; }

    public PlayerStaminaBar? Stamina { get; set; }

    public PlayerSpecialBar? Special { get; set; }

    /// <summary>
    /// Each bar is checked on its own, and a null fighter leaves its bars' Character unchanged:
    /// Bind(player, null) sets up to three bars and skips the opponent's.
    /// </summary>
    public void Bind(CharacterPlayer? player, CharacterOpponent? opponent)
    {
        if (PlayerHealth.IsAlive() && player != null) PlayerHealth.Character = player;
        if (Stamina.IsAlive() && player != null) Stamina.Character = player;
        if (Special.IsAlive() && player != null) Special.Character = player;
        if (OpponentHealth.IsAlive() && opponent != null) OpponentHealth.Character = opponent;
    }
}
