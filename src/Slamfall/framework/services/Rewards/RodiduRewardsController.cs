using Rodidu.Rewards.Events;
using Rodidu.Storage;
using Rodidu.Utils.Singleton;

namespace Rodidu.Rewards;

/// <summary>
/// Gives rewards, keeps the wallet (currency key to amount) and the log of given reward ids in the save file
/// "rewards", and queues given rewards for the reveal sequence. The wallet changes only through the currency events,
/// whose amounts are already fitted so that no balance goes below 0 or past the largest 64-bit amount.
/// </summary>
public class RodiduRewardsController : RodiduSingletonPersistent<RodiduRewardsController>, IResettableController
{
    public const string RewardsFileName = "rewards";

    private string _givenRewardsSaveKey = "given_rewards_demo";
    private RewardSaveData _rewardData = new();
    private List<AReward>? _undisplayedRewards;
    private bool _eventListenersSet;

    public string GivenRewardsSaveKey
    {
        get => _givenRewardsSaveKey;
        set => _givenRewardsSaveKey = value;
    }

    public List<string> GivenRewardIds
    {
        get => _rewardData.GivenRewardIds;
        set => _rewardData.GivenRewardIds = value;
    }

    public Dictionary<string, long> EarnedCurrency
    {
        get => _rewardData.EarnedCurrency;
        set => _rewardData.EarnedCurrency = value;
    }

    /// <summary>Given rewards waiting for the reveal sequence; not saved.</summary>
    public List<AReward> UndisplayedRewards => _undisplayedRewards ??= new List<AReward>();

    public virtual int ResetPriority => 1;

    public override bool Initialize()
    {
        var first = base.Initialize();
        if (first) LoadGivenRewards();
        return first;
    }

    /// <summary>Empties the wallet, the log and the queue; the reset has already emptied the file, which is read again.</summary>
    public virtual void OnResetGame()
    {
        _rewardData = new RewardSaveData();
        _undisplayedRewards = null;
        Reinitialize();
    }

    public void GiveReward(AReward reward, bool displayReward = true, bool saveData = true)
    {
        RodiduDebug.LogError(string.Format("RodiduRewardsController.GiveReward({0}): Giving out reward {1} ", reward, reward.Type.Name));
        if (!string.IsNullOrWhiteSpace(reward.RewardId) && !GivenRewardIds.Contains(reward.RewardId)) GivenRewardIds.Add(reward.RewardId);
        reward.GiveReward(this);
        if (displayReward) UndisplayedRewards.Add(reward);
        if (saveData) SaveGivenRewards();
    }

    public void GiveRewards(IEnumerable<AReward> rewards)
    {
        foreach (var reward in rewards) GiveReward(reward, true, false);
        SaveGivenRewards();
    }

    public void GiveRewards(AReward[] rewards) => GiveRewards(new List<AReward>(rewards));

    /// <summary>The wallet's amount, 0 for a currency it has never held.</summary>
    public long GetCurrency(string currency) => EarnedCurrency.GetValueOrDefault(currency);

    /// <summary>Adds <paramref name="amount"/> (negative to take off); the balance stays between 0 and the largest amount.</summary>
    public void AddCurrency(string currency, long amount, bool saveData = true)
    {
        EarnedCurrency[currency] = WalletMath.Apply(GetCurrency(currency), amount);
        if (saveData) SaveGivenRewards();
    }

    /// <summary>Copies of the queued rewards for display: the others first, in queue order, then one merged reward per currency.</summary>
    public List<IReward> GetUndisplayedRewards()
    {
        var result = new List<IReward>();
        var pool = new List<IStackableReward>();
        foreach (var reward in UndisplayedRewards)
        {
            if (reward is IStackableReward stackable) pool.Add(stackable.Clone());
            else result.Add(reward.Clone());
        }
        while (pool.Count > 0)
        {
            var last = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            result.Add((IReward)(last.TryStackAll(out var stacked, ref pool) ? stacked : last));
        }
        return result;
    }

    public void OnRewardsDisplayed() => _undisplayedRewards?.Clear();

    public virtual void OnEarnedCurrency(CurrencyEarned gameEvent) => AddCurrency(gameEvent.Currency, gameEvent.Amount, true);

    public virtual void OnSpentCurrency(CurrencySpent gameEvent) => AddCurrency(gameEvent.Currency, -gameEvent.Amount, true);

    public virtual void SaveGivenRewards() => RodiduStorageController.Instance.SetObject(RewardsFileName, _givenRewardsSaveKey, _rewardData);

    public virtual void LoadGivenRewards() =>
        _rewardData = RodiduStorageController.Instance.GetObject(RewardsFileName, _givenRewardsSaveKey, new RewardSaveData()) ?? new RewardSaveData();

    protected override void SetEventListeners()
    {
        base.SetEventListeners();
        if (_eventListenersSet) return;
        CurrencyEarned.AddListener(OnEarnedCurrency);
        CurrencySpent.AddListener(OnSpentCurrency);
        _eventListenersSet = true;
    }

    protected override void ClearEventListeners()
    {
        base.ClearEventListeners();
        if (!_eventListenersSet) return;
        CurrencyEarned.RemoveListener(OnEarnedCurrency, 0);
        CurrencySpent.RemoveListener(OnSpentCurrency, 0);
        _eventListenersSet = false;
    }
}
