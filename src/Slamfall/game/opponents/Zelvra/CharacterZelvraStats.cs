using Engine.Core;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;
using Rodidu.GameServices.RemoteConfig;
using Slamfall.GameServices.RemoteConfig;

namespace Slamfall.Characters.Stats;

/// <summary>The seer's stats: the opponent's, with her knock-down limit from the remote configuration (5 by default).</summary>
public class CharacterZelvraStats : OpponentCharacterStats
{
    public CharacterZelvraStats(CharacterZelvra character) : base(character) { }

    public new CharacterZelvra? Opponent => Character as CharacterZelvra;

    /// <summary>The opponent defaults, with the stored knock-down limit set to the remote value before the stats are handed out.</summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType type)
    {
        OpponentCharacterStats.PopulateDefaultStats(type);
        // The remote configuration wakes at launch; stats built without it (tools, tests) keep the in-code default.
        var config = RodiduFirebaseRemoteConfig.GetInstanceAllowNull() as SlamfallFirebaseRemoteConfig;
        var knockdowns = config.IsNull() ? SlamfallFirebaseRemoteConfig.ZelvraDefaultKnockdownCount : config.GetZelvraDefaultKnockdownCount();
        Stats.TrySetCharacterStatBase(type, CharacterStatConstants.StatNames.MaxKnockdowns, knockdowns);
        return OpponentCharacterStats.PopulateDefaultStats(type);
    }

    /// <summary>Her stat keys: the opponent's, none of her own.</summary>
    public static class ZelvraStatConstants
    {
        public static readonly List<string> GenericStatKeys = [.. OpponentStatConstants.GenericStatKeys];
    }
}
