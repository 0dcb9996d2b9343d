namespace Engine.Services.Store;

/// <summary>A stat change received by <see cref="RecordingDesktopStore"/>; the value is a boxed int or float.</summary>
public sealed record StatCall(string Operation, string StatId, object Value, bool Store);
