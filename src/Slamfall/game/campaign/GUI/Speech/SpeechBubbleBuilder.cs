using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Story;

namespace Slamfall.GUI.Speech;

/// <summary>
/// The paper speech bubble every speaker of a fight has (the coach's prompts, the opponents' lines): a rounded paper
/// box with its tail at the bottom, the typed label inside, hidden until it speaks, and never in the way of a tap.
/// </summary>
public static class SpeechBubbleBuilder
{
    private static readonly Color Ink = Color.FromBytes(28, 22, 38);
    private static readonly Color Paper = Color.FromBytes(255, 246, 222);

    /// <summary>A bubble of <paramref name="size"/>; given a smaller size, a line too long for it shrinks down to that.</summary>
    public static SpeechBubble Build(Transform parent, string name, Vector2 anchor, Vector2 size, float fontSize, float? smallestFontSize = null)
    {
        var bubble = UIObject.CreateAt(name, parent, anchor, size);
        GameDialogLook.Inked(bubble.AddComponent<Image>(), Paper, 0.35f, 8f, Ink);
        bubble.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var tail = GameDialogLook.Inked(UIObject.CreateAt("img_tail", bubble.Transform, new Vector2(1f, 1f), new Vector2(70f, 70f), new Vector2(-80f, -6f)).AddComponent<Image>(),
            Paper, 0.2f, 8f, Ink);
        tail.Transform.LocalRotation = 45f;
        var cover = UIObject.CreateAt("img_tail_cover", bubble.Transform, new Vector2(1f, 1f), new Vector2(120f, 72f), new Vector2(-80f, -44f)).AddComponent<Image>();
        cover.Color = Paper;
        cover.RaycastTarget = false;
        var label = StoryDialogueViewBuilder.TypedLabel(bubble.Transform, SpeechBubble.TextChildName, size - new Vector2(80f, 40f), fontSize);
        if (smallestFontSize is { } smallest)
        {
            label.Text!.AutoSize = true;
            label.Text.FontSizeMin = smallest;
            label.Text.FontSizeMax = fontSize;
        }
        var speech = bubble.AddComponent<SpeechBubble>();
        speech.FloatDownDelta = new Vector2(0f, 6f);
        return speech;
    }
}
