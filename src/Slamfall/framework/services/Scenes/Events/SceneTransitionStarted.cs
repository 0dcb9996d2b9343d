using Rodidu.Events;

namespace Rodidu.Scenes.Events;

/// <summary>Raised when a screen change begins, before its out animation plays.</summary>
public class SceneTransitionStarted : AGameEvent<SceneTransitionStarted>
{
    public SceneTransitionStarted() => Name = "SceneTransitionStarted";
}
