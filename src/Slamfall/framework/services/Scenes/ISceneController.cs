using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes.States;

namespace Rodidu.Scenes;

/// <summary>What the scene framework sees of a screen's root controller: its object, its scenes and its focus item.</summary>
public interface ISceneController
{
    GameObject GameObject { get; }

    SceneCollection? ActiveScenes { get; }

    Selectable? FirstFocusItem { get; }

    /// <summary>
    /// The element that takes the focus now: the top dialog's when a dialog is open, else that of the controller in
    /// the latest active scene that has one; null when nothing matches.
    /// </summary>
    static Selectable? GetFirstFocusItem()
    {
        var dialogs = RodiduDialogController.Instance;
        if (dialogs.ActiveDialogs.Count > 0)
        {
            var top = dialogs.TopDialog;
            if (top.IsAlive()) return top.FirstFocusItem;
        }
        var sceneStates = SceneStateController.GetInstanceAllowNull();
        var activeScenes = sceneStates.IsNull() ? null : sceneStates.ActiveScenes;
        if (activeScenes is null) return null;
        var controllers = EngineObject.FindAll<ISceneController>();
        for (var i = activeScenes.Count - 1; i >= 0; i--)
        {
            foreach (var controller in controllers)
            {
                if (controller.IsNull() || controller.GameObject.Scene?.Name != activeScenes[i]) continue;
                var item = controller.FirstFocusItem;
                if (item != null) return item;
            }
        }
        return null;
    }
}
