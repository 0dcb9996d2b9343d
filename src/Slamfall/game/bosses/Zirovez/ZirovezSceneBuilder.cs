using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using Slamfall.Characters.Opponents;
using Slamfall.GUI;
using Slamfall.GUI.Status;
using Slamfall.Match.Scenes;

namespace Slamfall.Scenes;

/// <summary>
/// The two-body boss's scenes: "10_TheZirovez" places the boss on its skeleton in the ring with its three health
/// bars (Dazezu's over Rarari's where the opponent's bar stands, the book's in their place once it rises) and its
/// speech bubbles; "10_TheZirovezRestScene" shows its rest figure between rounds.
/// </summary>
public static class ZirovezSceneBuilder
{
    public const string CanvasName = "ZirovezHudCanvas";
    public const int CanvasSortingOrder = 29;
    public const float RestMeshScale = 0.85f;

    public static readonly Vector2 DazezuBarAt = new(520f, -470f);
    public static readonly Vector2 RarariBarAt = new(520f, -396f);
    private static readonly Vector2 DangerBox = new(240f, 50f);

    public static void Register()
    {
        FighterSceneBuilder.RegisterOpponent<CharacterZirovez>(CharacterZirovez.OpponentCharacterScenes[0], CharacterZirovez.SkeletonName, AddHud);
        RestSceneBuilder.RegisterOpponent(CharacterZirovez.OpponentRestScenes, CharacterZirovez.RestSkeletonName, RestMeshScale);
    }

    /// <summary>Places the boss as its scene does, for a scene of its own (the visual tests).</summary>
    public static CharacterZirovez Build() => FighterSceneBuilder.BuildOpponent<CharacterZirovez>(CharacterZirovez.SkeletonName, AddHud);

    private static void AddHud(CharacterZirovez boss)
    {
        var canvasObject = UIObject.Create(CanvasName);
        ((RectTransform)canvasObject.Transform).Stretch();
        canvasObject.AddComponent<Canvas>().SortingOrder = CanvasSortingOrder;
        var root = canvasObject.Transform;
        var rarari = Bar(root, "RarariHealthBar", RarariBarAt, Color.FromBytes(80, 200, 140), "the_zirovez_rarari_name");
        var dazezu = Bar(root, "DazezuHealthBar", DazezuBarAt, Color.FromBytes(170, 110, 240), "the_zirovez_dazezu_name");
        var book = Bar(root, "ZelvranomiconHealthBar", DazezuBarAt, Color.FromBytes(240, 120, 60), "zelvranomicon_name");
        boss.SetHealthBars(dazezu, rarari, book);
    }

    private static CharacterHealthBar Bar(Transform root, string name, Vector2 at, Color fill, string nameKey)
    {
        var bar = GameSceneBuilder.HealthBar(root, name, at, fill);
        bar.GameObject.AddComponent<CanvasGroup>();
        GameSceneBuilder.BarName(bar.Transform, nameKey);
        // Stacked, a bar has no room under it for its danger text (the other bar, the bodies' bubbles): it stands
        // in the bar's outer end, clear of the name.
        var danger = bar.DangerText!;
        var box = (RectTransform)danger.Transform;
        box.AnchorMin = box.AnchorMax = new Vector2(1f, 0.5f);
        box.SizeDelta = DangerBox;
        box.AnchoredPosition = new Vector2(-DangerBox.X / 2f - 15f, 0f);
        danger.FontSize = 38f;
        return bar;
    }
}
