/*
 * Checks what TestScreenController inherits from its base: which item gets the focus, when buttons
 * may be tapped, and how failed set-up or destruction treats the event listeners. A fresh
 * GameWorld is made for each test and its scene states are started before the test body runs. The
 * helpers put screens and dialogs into shared singletons, the active scene list and the dialog
 * stack, and the tests then ask the controller or ISceneController for the outcome. The order in
 * which screens are loaded and dialogs are opened therefore decides the result.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.Inputs;
using Rodidu.Scenes;
using Rodidu.Scenes.Events;
using Rodidu.Scenes.States;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Scenes;

public sealed class SceneControllerTests : IDisposable
{
    private readonly GameWorld _world = new();

    public SceneControllerTests()
    {
        // The flag is static and outlives the test that sets it to true, so without this reset
        // later tests could find their controllers destroyed.
        TestScreenController.FailInitialize = false;
        _world.StartSceneStates();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The controller comes out of the scene's build callback, so it is non-null only if LoadScene
    /// has run that callback before returning. The scene name is added to the active list by hand
    /// because no transition does it here, and the name is silently left out when that list is
    /// null.
    /// </summary>
    private static TestScreenController LoadScreen(string sceneName, string focusName)
    {
        TestScreenController? controller = null;
        SceneManager.Register(sceneName, _ =>
        {
            controller = TestScreenController.Create(sceneName + "Root");
            var focus = UIObject.Create(focusName).AddComponent<RodiduButton>();
            controller.FirstFocusItem = focus;
        });
        SceneManager.LoadScene(sceneName, LoadSceneMode.Additive);
        SceneStateController.Instance.ActiveScenes?.Add(sceneName);
        return controller!;
    }

    private static RodiduDialog OpenDialog(Selectable? focus)
    {
        var dialog = new GameObject("Dialog").AddComponent<RodiduDialog>();
        dialog.FirstFocusItem = focus;
        RodiduDialogController.Instance.ActiveDialogs.Push(dialog, 0f);
        return dialog;
    }

    private static void UseMachine() => SceneStateController.Instance.StateMachine = new SceneStateMachine(SceneStateController.Instance);

    [Fact]
    public void The_screens_scenes_are_asked_for_once_and_kept()
    {
        var controller = TestScreenController.Create();

        var first = controller.ActiveScenes;
        var second = controller.ActiveScenes;

        // GetActiveScenes makes a new collection on each call, so getting the same object twice,
        // with a count of 1, shows that the first answer was kept.
        Assert.Same(first, second);
        Assert.Equal(1, controller.ScenesAsked);
    }

    [Fact]
    public void The_focus_goes_to_the_screen_whose_scene_stands_later_in_the_active_list()
    {
        UseMachine();
        LoadScreen("ScreenA", "FocusA");
        LoadScreen("ScreenB", "FocusB");

        Assert.Equal("FocusB", ISceneController.GetFirstFocusItem()!.Name);
        // Reversing the names in place turns A, B into B, A without loading anything, so the list
        // order alone moves the focus from FocusB to FocusA.
        SceneStateController.Instance.ActiveScenes!.SceneNames.Reverse();
        Assert.Equal("FocusA", ISceneController.GetFirstFocusItem()!.Name);
    }

    [Fact]
    public void An_open_dialog_takes_the_focus_even_when_it_has_no_focus_item()
    {
        UseMachine();
        LoadScreen("ScreenA", "FocusA");
        var dialogFocus = UIObject.Create("DialogFocus").AddComponent<RodiduButton>();
        OpenDialog(dialogFocus);
        Assert.Same(dialogFocus, ISceneController.GetFirstFocusItem());

        // This dialog lies over the first one. The null answer shows that the search ends at the
        // top dialog and falls back neither to DialogFocus nor to FocusA.
        OpenDialog(null);
        Assert.Null(ISceneController.GetFirstFocusItem());
    }

    [Fact]
    public void Every_button_is_untappable_while_a_dialog_is_open_over_the_screen()
    {
        var controller = TestScreenController.Create();
        var button = UIObject.Create("Button").AddComponent<RodiduButton>();
        // Asked before the dialog opens, so the later True can only come from the dialog.
        Assert.False(controller.IsButtonUntappable(button));

        OpenDialog(null);

        Assert.True(controller.IsButtonUntappable(button));
        Assert.False(controller.CanHandleNavigationEvents());
    }

    [Theory]
    [InlineData(ControlType.Keyboard, true)]
    [InlineData(ControlType.Mouse, false)]
    public void The_first_focus_item_is_selected_after_start_only_when_the_control_type_navigates(ControlType controlType, bool selected)
    {
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        RodiduControlsManager.Instance.LastUsedControlType = controlType;
        var controller = TestScreenController.Create();
        var button = UIObject.Create("Play").AddComponent<RodiduButton>();
        // The item is assigned after the component was added, which works because the selection is
        // made in the frames run below.
        controller.FirstFocusItem = button;

        _world.Host.RunFrames(3);

        Assert.Equal(selected, events.CurrentSelectedGameObject == button.GameObject);
    }

    [Fact]
    public void A_controller_that_fails_its_set_up_destroys_itself_and_stops_listening()
    {
        TestScreenController.FailInitialize = true;
        var controller = TestScreenController.Create("Broken");

        Assert.True(controller == null);
        Assert.Contains(_world.Lines(LogKind.Warning), l => l.Contains("Broken (TestScreenController) failed to initialize properly and is destroyed!", StringComparison.Ordinal));
        // Emptying the log leaves only lines written after the dispatch to be searched for a
        // listener that is still attached.
        _world.Log.Clear();
        new SceneTransitionStarted().Dispatch();
        Assert.DoesNotContain(_world.Lines(LogKind.Log), l => l.Contains("OnSceneTransitionStarted", StringComparison.Ordinal));
    }

    [Fact]
    public void A_controller_destroyed_while_the_application_quits_leaves_its_listeners_alone()
    {
        var controller = TestScreenController.Create();
        // The flag is up only around the destruction. The line logged by the later dispatch proves
        // that the destroyed controller's listener was still registered.
        SceneStateController.Instance.IsQuitting = true;
        EngineObject.DestroyImmediate(controller.GameObject);
        SceneStateController.Instance.IsQuitting = false;

        new SceneTransitionEnded().Dispatch();

        Assert.Contains("ASceneController<TestScreenController>.OnSceneTransitionEnded(SceneTransitionEnded): HERE!", _world.Lines(LogKind.Log));
    }
}
