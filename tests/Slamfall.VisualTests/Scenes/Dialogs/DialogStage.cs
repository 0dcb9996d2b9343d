/*
 * Gives the dialog scenes a common stage. Build lays out the drawn arena and a status label on a
 * canvas far above it, and Services brings up the singletons and the dialog factory. A scene calls
 * Build while it is being built and Services from a behaviour's Start, before it uses
 * SlamfallDialogFactory.Instance, which the scenes dereference without a null check. StageOpponent
 * and StageMatch carry the fight data as settable properties, and StageMatch turns each way out of
 * the match into a text for its Report callback.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Templates;
using Rodidu.Inputs;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Strings;
using Slamfall.Audio;
using Slamfall.Characters;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.Match;
using Slamfall.Match.States;
using Slamfall.Scenes;
using Slamfall.Utils.Extensions;

namespace Slamfall.VisualTests.Scenes.Dialogs;

/// <summary>
/// What the dialog scenes share: an arena behind the dialogs (the ring's blue canvas under the lights, the ropes,
/// the crowd's shadow), the services a dialog needs, the game's dialog factory, and a status line above it all.
/// </summary>
internal static class DialogStage
{
    /// <summary>
    /// Returns the status label so that a scene can replace the hint later; scenes with a fixed
    /// hint ignore the result.
    /// </summary>
    public static Label Build(string hint)
    {
        var canvas = UIObject.Create("Arena");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>().SortingOrder = 0;
        Fill("Backdrop", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(1920f, 1080f), Vector2.Zero, Color.FromBytes(34, 26, 58));
        // Anchors fall at 0.2, 0.5 and 0.8 of the width; the low alpha keeps the lights faint.
        for (var i = 0; i < 3; i++)
            Fill("Light_" + i, canvas.Transform, new Vector2(0.2f + 0.3f * i, 0f), new Vector2(520f, 520f), new Vector2(0f, 60f), Color.FromBytes(255, 236, 170).WithAlpha(0.16f), 1f);
        // The float divisor spreads the 14 shapes from 0 to 1 inclusive; integer division would
        // put all but the last at 0. At a width of 1920 they stand about 148 apart, less than
        // their own 210, so they overlap into one crowd.
        for (var i = 0; i < 14; i++)
            Fill("Fan_" + i, canvas.Transform, new Vector2(i / 13f, 0.62f), new Vector2(210f, 260f), new Vector2(0f, 0f), Color.FromBytes(20, 14, 36), 1f);
        Fill("Canvas", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(2100f, 520f), new Vector2(0f, -140f), Color.FromBytes(58, 115, 200));
        // The ropes share one anchor and differ by offsets of 0, 60 and 120, which leaves gaps of
        // 44 between bars 16 thick.
        for (var i = 0; i < 3; i++)
            Fill("Rope_" + i, canvas.Transform, new Vector2(0.5f, 0.66f), new Vector2(2000f, 16f), new Vector2(0f, 60f * i), Color.FromBytes(236, 84, 74), 1f);
        var over = UIObject.Create("StatusCanvas");
        ((RectTransform)over.Transform).Stretch();
        over.AddComponent<Canvas>().SortingOrder = 5000;
        var status = UIObject.CreateAt("Status", over.Transform, new Vector2(0.5f, 1f), new Vector2(1860f, 50f), new Vector2(0f, -30f)).AddComponent<Label>();
        status.FontSize = 30f;
        status.Color = RodiduSprites.Paper;
        status.OutlineColor = RodiduSprites.Ink;
        status.OutlineWidth = 3f;
        status.Text = hint;
        return status;
    }

    /// <summary>The services and the factory, once the scene's objects are awake.</summary>
    public static SlamfallDialogFactory Services()
    {
        // The instances are read only to have them exist before a dialog asks for them; the values
        // are discarded.
        _ = SceneStateController.Instance;
        _ = RodiduStorageController.Instance;
        _ = RodiduSettingsController.Instance;
        _ = StringLoader.Instance;
        _ = RodiduDialogController.Instance;
        _ = EventSystemHandler.Instance;
        _ = RodiduControlsManager.Instance;
        GameSounds.Preload(AudioController.Instance);
        var factory = SlamfallDialogFactory.Instance;
        // An existing factory is reused, and a new object is made only when there is none.
        return factory != null ? factory! : new GameObject("DialogFactory").AddComponent<SlamfallDialogFactory>();
    }

    private static void Fill(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, Color color, float roundness = 0f)
    {
        var image = UIObject.CreateAt(name, parent, anchor, size, offset).AddComponent<Image>();
        image.Color = color;
        image.Roundness = roundness;
        // Scenery must not take pointer input meant for the dialogs.
        image.RaycastTarget = false;
    }
}

/// <summary>An opponent for the dialogs to show: its kind, rank and totals, without a body.</summary>
internal sealed class StageOpponent : CharacterOpponent
{
    /// <summary>
    /// Type and AssetPrefix are both computed from this on each read, so setting it changes the two
    /// together.
    /// </summary>
    public CharacterType Kind { get; set; } = CharacterType.TheZirovez;

    public override CharacterType Type => Kind;

    public override string AssetPrefix => Kind.ToAssetPrefix();

    /// <summary>The grade this opponent gives the match.</summary>
    public int Grade { get; set; } = 3;

    /// <summary>
    /// Nothing here counts the totals; they hold what a scene assigns, or zero.
    /// </summary>
    public override float TotalDamageTaken { get; set; }

    public override int TotalPunchesDealt { get; set; }

    public override int TotalSpecialsDealt { get; set; }

    /// <summary>
    /// Ignores the other fighter and returns the preset grade, so a scene decides the result
    /// directly.
    /// </summary>
    public override int CalculateMatchGrade(ACharacter opponent) => Grade;

    public override void Attack() { }

    public static StageOpponent Create(CharacterType kind, string name = "Opponent")
    {
        var go = new GameObject(name);
        // The object is made inactive before the component is added, and nothing here activates it
        // afterwards: it serves as data only.
        go.SetActive(false);
        var opponent = go.AddComponent<StageOpponent>();
        opponent.Kind = kind;
        return opponent;
    }
}

/// <summary>The match under the dialogs: its clocks set by the scene, its ways out written to the status line.</summary>
internal sealed class StageMatch : Behaviour, IGameSceneController
{
    /// <summary>
    /// While this is null, the calls below do nothing.
    /// </summary>
    public Action<string>? Report { get; set; }
    public ACharacter? Player { get; set; }
    public ACharacter? Opponent { get; set; }
    public int RoundCount { get; set; } = 2;
    public bool IsEnding { get; set; }
    /// <summary>
    /// No clock runs here: the value stays as set. The pause scene assigns only Report and so
    /// relies on these defaults.
    /// </summary>
    public float MatchTime { get; set; } = 180f;
    public float TotalMatchTime { get; set; }

    public void OnQuit() => Report?.Invoke("the match is quit");
    public void OnQuit(MatchEndResult matchResult) => Report?.Invoke("continue with " + matchResult);
    public void OnRestart() => Report?.Invoke("the match restarts");
    public void OnRestart(MatchEndResult matchResult) => Report?.Invoke("retry after " + matchResult);
    public void OnUnpause() => Report?.Invoke("the match resumes");
}
