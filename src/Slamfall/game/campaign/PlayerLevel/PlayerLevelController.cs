using System.Text.Json;
using Rodidu.GameServices.Achievements;
using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Rodidu.Stats;
using Rodidu.Storage;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Singleton;
using Slamfall.Data;
using Slamfall.Match.Missions;

namespace Slamfall.PlayerLevel;

/// <summary>
/// Turns the player's total experience into a level through the designers' table of experience steps (data file
/// "player_levels"), continued past the table by a growth formula, saves the level and keeps the stat bonuses of
/// every level reached applied to the player once. Amounts saturate at the largest 64-bit number instead of
/// wrapping; an empty table means there are no levels to reach.
/// </summary>
public class PlayerLevelController : RodiduSingletonPersistent<PlayerLevelController>, IResettableController
{
    public const string LevelTableName = "player_levels";
    public const string ExperienceCurrency = "exp";
    public const string LevelAchievement = "qx2_achievement_15";

    private PlayerLevelSaveData _playerLevelData = new();
    private List<PlayerLevelThreshold>? _levelThresholds;
    private PlayerLevelStatsConfig? _infiniteLevelStatsConfig;
    private float _infiniteLevelThresholdFactor = 2f;
    private float _infiniteLevelThresholdExponent = 2f;
    private long _infiniteLevelThresholdRoundToNearest = 500;
    private bool _listening;

    public string PlayerLevelSaveKey { get; set; } = "player_level_data";

    public PlayerLevelSaveData PlayerLevelData => _playerLevelData;

    /// <summary>The table of experience steps; read from the shipped table unless set first.</summary>
    public List<PlayerLevelThreshold> LevelThresholds
    {
        get
        {
            if (_levelThresholds is null) LoadLevelTable();
            return _levelThresholds!;
        }
        set => _levelThresholds = value ?? new();
    }

    public PlayerLevelStatsConfig? InfiniteLevelStatsConfig
    {
        get
        {
            if (_levelThresholds is null) LoadLevelTable();
            return _infiniteLevelStatsConfig;
        }
        set => _infiniteLevelStatsConfig = value;
    }

    public float InfiniteLevelThresholdFactor
    {
        get => _infiniteLevelThresholdFactor;
        set => _infiniteLevelThresholdFactor = value;
    }

    public float InfiniteLevelThresholdExponent
    {
        get => _infiniteLevelThresholdExponent;
        set => _infiniteLevelThresholdExponent = value;
    }

    public long InfiniteLevelThresholdRoundToNearest
    {
        get => _infiniteLevelThresholdRoundToNearest;
        set => _infiniteLevelThresholdRoundToNearest = value;
    }

    /// <summary>The saved level; reaching the achievement's level (shown as 20) awards it.</summary>
    public int PlayerLevel
    {
        get => _playerLevelData.PlayerLevel;
        set
        {
            _playerLevelData.PlayerLevel = value;
            if (value >= PlayerLevelConstants.PlayerLevelForAchievement - 1) RodiduAchievementController.Instance.AwardAchievement(LevelAchievement);
        }
    }

    public long TotalPlayerExperience => RodiduRewardsController.Instance.GetCurrency(ExperienceCurrency);

