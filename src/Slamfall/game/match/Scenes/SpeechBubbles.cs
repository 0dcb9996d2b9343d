/*
 * Builds an opponent's bubble objects under a canvas and appends them to the opponent's list, so
 * an anchor's position in the arguments decides its bubble's place among those added. With no
 * anchors nothing is added.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Text;
using Slamfall.Characters.Opponents;
using Slamfall.GUI.Speech;

namespace Slamfall.Match.Scenes;

/// <summary>An opponent's speech bubbles: one hidden bubble per anchor on the given canvas, in the order the opponent fills them.</summary>
public static class SpeechBubbles
{
    public static readonly Vector2 BubbleSize = new(520f, 150f);

    public static void Add(CharacterOpponent opponent, GameObject canvas, params Vector2[] anchors)
    {
        for (var i = 0; i < anchors.Length; i++) opponent.SpeechBubbles.Add(Bubble(canvas, opponent.GetType().Name + "SpeechBubble" + i, anchors[i]));
    }

    private static SpeechBubble Bubble(GameObject canvas, string name, Vector2 anchor)
    {
        // The object is assembled in full, its text child under the name SpeechBubble exposes, and
        // only then deactivated, so it starts out hidden.
        var bubble = UIObject.CreateAt(name, canvas.Transform, anchor, BubbleSize);
        bubble.AddComponent<Image>();
        bubble.AddComponent<CanvasGroup>();
        bubble.AddComponent<HorizontalLayoutGroup>();
        UIObject.CreateStretched(SpeechBubble.TextChildName, bubble.Transform).AddComponent<RodiduText>();
        var speech = bubble.AddComponent<SpeechBubble>();
        speech.GameObject.SetActive(false);
        return speech;
    }
}
