/*
 * Turns fight events into calls on the base class's vignette: ToggleVignette for tints that last
 * as long as a state, FlashVignette for single hits. OnEnable subscribes the handlers and
 * OnDisable takes them off again. Each fighter handler first checks that the event's character is
 * the player. The knocked-down tint takes precedence, as the stamina and daze handlers do nothing
 * while the player is down. Match events end, pause or resume the vignette.
 */
using Engine.Core;
using Rodidu.GUI;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Players;
using Slamfall.Match.Events;

namespace Slamfall.GUI;

/// <summary>
/// Tints the screen edges with how the fight goes for the player: red when hurt, yellow when their special lands,
/// blue while winded, violet while exhausted, near black while down. The opponent's events never tint the screen.
/// </summary>
public class SlamfallVignetteController : RodiduVignetteController
{
    /// <summary>
    /// Passed to ToggleVignette when the stamina and daze tints go on or off.
    /// </summary>
    public const float FadeDuration = 0.2f;
    public const float FallDuration = 0.5f;
    public const float GetUpDuration = 0.8f;
    /// <summary>
    /// A share of the player's maximum stamina, with the exact value counting as low.
    /// </summary>
    public const float LowStaminaFraction = 0.15f;

    /// <summary>
    /// The handlers read these fields at each event, so a colour set through its property shows
    /// from the next event that uses it. The last component sets the strength, from 0.377 for low
    /// stamina to 0.95 when down.
    /// </summary>
    private Color _damageTakenVignetteColor = new(0.867f, 0f, 0f, 0.5f);
    private Color _specialHitVignetteColor = new(0.867f, 0.867f, 0f, 0.5f);
    private Color _lowStaminaVignetteColor = new(0f, 0f, 0.867f, 0.377f);
    private Color _exhaustedVignetteColor = new(0.1f, 0f, 0.293f, 0.75f);
    private Color _knockedDownVignetteColor = new(0f, 0f, 0f, 0.95f);

    public Color DamageTakenVignetteColor { get => _damageTakenVignetteColor; set => _damageTakenVignetteColor = value; }
    public Color SpecialHitVignetteColor { get => _specialHitVignetteColor; set => _specialHitVignetteColor = value; }
    public Color LowStaminaVignetteColor { get => _lowStaminaVignetteColor; set => _lowStaminaVignetteColor = value; }
    public Color ExhaustedVignetteColor { get => _exhaustedVignetteColor; set => _exhaustedVignetteColor = value; }
    public Color KnockedDownVignetteColor { get => _knockedDownVignetteColor; set => _knockedDownVignetteColor = value; }

    protected override void OnEnable()
    {
        HealthChanged.AddListener(OnCharacterHealthChanged);
        StaminaChanged.AddListener(OnCharacterStaminaChanged);
        DazedStateChanged.AddListener(OnDazedStateChanged);
        FallingDown.AddListener(OnCharacterFallingDown);
        KnockedDown.AddListener(OnCharacterKnockedDown);
        GettingBackUp.AddListener(OnCharacterGettingBackUp);
        SpecialHit.AddListener(OnCharacterSpecialHit);
        MatchRestEnding.AddListener(OnMatchRestEnding);
        MatchRestarting.AddListener(OnMatchRestarting);
        // The full name is needed because this class has a method called OnMatchPauseChanged,
        // which would hide the event type here.
        Slamfall.Match.Events.OnMatchPauseChanged.AddListener(OnMatchPauseChanged);
    }

    /// <summary>
    /// Must mirror OnEnable pair by pair. A handler left out here would keep reacting while the
    /// controller is disabled.
    /// </summary>
    protected override void OnDisable()
    {
        HealthChanged.RemoveListener(OnCharacterHealthChanged, 0);
        StaminaChanged.RemoveListener(OnCharacterStaminaChanged, 0);
        DazedStateChanged.RemoveListener(OnDazedStateChanged, 0);
        FallingDown.RemoveListener(OnCharacterFallingDown, 0);
        KnockedDown.RemoveListener(OnCharacterKnockedDown, 0);
        GettingBackUp.RemoveListener(OnCharacterGettingBackUp, 0);
        SpecialHit.RemoveListener(OnCharacterSpecialHit, 0);
        MatchRestEnding.RemoveListener(OnMatchRestEnding, 0);
        MatchRestarting.RemoveListener(OnMatchRestarting, 0);
        Slamfall.Match.Events.OnMatchPauseChanged.RemoveListener(OnMatchPauseChanged, 0);
    }

