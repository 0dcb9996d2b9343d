namespace Engine.Services.Cloud;

/// <summary>Where a remote configuration value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither a remote value nor a default exists for the key.</summary>
    None,
    Default,
    Remote,
}
