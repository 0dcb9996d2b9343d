namespace Engine.Video;

/// <summary>A clip a decoder opened: its name and its length in seconds.</summary>
public sealed record VideoClip(string Name, double Length);
