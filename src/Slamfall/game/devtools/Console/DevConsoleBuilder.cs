/*
 * Builds the console's object tree in code and wires its parts together. Build makes the root
 * canvas, has BuildWindow create the panel with its title, output area and command line, then adds
 * the helper to the root and gives it the console, the corner zones and the tap sequence. Layout
 * is in canvas units with y growing downwards, so an anchor at y 0 is the top edge and one at y 1
 * the bottom edge.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Rodidu.Debug.Console;

/// <summary>
/// Places the developer console and its helper on a canvas of their own above everything, kept across scene loads:
/// a dark panel over the top of the screen with the output and the command line, hidden until opened. The corner
/// zones are squares in the four corners; tapping them clockwise from the bottom left opens and closes the console.
/// </summary>
public static class DevConsoleBuilder
{
    public const string ObjectName = "DevConsole";
    public const int SortingOrder = 32000;
    public const float CornerSize = 160f;

    private static readonly Color Panel = new(0.06f, 0.07f, 0.13f, 0.93f);
    private static readonly Color Accent = new(1f, 0.74f, 0.18f);
    private static readonly Color Ink = new(0.86f, 0.93f, 0.86f);
    private static readonly Color LineBackground = new(0.13f, 0.15f, 0.25f, 1f);

    /// <summary>
    /// The order matters: taps are compared with this sequence from the last one backwards, so a
    /// stray tap before the four does no harm, but swapping two of them prevents a match.
    /// </summary>
    public static readonly ConsoleHelperPatternPosition[] OpenPattern =
    [
        ConsoleHelperPatternPosition.BottomLeft, ConsoleHelperPatternPosition.TopLeft,
        ConsoleHelperPatternPosition.TopRight, ConsoleHelperPatternPosition.BottomRight,
    ];

    /// <summary>Builds the console, hidden, and answers its helper.</summary>
    public static RodiduDevConsoleHelper Build()
    {
        var root = UIObject.Create(ObjectName);
        ((RectTransform)root.Transform).Stretch();
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        EngineObject.KeepAcrossSceneLoads(root);

        var console = BuildWindow(root.Transform);
        // The helper sits on the root, not on the window, because the window is deactivated while
        // closed and the helper must still notice the taps or key that open it.
        var helper = root.AddComponent<RodiduDevConsoleHelper>();
        helper.DevConsole = console;
        var w = Engine.Hosting.ReferenceResolution.Width;
        var h = Engine.Hosting.ReferenceResolution.Height;
        // With y growing downwards, the bottom zones start at the height minus 160 and the top
        // ones at 0.
        helper.BottomLeftBounds = new Rect(0, h - CornerSize, CornerSize, CornerSize);
        helper.TopLeftBounds = new Rect(0, 0, CornerSize, CornerSize);
        helper.TopRightBounds = new Rect(w - CornerSize, 0, CornerSize, CornerSize);
        helper.BottomRightBounds = new Rect(w - CornerSize, h - CornerSize, CornerSize, CornerSize);
        // Toggling lets the same sequence both open and close the console.
        helper.ConsoleHelperPatterns.Add(new DevConsoleHelperPattern(OpenPattern, helper.ToggleConsole));
        // The helper's own Awake hides the console only if DevConsole is already set by then;
        // hiding it here does not depend on that order.
        console.GameObject.SetActive(false);
        return helper;
    }

    private static RodiduDevConsole BuildWindow(Transform parent)
    {
        var window = UIObject.Create("DevConsoleWindow", parent);
        var rect = (RectTransform)window.Transform;
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        // The width is relative to the stretched anchors, 48 less than the parent and so 24 free
        // on each side; the height is a fixed 640 because both anchors share one y.
        rect.SizeDelta = new Vector2(-48f, 640f);
        rect.AnchoredPosition = new Vector2(0f, 16f);
        var background = window.AddComponent<Image>();
        background.Color = Panel;
        background.Roundness = 0.04f;
        background.OutlineColor = Accent;
        background.OutlineWidth = 3f;

        var title = UIObject.CreateAt("Title", window.Transform, new Vector2(0f, 0f), new Vector2(900f, 56f), new Vector2(480f, 40f)).AddComponent<Label>();
        title.Text = "DEVELOPER CONSOLE";
        title.Font = FontKind.Display;
        title.FontSize = 36f;
        title.Align = TextAlign.Left;
        title.Color = Accent;
        title.OutlineWidth = 2f;
        var hint = UIObject.CreateAt("Hint", window.Transform, new Vector2(1f, 0f), new Vector2(900f, 56f), new Vector2(-480f, 40f)).AddComponent<Label>();
        hint.Text = "type help  ·  ~ to close";
        hint.FontSize = 24f;
        hint.Align = TextAlign.Right;
        hint.Color = Ink.WithAlpha(0.6f);

        var output = UIObject.Create("scr_dev_console_output", window.Transform);
        var outputRect = (RectTransform)output.Transform;
        outputRect.Stretch();
        // Leaves room for the title above and the command line below. The height is 640 - 190 =
        // 450, which at the output's default font size of 24 and spacing of 1.3 (31.2 a line)
        // shows 14 rows, slightly more than the 12 lines a page key scrolls.
        outputRect.SizeDelta = new Vector2(-64f, -190f);
        outputRect.AnchoredPosition = new Vector2(0f, -10f);
        var text = output.AddComponent<ConsoleOutputText>();
        text.Color = Ink;
        text.RaycastTarget = false;

        var console = window.AddComponent<RodiduDevConsole>();
        // Output is drawn through this label; text displayed before it is set is stored but not
        // shown until the next output arrives.
        console.ConsoleOutputLabel = text;
        // Assigning the field also subscribes the console to its Submitted event, so this is the
        // step that makes typed lines run as commands.
        console.CommandInputField = BuildInputLine(window.Transform);
        return console;
    }

    private static InputField BuildInputLine(Transform window)
    {
        var line = UIObject.Create("CommandInputField", window);
        var rect = (RectTransform)line.Transform;
        // Anchored to the window's bottom edge: 64 high and 20 above it, the line takes up the
        // lowest 84 units, which the output area has to stay clear of.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-48f, 64f);
        rect.AnchoredPosition = new Vector2(0f, -20f);
        var background = line.AddComponent<Image>();
        background.Color = LineBackground;
        background.Roundness = 0.3f;
        background.OutlineColor = Accent.WithAlpha(0.7f);
        background.OutlineWidth = 2f;

        var prompt = UIObject.CreateAt("Prompt", line.Transform, new Vector2(0f, 0.5f), new Vector2(40f, 64f), new Vector2(34f, 0f)).AddComponent<Label>();
        prompt.Text = ">";
        prompt.FontSize = 30f;
        prompt.Color = Accent;
        var field = line.AddComponent<InputField>();
        field.CharacterLimit = 240;
        field.TextComponent = TextArea("Text", line.Transform, Ink);
        field.Placeholder = TextArea("Placeholder", line.Transform, Ink.WithAlpha(0.35f));
        field.Placeholder.Text = "type a command, e.g. help";
        return field;
    }

    /// <summary>
    /// Shared by the typed text and the placeholder, so both start at the same place and the hint
    /// stands exactly where typing will appear.
    /// </summary>
    private static Label TextArea(string name, Transform parent, Color color)
    {
        var go = UIObject.Create(name, parent);
        var rect = (RectTransform)go.Transform;
        rect.Stretch();
        // Together with the shift of 24 to the right, this insets the text by 48 + 24 = 72 on the
        // left, past the prompt sign, and by 48 - 24 = 24 on the right.
        rect.SizeDelta = new Vector2(-96f, 0f);
        rect.AnchoredPosition = new Vector2(24f, 0f);
        var label = go.AddComponent<Label>();
        label.FontSize = 28f;
        label.Align = TextAlign.Left;
        label.Color = color;
        // The label lies over the input line, so it must not take pointer hits meant for the field
        // beneath it.
        label.RaycastTarget = false;
        return label;
    }
}
