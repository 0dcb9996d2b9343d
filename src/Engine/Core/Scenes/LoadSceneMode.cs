namespace Engine.Core;

public enum LoadSceneMode
{
    /// <summary>Unloads every other scene (but the one kept across loads).</summary>
    Single,
    Additive,
}
