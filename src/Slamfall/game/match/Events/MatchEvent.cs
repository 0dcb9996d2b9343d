using Engine.Core;
using Rodidu.Events;

namespace Slamfall.Match.Events;

/// <summary>Base of the match events: a game event about one running match, named by its controller.</summary>
public abstract class MatchEvent<T> : AGameEvent<T> where T : class
{
    /// <summary>An event about the running match.</summary>
    protected MatchEvent() : this(RunningController())
    {
    }

    protected MatchEvent(Behaviour? controller)
    {
        Name = "MatchEvent";
        Controller = controller;
    }

    /// <summary>The game-scene controller the event concerns; none when no game scene runs.</summary>
    public Behaviour? Controller { get; private set; }

    /// <summary>Dispatches this event about <paramref name="controller"/> as a spare (see <see cref="AGameEvent{T}.TakeSpare"/>).</summary>
    protected void DispatchAsSpareAbout(Behaviour? controller)
    {
        Controller = controller;
        DispatchAsSpare();
    }

    // The controller of the game scene, registered or merely present; events about a match are rare, so the scene search is cheap enough.
    private static Behaviour? RunningController()
    {
        var registered = Slamfall.Scenes.GameController.GetInstanceAllowNull();
        return registered != null ? registered : EngineObject.FindFirst<Slamfall.Scenes.GameController>();
    }
}
