using Rodidu.Utils.Singleton;
using Slamfall.GameStory;

namespace Slamfall.Match.Prestige;

/// <summary>The persistent owner of the prestige variants of the fights; the levels themselves live in the campaign's progression.</summary>
public class PrestigeController : RodiduSingletonPersistent<PrestigeController>
{
    /// <summary>The highest prestige level reached.</summary>
    public int PrestigeLevel => ProgressionController.Instance.PrestigeLevel;

    public int CurrentPrestigeLevel => ProgressionController.Instance.CurrentPrestigeLevel;

    public bool IsTimeTrialActive => CurrentPrestigeLevel == -1;
}
