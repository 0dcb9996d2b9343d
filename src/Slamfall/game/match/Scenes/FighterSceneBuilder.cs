using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Text;
using Slamfall.GUI.Speech;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.Match.Effects;
using Slamfall.PlayerCustomization.SpineUtils;

namespace Slamfall.Match.Scenes;

/// <summary>
/// Builds the scenes that place the fighters of a fight. An opponent's scene is registered in one line, for example
/// <c>FighterSceneBuilder.RegisterOpponent&lt;CharacterTutorial&gt;("0_Tutorial", "training_dummy")</c>; the optional
/// callback adds the opponent's own extra objects once it stands in the scene.
/// </summary>
public static class FighterSceneBuilder
{
    public const string PlayerSceneName = "PlayerCharacter";
    public const string PlayerObjectName = "Player";
    public const string PlayerSkeletonName = "player";

    /// <summary>The opponent faces the camera in the middle of the ring; the player stands in front, seen from behind.</summary>
    public static readonly Vector3 OpponentPosition = new(960f, 820f, 0f);
    public static readonly Vector3 PlayerPosition = new(960f, 1400f, 0f);
    public const int OpponentSortingOrder = 10;
    public const int PlayerSortingOrder = 20;

    public static void RegisterPlayer() => SceneManager.Register(PlayerSceneName, BuildPlayer);

    /// <summary>Places the player, dressed in the wardrobe's look, with its particle effects; nothing when a player already stands.</summary>
    public static void BuildPlayer(Scene scene)
    {
        if (EngineObject.FindFirst<CharacterPlayer>(true) != null) return;
        var go = new GameObject(PlayerObjectName);
        go.Transform.Position = PlayerPosition;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = PlayerSkeletonName;
        skeleton.SortingOrder = PlayerSortingOrder;
        go.AddComponent<SkeletonRenderTexture>();
        go.AddComponent<SkeletonAnimationCustomizationController>().IsPlayerSkeleton = true;
        var particles = new GameObject("ParticleController");
        particles.Transform.SetParent(go.Transform, false);
        // The effects are placed in screen space: the controller sits at the origin, whatever the body does.
        particles.Transform.LocalPosition = -PlayerPosition;
        PlayerParticleLooks.Build(particles.AddComponent<PlayerParticleController>());
        go.AddComponent<CharacterPlayer>();
    }

    /// <summary>
    /// Registers <paramref name="sceneName"/> as a scene placing an opponent of class <typeparamref name="T"/> on the
    /// named skeleton, with its speech bubbles where <paramref name="bubbles"/> says (by default <see cref="Bubbles"/>).
    /// </summary>
    public static void RegisterOpponent<T>(string sceneName, string skeletonName, Action<T>? more = null, BubblePlace[]? bubbles = null)
        where T : CharacterOpponent, new() =>
        SceneManager.Register(sceneName, _ => BuildOpponent(skeletonName, more, bubbles));

    /// <summary>Places an opponent of class <typeparamref name="T"/> on the named skeleton, with its speech bubbles; its extras come before it wakes.</summary>
    public static T BuildOpponent<T>(string skeletonName, Action<T>? more = null, BubblePlace[]? bubbles = null) where T : CharacterOpponent, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = OpponentPosition;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = skeletonName;
        skeleton.SortingOrder = OpponentSortingOrder;
        var opponent = go.AddComponent<T>();
        AddSpeechBubbles(opponent, bubbles ?? Bubbles);
        more?.Invoke(opponent);
        return opponent;
    }

    public const int BubbleSortingOrder = 40;

    /// <summary>
    /// Where an opponent's speech bubble stands: its centre in reference pixels and its size; a bubble right of the
    /// opponent is mirrored so that its tail, at its left end, points back at him.
    /// </summary>
    public readonly record struct BubblePlace(Vector2 Centre, Vector2 Size)
    {
        public Vector2 Anchor => Centre / new Vector2(Engine.Hosting.ReferenceResolution.Width, Engine.Hosting.ReferenceResolution.Height);

        public bool Mirrored => Centre.X > Engine.Hosting.ReferenceResolution.Width / 2f;
    }

    public static readonly Vector2 BubbleSize = new(480f, 170f);

    /// <summary>
    /// Where the opponent's bubbles stand: above either shoulder, under the clock's row, the right one short of the
    /// pause button, the left one past the round badge's end; both end short of the count's numbers in the middle.
    /// </summary>
    public static readonly BubblePlace[] Bubbles = [new(new Vector2(1372.8f, 264.6f), BubbleSize), new(new Vector2(608f, 264.6f), BubbleSize)];

    /// <summary>The opponent's speech bubbles, on a canvas of their own above the HUD; its lines show in the first free one.</summary>
    public static void AddSpeechBubbles(CharacterOpponent opponent, IReadOnlyList<BubblePlace> places)
    {
        var name = opponent.GetType().Name;
        var canvasObject = UIObject.Create(name + "SpeechCanvas");
        ((RectTransform)canvasObject.Transform).Stretch();
        canvasObject.AddComponent<Canvas>().SortingOrder = BubbleSortingOrder;
        for (var i = 0; i < places.Count; i++)
        {
            var bubble = SpeechBubbleBuilder.Build(canvasObject.Transform, name + "SpeechBubble" + i, places[i].Anchor, places[i].Size, 34f, 24f);
            bubble.Flipped = places[i].Mirrored;
            opponent.SpeechBubbles.Add(bubble);
        }
    }
}
