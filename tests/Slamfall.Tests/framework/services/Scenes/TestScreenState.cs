using Rodidu.Audio.Enums;
using Rodidu.Scenes;
using Rodidu.Scenes.States;

namespace Slamfall.Tests.Framework.Scenes;

/// <summary>A screen of the test project only: one scene of its own name and the given music.</summary>
public sealed class TestScreenState : ASceneCollectionState
{
    public TestScreenState(SceneStateController controller, string sceneName, MusicType music)
        : base(controller, new SceneCollection(sceneName), music) => Name = sceneName + "State";
}
