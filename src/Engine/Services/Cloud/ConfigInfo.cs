namespace Engine.Services.Cloud;

/// <summary>What the remote configuration knows of its fetches: the last one's outcome and when remote values were last fetched (UTC).</summary>
public readonly record struct ConfigInfo(LastFetchStatus LastFetchStatus, DateTime FetchTime);