    public virtual int ResetPriority => 0;

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        LoadPlayerLevel();
        CheckForLevelUp();
        return true;
    }

    public virtual void OnResetGame()
    {
        MissionModifiersController.Instance.ClearPlayerLevelModifiers();
        _playerLevelData = new PlayerLevelSaveData();
        Reinitialize();
    }

    public void OnCurrencyChanged(ICurrencyEvent gameEvent)
    {
        if (gameEvent.Currency == ExperienceCurrency) CheckForLevelUp(gameEvent.NewAmount);
    }

    /// <summary>The experience the current level needs to reach the next.</summary>
    public virtual long NextLevelThreshold() => NextLevelThreshold(PlayerLevel);

    public virtual long NextLevelThreshold(int level)
    {
        var rows = LevelThresholds;
        if (rows.Count == 0) return long.MaxValue;
        return level < rows.Count ? rows[Math.Max(level, 0)].ExperienceThreshold : NextLevelThresholdInfinite(level);
    }

    /// <summary>The total experience at which the level after the current one is reached.</summary>
    public virtual long NextLevelThresholdCumulative() => NextLevelThresholdCumulative(PlayerLevel);

    public virtual long NextLevelThresholdCumulative(int level)
    {
        var rows = LevelThresholds;
        if (rows.Count == 0) return long.MaxValue;
        if (level >= rows.Count) return NextLevelThresholdInfiniteCumulative(level);
        var sum = 0L;
        for (var i = 0; i <= Math.Max(level, 0); i++) sum = SaturatingAdd(sum, rows[i].ExperienceThreshold);
        return sum;
    }

    /// <summary>The lowest level whose next step the experience has not reached, at most the top level.</summary>
    public virtual int GetLevelFromTotalExperience(long totalExperience)
    {
        if (LevelThresholds.Count == 0) return 0;
        var level = 0;
        while (level < PlayerLevelConstants.MaxPlayerLevel && totalExperience >= NextLevelThresholdCumulative(level)) level++;
        return level;
    }

    /// <summary>The experience earned within the current level.</summary>
    public virtual long GetDisplayedPlayerExperience()
    {
        var total = TotalPlayerExperience;
        return PlayerLevel > 0 ? total - Math.Min(total, NextLevelThresholdCumulative(PlayerLevel - 1)) : total;
    }

    public virtual List<StatModifierData> GetPlayerLevelStatModifiers() => GetPlayerLevelStatModifiersToLevel(PlayerLevel);

    /// <summary>Every stat change of the levels up to <paramref name="level"/>: the beyond-the-table changes once per level past it, then the rows'.</summary>
    public virtual List<StatModifierData> GetPlayerLevelStatModifiersToLevel(int level)
    {
        var result = new List<StatModifierData>();
        if (level <= 0) return result;
        var rows = LevelThresholds;
        var infinite = InfiniteLevelStatsConfig?.StatModifiers;
        if (level > rows.Count && infinite is { Length: > 0 })
        {
            for (var i = rows.Count; i < level; i++) result.AddRange(infinite);
        }
        for (var i = 0; i <= Math.Min(level - 1, rows.Count - 1); i++)
        {
            if (rows[i].StatModifiers?.StatModifiers is { Length: > 0 } changes) result.AddRange(changes);
        }
        return result;
    }

    /// <summary>What reaching <paramref name="level"/> brings, as the level-up dialog lists it.</summary>
    public virtual List<StatModifierData> GetPlayerLevelStatModifiersAtLevel(int level)
    {
        var result = new List<StatModifierData>();
        if (level <= 0) return result;
        var rows = LevelThresholds;
        if (level > rows.Count && InfiniteLevelStatsConfig?.StatModifiers is { Length: > 0 } infinite) result.AddRange(infinite);
        if (rows.Count > 0 && rows[Math.Min(level - 1, rows.Count - 1)].StatModifiers?.StatModifiers is { Length: > 0 } changes) result.AddRange(changes);
        return result;
    }

    public virtual void CheckForLevelUp() => CheckForLevelUp(TotalPlayerExperience);

    /// <summary>Raises the level one step at a time as far as the experience reaches, then lays the bonuses of every level reached on the player once and saves.</summary>
    public virtual void CheckForLevelUp(long totalExperience)
    {
        if (LevelThresholds.Count > 0)
        {
            while (PlayerLevel < PlayerLevelConstants.MaxPlayerLevel && totalExperience >= NextLevelThresholdCumulative()) PlayerLevel++;
        }
        var missions = MissionModifiersController.Instance;
        missions.ClearPlayerLevelModifiers();
        missions.ApplyPlayerLevelModifiers(GetPlayerLevelStatModifiers());
        SavePlayerLevel();
    }

    /// <summary>
    /// A step past the table: factor × n × last × exponent^n in 32-bit float (n levels past it, last the table's last
    /// step), rounded half to even to a multiple of n × the rounding unit.
    /// </summary>
    public virtual long NextLevelThresholdInfinite(int level)
    {
        var rows = LevelThresholds;
        if (rows.Count == 0) return long.MaxValue;
        if (level < rows.Count) return NextLevelThreshold(level);
        var last = rows[^1].ExperienceThreshold;
        var n = level - rows.Count + 1;
        var p = _infiniteLevelThresholdFactor * n * (float)last * MathF.Pow(_infiniteLevelThresholdExponent, n);
        var unit = SaturatingMultiply(_infiniteLevelThresholdRoundToNearest, n);
        if (unit <= 0) return SaturatingToLong(Math.Round((double)p, MidpointRounding.ToEven));
        var q = Math.Round(p / (double)unit, MidpointRounding.ToEven);
        return SaturatingToLong(q * unit);
    }

    public virtual long NextLevelThresholdInfiniteCumulative(int level)
    {
        var sum = 0L;
        for (var k = 0; k <= level; k++)
        {
            sum = SaturatingAdd(sum, NextLevelThresholdInfinite(k));
            if (sum == long.MaxValue) break;
        }
        return sum;
    }

    public virtual void SavePlayerLevel() => RodiduStorageController.Instance.SetObject(RodiduRewardsController.RewardsFileName, PlayerLevelSaveKey, _playerLevelData);

    public virtual void LoadPlayerLevel() =>
        _playerLevelData = RodiduStorageController.Instance.GetObject(RodiduRewardsController.RewardsFileName, PlayerLevelSaveKey, new PlayerLevelSaveData())
            ?? new PlayerLevelSaveData();

    protected override void SetDisableableEventListeners()
    {
        base.SetDisableableEventListeners();
        if (_listening) return;
        CurrencyEarned.AddListener(OnCurrencyChanged);
        CurrencySpent.AddListener(OnCurrencyChanged);
        _listening = true;
    }

    protected override void ClearDisableableEventListeners()
    {
        base.ClearDisableableEventListeners();
        if (!_listening) return;
        CurrencyEarned.RemoveListener(OnCurrencyChanged, 0);
        CurrencySpent.RemoveListener(OnCurrencyChanged, 0);
        _listening = false;
    }

    private static long SaturatingAdd(long a, long b) => b > 0 && a > long.MaxValue - b ? long.MaxValue : a + b;

    private static long SaturatingMultiply(long a, long b)
    {
        var product = (Int128)a * b;
        return product > long.MaxValue ? long.MaxValue : product < long.MinValue ? long.MinValue : (long)product;
    }

    // A double at or past 2^63 (or not a number) has no 64-bit form: it stands for "out of reach".
    private static long SaturatingToLong(double value) =>
        double.IsNaN(value) || value >= 9.2233720368547758E18 ? long.MaxValue : value <= -9.2233720368547758E18 ? long.MinValue : (long)value;

    private void LoadLevelTable()
    {
        var root = GameDataTable.LoadRoot(LevelTableName);
        _levelThresholds = GameDataTable.ReadRows<PlayerLevelThreshold>(root, LevelTableName, "levelThresholds",
            static row => row.ExperienceThreshold > 0 ? null : "a level step must need some experience");
        if (root is not { } table) return;
        // A missing member is already reported by the reader; an empty one is reported here, once.
        if (_levelThresholds.Count == 0 && table.TryGetProperty("levelThresholds", out var rows) && rows.ValueKind == JsonValueKind.Array)
            RodiduDebug.LogError("PlayerLevelController.LoadLevelTable(): ERROR! The level table has no usable rows; there are no levels to reach!");
        if (table.TryGetProperty("infiniteLevelStatsConfig", out var infinite))
        {
            try
            {
                _infiniteLevelStatsConfig = infinite.Deserialize<PlayerLevelStatsConfig>(RodiduSystemExtensions.JsonSerializer);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                RodiduDebug.LogWarning("PlayerLevelController.LoadLevelTable(): WARNING! Skipping the beyond-the-table stats: " + e.Message);
            }
        }
        if (table.TryGetProperty("infiniteLevelThresholdFactor", out var factor) && factor.TryGetSingle(out var f)) _infiniteLevelThresholdFactor = f;
        if (table.TryGetProperty("infiniteLevelThresholdExponent", out var exponent) && exponent.TryGetSingle(out var x)) _infiniteLevelThresholdExponent = x;
        if (table.TryGetProperty("infiniteLevelThresholdRoundToNearest", out var round) && round.TryGetInt64(out var r)) _infiniteLevelThresholdRoundToNearest = r;
    }
}
