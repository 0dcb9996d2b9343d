using Rodidu.Audio.Enums;

namespace Rodidu.Scenes.States;

/// <summary>The state of one screen: the scenes it consists of and its music.</summary>
public abstract class ASceneCollectionState : ASceneState
{
    /// <summary>What a switch to this state unloads; written by the machine when the switch starts.</summary>
    public SceneCollection? ScenesToUnload;

    public SceneCollection ScenesToLoad;

    public MusicType ScenesMusicType;

    protected ASceneCollectionState(SceneStateController controller, SceneCollection? scenesToLoad, MusicType? musicType = null) : base(controller)
    {
        Name = "GenericSceneCollectionState";
        ScenesToLoad = scenesToLoad ?? new SceneCollection();
        ScenesMusicType = musicType ?? MusicType.None;
    }
}
