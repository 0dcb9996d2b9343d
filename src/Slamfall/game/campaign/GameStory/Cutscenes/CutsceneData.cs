namespace Slamfall.GameStory.Cutscenes;

/// <summary>The flags of one story scene: reached by the player, and already played.</summary>
public struct CutsceneData
{
    public bool unlocked;
    public bool displayed;
}
