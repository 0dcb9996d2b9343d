using Rodidu.GameServices.RemoteConfig;
using Rodidu.Utils.Extensions;
using Slamfall.GameStory;
using Rodidu.Utils.Reflection;

namespace Slamfall.GameServices.RemoteConfig;

/// <summary>
/// The game's remote configuration: the default table and the game's keys, the tutorial video address of a fight
/// and the first opponent's default knock-down count. The launch counts its report when it initialises, and the
/// framework's report once the fetched values are activated.
/// </summary>
[CallsGame("the game's own remote configuration, kept with the online services")]
public class SlamfallFirebaseRemoteConfig : RodiduFirebaseRemoteConfig
{
    public const string ZelvraDefaultKnockdownCountKey = "zelvra_default_knockdown_count";
    public const int ZelvraDefaultKnockdownCount = 5;

    private const string TutorialVideoPrefix = "tutorial_video_";
    private const string TutorialVideoAddress = "https://www.rodidu.example/slamfall2/tutorial/mp4/";

    /// <summary>The in-code defaults; the video keys are those the game builds for the three fights that come with a video.</summary>
    public static readonly IReadOnlyDictionary<string, object> DefaultConfig = new Dictionary<string, object>(StringComparer.Ordinal)
    {
        [TutorialVideoKey(new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0))] = TutorialVideoAddress + "tutorial_scam_brawler.mp4",
        [TutorialVideoKey(new CharacterTypeWithPrestige(CharacterType.Zelvra, 0))] = TutorialVideoAddress + "tutorial_zelvra.mp4",
        [TutorialVideoKey(new CharacterTypeWithPrestige(CharacterType.Dazudevo, 0))] = TutorialVideoAddress + "tutorial_giga_chad.mp4",
        [ZelvraDefaultKnockdownCountKey] = ZelvraDefaultKnockdownCount,
    };

    /// <summary>The remote configuration when it is the game's; none otherwise.</summary>
    public static new SlamfallFirebaseRemoteConfig? Instance => RodiduFirebaseRemoteConfig.Instance as SlamfallFirebaseRemoteConfig;

    public override bool Initialize()
    {
        var first = base.Initialize();
        if (first) IGamePreloader.NotifyGamePreloaderFinished(this);
        return first;
    }

    /// <summary>The address of the fight's tutorial video; none for a generic fighter type or an unknown key.</summary>
    public virtual string? GetTutorialVideoUrl(CharacterTypeWithPrestige character) =>
        character.IsGeneric() ? null : GetString(TutorialVideoKey(character), null);

    /// <summary>The remote knock-down limit; a negative one is not a limit and gives the default.</summary>
    public virtual int GetZelvraDefaultKnockdownCount()
    {
        var count = GetInt(ZelvraDefaultKnockdownCountKey, ZelvraDefaultKnockdownCount);
        if (count >= 0) return count;
        WarnUnreadable(ZelvraDefaultKnockdownCountKey, count.ToString(System.Globalization.CultureInfo.InvariantCulture), "a knock-down count", ZelvraDefaultKnockdownCount);
        return ZelvraDefaultKnockdownCount;
    }

    public override IReadOnlyDictionary<string, object> GetDefaultValues() => DefaultConfig;

    private static string TutorialVideoKey(CharacterTypeWithPrestige character) => TutorialVideoPrefix + character.ToString().ToSnakeCase();
}
