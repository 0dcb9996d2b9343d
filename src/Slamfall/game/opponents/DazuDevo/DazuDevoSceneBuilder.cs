using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Text;
using Slamfall.GUI.Speech;
using Slamfall.Match.Scenes;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The scene loaded with his fight, "6_DazuDevo": DazuDevo on his skeleton in the middle of the ring, facing the
/// player, and his two speech bubbles above either shoulder on a canvas of their own.
/// </summary>
public static class DazuDevoSceneBuilder
{
    public const string SceneName = "6_DazuDevo";
    public const string SkeletonName = "dazudevo";
    public const int BubbleSortingOrder = 40;

    public static void Register() => FighterSceneBuilder.RegisterOpponent<CharacterDazuDevo>(SceneName, SkeletonName, AddSpeechBubbles);

    /// <summary>Places him as his scene does, for a scene of its own (the visual tests).</summary>
    public static CharacterDazuDevo Build() => FighterSceneBuilder.BuildOpponent<CharacterDazuDevo>(SkeletonName, AddSpeechBubbles);

    private static void AddSpeechBubbles(CharacterDazuDevo dazudevo)
    {
        var canvasObject = UIObject.Create("DazuDevoSpeechCanvas");
        ((RectTransform)canvasObject.Transform).Stretch();
        canvasObject.AddComponent<Canvas>().SortingOrder = BubbleSortingOrder;
        dazudevo.SpeechBubbles.Add(Bubble(canvasObject, "DazuDevoSpeechBubbleRight", new Vector2(0.72f, 0.2f)));
        dazudevo.SpeechBubbles.Add(Bubble(canvasObject, "DazuDevoSpeechBubbleLeft", new Vector2(0.3f, 0.2f)));
    }

    private static SpeechBubble Bubble(GameObject canvas, string name, Vector2 anchor)
    {
        var bubble = UIObject.CreateAt(name, canvas.Transform, anchor, new Vector2(520f, 150f));
        bubble.AddComponent<Image>();
        bubble.AddComponent<CanvasGroup>();
        bubble.AddComponent<HorizontalLayoutGroup>();
        UIObject.CreateStretched(SpeechBubble.TextChildName, bubble.Transform).AddComponent<RodiduText>();
        var speech = bubble.AddComponent<SpeechBubble>();
        speech.GameObject.SetActive(false);
        return speech;
    }
}
