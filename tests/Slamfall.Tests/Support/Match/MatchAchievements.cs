using Rodidu.GameServices.Achievements;

namespace Slamfall.Tests.Support.Match;

/// <summary>The achievement hub keeping the keys awarded, in order.</summary>
public sealed class MatchAchievements : RodiduAchievementController
{
    public List<string> Awarded { get; } = new();

    public override void AwardAchievement(string achievementKey) => Awarded.Add(achievementKey);
}
