using Rodidu.Audio.Enums;
using Rodidu.Scenes;
using Rodidu.Scenes.States;

namespace Slamfall.Scenes.States;

/// <summary>Base of the game's screen states; each tells the scene-flow controller when it is entered and left.</summary>
public abstract class ASlamfallSceneCollectionState : ASceneCollectionState
{
    protected ASlamfallSceneCollectionState(SlamfallSceneStateController controller, SceneCollection? scenesToLoad, MusicType? musicType = null)
        : base(controller, scenesToLoad, musicType)
    {
        Name = "SlamfallSceneCollectionState";
        TypedController = controller;
    }

    public SlamfallSceneStateController TypedController { get; }
}
