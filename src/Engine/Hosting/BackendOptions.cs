namespace Engine.Hosting;

/// <summary>How the backend opens its window.</summary>
public sealed record BackendOptions
{
    public string Title { get; init; } = "Game";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Resizable { get; init; } = true;
    /// <summary>Folder holding the shipped fonts ("fonts/" under the assets root).</summary>
    public string FontFolder { get; init; } = "";
    /// <summary>Engine log used by the backend for its own notices.</summary>
    public Action<string>? Log { get; init; }
}