    /// <summary>
    /// While the player is down, the dark tint is set again before any flash, without a fade time.
    /// Only a loss flashes: 80 to 70 does, while 70 to 80 or an unchanged value does not.
    /// </summary>
    public virtual void OnCharacterHealthChanged(HealthChanged gameEvent)
    {
        if (gameEvent.Character is not CharacterPlayer player) return;
        if (player.IsKnockedDown) ToggleVignette(true, _knockedDownVignetteColor, false);
        if (gameEvent.CurrentValue < gameEvent.PreviousValue) FlashVignette(_damageTakenVignetteColor);
    }

    /// <summary>
    /// Reacts only when stamina crosses the threshold, not on each change below it. With a maximum
    /// of 100, 20 to 10 turns the tint on, 10 to 5 does nothing and 10 to 20 turns it off. Changes
    /// from a Reset are ignored.
    /// </summary>
    public void OnCharacterStaminaChanged(StaminaChanged gameEvent)
    {
        if (gameEvent.Character is not CharacterPlayer player || player.IsKnockedDown || gameEvent.Source == StatModifySource.Reset) return;
        var max = player.MaxStamina;
        // Guards the divisions below, which would give no usable fraction for a zero maximum.
        if (max <= 0f) return;
        var previous = gameEvent.PreviousValue / max;
        var current = gameEvent.CurrentValue / max;
        if (previous > LowStaminaFraction && current <= LowStaminaFraction) ToggleVignette(true, _lowStaminaVignetteColor, true, FadeDuration);
        else if (previous <= LowStaminaFraction && current > LowStaminaFraction) ToggleVignette(false, _lowStaminaVignetteColor, true, FadeDuration);
    }

    /// <summary>
    /// Handles both the start and the end of the daze through Enabled. The knocked-down check keeps
    /// a daze that ends on the floor from switching off the dark tint.
    /// </summary>
    public virtual void OnDazedStateChanged(DazedStateChanged gameEvent)
    {
        if (gameEvent.Character is not CharacterPlayer player || player.IsKnockedDown) return;
        ToggleVignette(gameEvent.Enabled, _exhaustedVignetteColor, true, FadeDuration);
    }

    public virtual void OnCharacterFallingDown(FallingDown gameEvent)
    {
        if (gameEvent.Character is CharacterPlayer) ToggleVignette(true, _knockedDownVignetteColor, true, FallDuration);
    }

    /// <summary>
    /// Asks for the same tint as OnCharacterFallingDown, so the screen also darkens if only one of
    /// the two events arrives.
    /// </summary>
    public virtual void OnCharacterKnockedDown(KnockedDown gameEvent)
    {
        if (gameEvent.Character is CharacterPlayer) ToggleVignette(true, _knockedDownVignetteColor, true, FallDuration);
    }

    /// <summary>
    /// Undoes the dark tint over 0.8, slower than the 0.5 it took to come on.
    /// </summary>
    public virtual void OnCharacterGettingBackUp(GettingBackUp gameEvent)
    {
        if (gameEvent.Character is CharacterPlayer) ToggleVignette(false, _knockedDownVignetteColor, true, GetUpDuration);
    }

    /// <summary>
    /// The event's character is the attacker, so this is the player's own special landing. The
    /// lasting tint is removed at once, before the flash is started.
    /// </summary>
    public virtual void OnCharacterSpecialHit(SpecialHit gameEvent)
    {
        if (gameEvent.Character is not CharacterPlayer) return;
        ToggleVignette(false, Color.Clear, false);
        FlashVignette(_specialHitVignetteColor);
    }

    public virtual void OnMatchRestEnding(MatchRestEnding gameEvent) => EndVignette();

    public virtual void OnMatchRestarting(MatchRestarting gameEvent) => EndVignette();

    /// <summary>
    /// An unpause that comes from the match end does not resume the vignette.
    /// </summary>
    public virtual void OnMatchPauseChanged(OnMatchPauseChanged gameEvent)
    {
        if (gameEvent.Paused) Pause();
        else if (!gameEvent.FromMatchEnd) Resume();
    }
}
