namespace Engine.Hosting;

/// <summary>The fixed resolution every frame is laid out in; backends scale it to the window.</summary>
public static class ReferenceResolution
{
    public const int Width = 1920;
    public const int Height = 1080;
}
