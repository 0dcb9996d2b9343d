using Engine.Core;
using Engine.UI;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Slamfall.Scenes.States;

namespace Rodidu.Scenes;

/// <summary>
/// Base of the game's screen controllers: the scene-flow controller is reached as the game's own class. A menu screen
/// (<see cref="HasMenuNavigation"/>) also lets keys and pads move between and press its buttons while no dialog is
/// open; the dialogs' own navigation takes over while one is.
/// </summary>
public abstract class SlamfallSceneController<T> : ASceneController<T> where T : Behaviour
{
    private NavigationMoved.Dispatcher? _onMenuMoved;
    private NavigationSubmit.Dispatcher? _onMenuSubmit;

    public new SlamfallSceneStateController? SceneStates => SlamfallSceneStateController.TypedInstance;

    /// <summary>Whether this screen's buttons are reached with keys and pads.</summary>
    protected virtual bool HasMenuNavigation => false;

    /// <summary>
    /// Moves the focus along the buttons' links; with nothing focused, or the focus left on a closed dialog's button,
    /// the first move brings the focus in; so does the press that switched to the keys or the pad, which moves no further.
    /// </summary>
    public virtual void OnMenuNavigationMoved(NavigationMoved gameEvent)
    {
        var direction = EventSystemHandler.ToMoveDirection(gameEvent.Direction);
        var events = EventSystem.Current;
        if (direction == MoveDirection.None || events.IsNull() || !CanHandleNavigationEvents()) return;
        if (RodiduControlsManager.Instance.FocusBroughtInThisFrame) return;
        var selected = events.CurrentSelectedGameObject;
        if (selected.IsNull() || !selected.ActiveInHierarchy) SelectFirstFocusedItem(true);
        else events.Move(direction);
    }

    public virtual void OnMenuNavigationSubmit(NavigationSubmit gameEvent)
    {
        var events = EventSystem.Current;
        if (gameEvent.DidRelease || events.IsNull() || !CanHandleNavigationEvents()) return;
        events.Submit();
    }

    protected override void SetDisableableEventListeners()
    {
        base.SetDisableableEventListeners();
        if (!HasMenuNavigation) return;
        _onMenuMoved ??= OnMenuNavigationMoved;
        _onMenuSubmit ??= OnMenuNavigationSubmit;
        NavigationMoved.AddListener(_onMenuMoved, 0);
        NavigationSubmit.AddListener(_onMenuSubmit, 0);
    }

    protected override void ClearDisableableEventListeners()
    {
        base.ClearDisableableEventListeners();
        if (!HasMenuNavigation) return;
        NavigationMoved.RemoveListener(_onMenuMoved, 0);
        NavigationSubmit.RemoveListener(_onMenuSubmit, 0);
    }
}
