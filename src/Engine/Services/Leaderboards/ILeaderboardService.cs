using Engine.Services.Online;

namespace Engine.Services.Leaderboards;

/// <summary>Leaderboards of the vendor's online services.</summary>
public interface ILeaderboardService
{
    /// <summary>
    /// The leaderboard called <paramref name="name"/>, on a later frame; an unknown name fails with a
    /// <see cref="RequestFailedException"/> of code <see cref="OnlineErrorCodes.LeaderboardNotFound"/>.
    /// </summary>
    Task<Leaderboard> FetchAsync(string name);
}
