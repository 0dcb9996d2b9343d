using Rodidu.Events;

namespace Rodidu.Scenes.Events;

/// <summary>Raised when a screen change is over: the in animation has ended and buttons react again.</summary>
public class SceneTransitionEnded : AGameEvent<SceneTransitionEnded>
{
    public SceneTransitionEnded() => Name = "SceneTransitionEnded";
}
