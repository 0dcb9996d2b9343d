using Engine.Core;
using Slamfall.Scenes.States;

namespace Rodidu.Scenes;

/// <summary>Base of the game's screen controllers: the scene-flow controller is reached as the game's own class.</summary>
public abstract class SlamfallSceneController<T> : ASceneController<T> where T : Behaviour
{
    public new SlamfallSceneStateController? SceneStates => SlamfallSceneStateController.TypedInstance;
}
