using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// One frame of the world, in this order: the clock advances; pending scene loads and unloads complete; input is
/// sampled and the input actions run their callbacks; queued main-thread work and log notices run; new behaviours start; updates;
/// routines resume; frame systems (tweens,
/// skeletons) advance; late updates; end-of-frame waits; objects destroyed during the frame are removed; the draw
/// list is built. A quit requested during the frame runs the quit sequence at its end.
/// </summary>
public sealed class FrameLoop
{
    private readonly World _world;
    private bool _hasFocus = true;
    private bool _paused;

    public FrameLoop(World world)
    {
        _world = world;
        // Scenes may be loaded before the first frame; the game is already playing then.
        world.Application.IsPlaying = true;
    }

    public DrawList DrawList { get; } = new();

    public bool HasQuit { get; private set; }

    /// <summary>One frame: time, scenes, input, the components' callbacks and systems, destruction, then the draw list when <paramref name="draw"/>.</summary>
    public void RunFrame(double realSeconds, InputSnapshot sample, bool draw = true)
    {
        if (HasQuit) return;
        var w = _world;
        w.Clock.Advance(realSeconds);
        w.Scenes.ProcessPending();
        w.Input.Advance(sample);
        InputSystem.For(w).Update(w);
        w.SyncContext.Pump();
        EngineLog.DeliverMainThreadMessages();
        w.RunStarts();
        w.RunUpdates();
        w.Routines.Resume();
        w.RunSystems();
        w.RunLateUpdates();
        w.Routines.ResumeEndOfFrame();
        w.FlushDestroys();
        DrawList.Clear();
        if (draw) w.Draw(DrawList);
        if (w.Application.QuitRequested) Quit();
    }

    public void NotifyFocus(bool focused)
    {
        if (focused == _hasFocus) return;
        _hasFocus = focused;
        _world.Broadcast(b => b.InvokeOnApplicationFocus(focused));
    }

    public void NotifyPause(bool paused)
    {
        if (paused == _paused) return;
        _paused = paused;
        _world.Broadcast(b => b.InvokeOnApplicationPause(paused));
    }

    /// <summary>Sets the quitting flag, sends the quit notice to every behaviour, then disables and destroys everything.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        _world.Application.IsQuitting = true;
        _world.Broadcast(static b => b.InvokeOnApplicationQuit());
        _world.DestroyAll();
        _world.Application.IsPlaying = false;
    }
}
