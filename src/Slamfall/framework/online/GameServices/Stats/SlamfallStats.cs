/*
 * Turns gameplay totals into stat writes on RodiduSteamworks: the damage, challenge and currency
 * methods pair a value with its key string and pass it through the protected Internal methods,
 * which a subclass can override to redirect the writes. Damage and challenge figures come in by
 * direct calls, while currency comes in as an event between SetEventListeners and
 * ClearEventListeners. Those two share the _listening flag, so repeated calls of either leave at
 * most one registration.
 */
using Rodidu.GameServices.Steam;
using Rodidu.Rewards.Events;
using Rodidu.Utils.Singleton;

namespace Slamfall.GameServices.Stats;

/// <summary>
/// Feeds the player's lifetime statistics to the desktop store: damage dealt and taken, challenges completed and the
/// in-game money earned, which it follows through <see cref="CurrencyEarned"/>. Nothing is kept locally.
/// </summary>
public class SlamfallStats : RodiduSingletonPersistent<SlamfallStats>
{
    /// <summary>
    /// Compared exactly, case included, with the event's currency; earnings in other currencies are
    /// ignored.
    /// </summary>
    public const string FedCredCurrency = "fedcred";

    private string _totalDamageDealtKey = "total_damage_dealt";
    private string _totalDamageTakenKey = "total_damage_taken";
    private string _totalChallengesCompletedKey = "total_challenges_completed";
    private string _totalFedCredsEarnedKey = "total_fedcreds_earned";
    private bool _listening;

    public string TotalDamageDealtKey => _totalDamageDealtKey;

    public string TotalDamageTakenKey => _totalDamageTakenKey;

    public string TotalChallengesCompletedKey => _totalChallengesCompletedKey;

    public string TotalFedCredsEarnedKey => _totalFedCredsEarnedKey;

    public virtual void AddTotalDamageDealt(float damage, bool store = true) => InternalAddStats(_totalDamageDealtKey, damage, store);

    public virtual void AddTotalDamageTaken(float damage, bool store = true) => InternalAddStats(_totalDamageTakenKey, damage, store);

    /// <summary>
    /// Replaces the total instead of adding to it, so pass the full count: 3 and then 4 asks for 4,
    /// not 7.
    /// </summary>
    public virtual void SetTotalChallengesCompleted(int challengesCompleted, bool store = true) =>
        InternalSetStats(_totalChallengesCompletedKey, challengesCompleted, store);

    public virtual void AddTotalFedCredsEarned(float fedcreds, bool store = true) => InternalAddStats(_totalFedCredsEarnedKey, fedcreds, store);

    public virtual void StoreStatChangesBackend() => InternalStoreStats();

    public virtual void OnEarnedCurrency(CurrencyEarned gameEvent)
    {
        if (gameEvent.Currency == FedCredCurrency) AddTotalFedCredsEarned(gameEvent.Amount, true);
    }

    protected override void SetEventListeners()
    {
        base.SetEventListeners();
        // AddListener accepts duplicates, so a second registration would count each earning twice:
        // 50 earned would add 100.
        if (_listening) return;
        CurrencyEarned.AddListener(OnEarnedCurrency);
        _listening = true;
    }

    protected override void ClearEventListeners()
    {
        base.ClearEventListeners();
        if (!_listening) return;
        // Removal matches both callback and priority; 0 is the default that AddListener used, and
        // another value would leave the listener registered.
        CurrencyEarned.RemoveListener(OnEarnedCurrency, 0);
        _listening = false;
    }

    protected virtual void InternalSetStats(string statKey, int value, bool store) => RodiduSteamworks.Instance.SetStat(statKey, value, store);

    protected virtual void InternalSetStats(string statKey, float value, bool store) => RodiduSteamworks.Instance.SetStat(statKey, value, store);

    protected virtual void InternalAddStats(string statKey, int value, bool store) => RodiduSteamworks.Instance.AddStat(statKey, value, store);

    protected virtual void InternalAddStats(string statKey, float value, bool store) => RodiduSteamworks.Instance.AddStat(statKey, value, store);

    protected virtual void InternalStoreStats() => RodiduSteamworks.Instance.StoreStats();
}
