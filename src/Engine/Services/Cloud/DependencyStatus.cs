namespace Engine.Services.Cloud;

/// <summary>The answer of the cloud platform's dependency check; anything but <see cref="Available"/> means unusable.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
