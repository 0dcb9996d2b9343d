using System.Numerics;
using Engine.Core;
using Engine.UI;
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
        SpeechBubbles.Add(dazudevo, canvasObject, new Vector2(0.72f, 0.2f), new Vector2(0.3f, 0.2f));
    }
}
