using Rodidu.Events;

namespace Rodidu.Scenes.Events;

/// <summary>Raised when the second half of a screen change begins: the new screen is loaded and its in animation starts.</summary>
public class SceneTransitionEnding : AGameEvent<SceneTransitionEnding>
{
    public SceneTransitionEnding() => Name = "SceneTransitionEnding";
}
