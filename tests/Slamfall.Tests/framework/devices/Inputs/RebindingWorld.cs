/*
 * Builds a headless setting for input rebinding tests on top of the match input rig, which
 * supplies the host. The rig is created by its property initialiser, before the constructor body
 * fetches the string and control singletons and builds the canvas and overlay. A test then adds
 * rows with Row, drives keys with Tap or Press, and reads the outcome from Text, SavedBindings or
 * Actions.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Rodidu.GUI.Inputs.Rebinding;
using Rodidu.GUI.Templates;
using Rodidu.Inputs;
using Rodidu.Storage;
using Rodidu.Utils.Strings;
using Slamfall.Inputs;
using Slamfall.Inputs.Rebinding;
using Slamfall.Tests.Game.Match.Inputs;

namespace Slamfall.Tests.Framework.Inputs;

/// <summary>
/// The live match controls (with their control events logged), the English strings, and a rebinding screen with
/// its overlay; rows are added by the test from binding ids of the shipped asset.
/// </summary>
internal sealed class RebindingWorld : IDisposable
{
    public const string PunchBLZ = "95ce8b6a-82b1-514c-96a0-46eed3d28396";
    public const string PunchBLJ = "6abf69b3-791a-5ae3-bee7-817f779cb131";
    public const string PunchBLPadWest = "d9935a1f-5fe8-570c-8808-d9573695bd29";
    public const string PunchTLUpZ = "9ac99118-1587-58f9-be82-aaa84dcd7822";
    public const string PunchTLPadChord = "57733af6-5d18-53b3-a7ef-63931a54752e";
    public const string PunchTLU = "3829df19-5e92-5659-bcf5-f6e4d2b50575";
    public const string DodgeLStick = "4ba09aad-2f8b-5cb8-ac57-22c0703a2598";

    public RebindingWorld()
    {
        _ = StringLoader.Instance;
        _ = RodiduControlsManager.Instance;
        var canvas = UIObject.Create("RebindCanvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        Canvas = canvas.Transform;
        Overlay = RodiduRebindingTemplates.Overlay(Canvas);
        // Runs one frame so that a test starts with the canvas and overlay already stepped once.
        Host.Step();
    }

    public MatchInputRig Rig { get; } = new(touch: false);
    public Engine.Hosting.HeadlessHost Host => Rig.Host;
    public Transform Canvas { get; }
    public RodiduInputRebinderOverlay Overlay { get; }

    public static SlamfallControls.GameControlsActions Actions => SlamfallControlsHandler.Controls.GameControls;

    /// <summary>
    /// Reads from storage rather than from the live controls, so it shows what was really saved; an
    /// empty string is the fallback.
    /// </summary>
    public string SavedBindings => RodiduStorageController.Instance.GetString(ControlBindingsStore.FileName, SlamfallControlsHandler.BindingsSaveKey, "");

    public RodiduRebinderRow Row(InputAction action, string bindingId, string? altBindingId = null) =>
        RodiduRebindingTemplates.Row<SlamfallInputRebinder>("Row" + action.Name, Canvas, default, action, bindingId, altBindingId, Overlay);

    /// <summary>
    /// Returns null for a missing label and for one hidden by itself or by a parent, so a test can
    /// assert visibility and wording in one comparison.
    /// </summary>
    public string? Text(Rodidu.GUI.Text.RodiduText? text) => text == null || !text!.GameObject.ActiveInHierarchy ? null : text.BuiltText;

    public void Tap(Key key) => Host.TapKey(key);

    /// <summary>
    /// Leaves the key in the given state after one frame, so chords and holds are built from
    /// several calls.
    /// </summary>
    public void Press(Key key, bool down)
    {
        Host.SetKey(key, down);
        Host.Step();
    }

    public void Dispose() => Rig.Dispose();
}
