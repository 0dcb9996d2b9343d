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
    private const float RimWidth = 8f;
    private const float TailOverRim = RimWidth + 1f;
    private static readonly Vector2 TailSize = new(90f, 56f);

    // A paper point with ink on its two lower sides; its top strip lies over the bubble's rim.
    private static readonly Sprite Tail = Tails();

    private static Sprite Tails()
    {
        var top = TailOverRim / TailSize.Y;
        var inset = 0.5f * top;
        return new Sprite("speech_tail",
            new SpriteShape(SpriteShapeKind.Polygon, SpriteShape.Whole, Paper) { Points = [new(0f, 0f), new(1f, 0f), new(0.5f, 1f)] },
            new SpriteShape(SpriteShapeKind.Polyline, SpriteShape.Whole, Color.Clear) { Points = [new(inset, top), new(0.5f, 1f), new(1f - inset, top)], Outline = Ink, OutlineWidth = RimWidth });
    }

    /// <summary>A bubble of <paramref name="size"/>; given a smaller size, a line too long for it shrinks down to that.</summary>
    public static SpeechBubble Build(Transform parent, string name, Vector2 anchor, Vector2 size, float fontSize, float? smallestFontSize = null)
    {
        var bubble = UIObject.CreateAt(name, parent, anchor, size);
        GameDialogLook.Inked(bubble.AddComponent<Image>(), Paper, 0.35f, RimWidth, Ink);
        bubble.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // One piece under the bubble's bottom edge, reaching up only over its rim: nothing stacks, so a fading
        // bubble shows no patch.
        var tail = UIObject.CreateAt("img_tail", bubble.Transform, new Vector2(1f, 1f), TailSize, new Vector2(-80f, TailSize.Y / 2f - TailOverRim)).AddComponent<Image>();
        tail.Sprite = Tail;
        tail.RaycastTarget = false;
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
