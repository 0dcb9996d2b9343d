/*
 * Builds a flat boxing ring out of UI shapes, two hidden labels and the dialogue view, then leaves
 * the choice of what to show to a behaviour. When that behaviour starts, it wakes the controllers
 * and asks PreFightDialogue whether this fight's dialogue is due. If it is, the dialogue is marked
 * as displayed and played, and the callback given to the view shows the fight label; if not, the
 * label appears at once with a note. Build hands over the view and the labels through properties
 * after adding the behaviour, so they have to be set before its Start runs.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.Inputs;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Slamfall.Audio;
using Slamfall.GameStory;
using Slamfall.GameStory.Dialogue;
using Slamfall.GUI.Story;
using Slamfall.Scenes;
using Slamfall.Scenes.States;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// The pre-fight dialogue of VodaZivore's first fight over a stand-in ring, as the game scene will show it. It plays
/// once per data folder: the next run finds it seen and goes straight to the fight.
/// </summary>
public sealed class StoryDialogueScene : VisualTestScene
{
    public override string Name => "StoryDialogue";

    public override string Description => "VodaZivore's pre-fight dialogue over the ring; any key, click or pad button shows a line or goes on (only once per data folder)";

    public override void Build(Scene scene)
    {
        var canvasObject = UIObject.Create("GameCanvas");
        ((RectTransform)canvasObject.Transform).Stretch();
        canvasObject.AddComponent<Canvas>();
        var root = canvasObject.Transform;
        Ring(root);
        var fight = UIObject.CreateAt("FightLabel", root, new Vector2(0.5f, 0.3f), new Vector2(1600f, 300f)).AddComponent<Label>();
        fight.FontSize = 150f;
        fight.Font = FontKind.Display;
        fight.Color = Color.FromBytes(255, 214, 90);
        fight.OutlineColor = StoryDialogueViewBuilder.Ink;
        fight.OutlineWidth = 9f;
        // Text and style are ready from the beginning; ShowFight only has to enable the label.
        fight.Enabled = false;
        fight.Text = "ROUND 1: FIGHT!";
        var note = UIObject.CreateAt("NoteLabel", root, new Vector2(0.5f, 0.42f), new Vector2(1600f, 80f)).AddComponent<Label>();
        note.FontSize = 48f;
        note.Color = Color.White;
        note.OutlineColor = StoryDialogueViewBuilder.Ink;
        note.OutlineWidth = 4f;
        note.Enabled = false;
        var view = StoryDialogueViewBuilder.Build(root);
        var opener = new GameObject(nameof(DialogueOpener)).AddComponent<DialogueOpener>();
        opener.View = view;
        opener.FightLabel = fight;
        opener.NoteLabel = note;
    }

    private static void Ring(Transform root)
    {
        var arena = UIObject.CreateStretched("Arena", root).AddComponent<Image>();
        arena.Color = Color.FromBytes(34, 30, 70);
        var lights = UIObject.CreateAt("Lights", root, new Vector2(0.5f, 0.15f), new Vector2(1700f, 420f)).AddComponent<Image>();
        lights.Color = Color.FromBytes(60, 54, 120);
        lights.Roundness = 1f;
        var floor = UIObject.CreateAt("Canvas", root, new Vector2(0.5f, 0.86f), new Vector2(2000f, 420f)).AddComponent<Image>();
        floor.Color = Color.FromBytes(58, 111, 216);
        floor.OutlineColor = StoryDialogueViewBuilder.Ink;
        floor.OutlineWidth = 8f;
        string[] ropes = ["#E84545", "#FFFFFF", "#3A6FD8"];
        // The ropes sit 40, 110 and 180 units off the centre. The posts below are centred at 150
        // and 420 high, so they span -60 to 360 and cross all three.
        for (var i = 0; i < ropes.Length; i++)
        {
            Color.TryParseHex(ropes[i], out var c);
            var rope = UIObject.CreateAt("Rope" + i, root, new Vector2(0.5f, 0.5f), new Vector2(1920f, 16f), new Vector2(0f, 40f + 70f * i)).AddComponent<Image>();
            rope.Color = c;
            rope.OutlineColor = StoryDialogueViewBuilder.Ink;
            rope.OutlineWidth = 4f;
        }
        // Each post is 60 wide, so the pair reaches out to 930 on either side, and the 1920 wide
        // ropes run 30 units past them.
        foreach (var x in new[] { -900f, 900f })
        {
            var post = UIObject.CreateAt("Post", root, new Vector2(0.5f, 0.5f), new Vector2(60f, 420f), new Vector2(x, 150f)).AddComponent<Image>();
            post.Color = Color.FromBytes(200, 200, 214);
            post.Roundness = 0.4f;
            post.OutlineColor = StoryDialogueViewBuilder.Ink;
            post.OutlineWidth = 6f;
        }
        var opponent = UIObject.CreateAt("Opponent", root, new Vector2(0.5f, 0.78f), new Vector2(600f, 700f)).AddComponent<SkeletonGraphic>();
        ((RectTransform)opponent.Transform).Pivot = new Vector2(0.5f, 1f);
        opponent.SkeletonDataName = "portrait_vodazivore";
        opponent.MeshScale = 1.1f;
        // The skeleton is named before its animation is asked for; with no animation state the
        // call is skipped and the figure stays without its idle loop.
        opponent.AnimationState?.SetAnimation(0, "idle", true);
    }

    private sealed class DialogueOpener : Behaviour
    {
        /// <summary>
        /// One key serves both the question whether the dialogue is due and the mark that it was
        /// displayed, so the two cannot drift apart.
        /// </summary>
        private static readonly CharacterTypeWithPrestige Fight = new(CharacterType.VodaZivore, 0);

        public StoryDialogueView? View { get; set; }
        public Label? FightLabel { get; set; }
        public Label? NoteLabel { get; set; }

        protected override void Start()
        {
            new GameObject(nameof(SlamfallSceneStateController)).AddComponent<SlamfallSceneStateController>();
            // The discarded reads are made only for what the Instance getters do; their values are
            // not used here.
            _ = SceneStateController.Instance;
            _ = RodiduStorageController.Instance;
            _ = RodiduSettingsController.Instance;
            _ = RodiduControlsManager.Instance;
            GameSounds.Preload(AudioController.Instance);
            // The wardrobe dresses the player's portrait as it dresses the player's figure.
            Rodidu.Scenes.SlamfallLaunchSceneController.WakeGameControllers();
            // The controllers are awake by now, but without a view neither the dialogue nor the
            // fight label is shown.
            if (View == null) return;
            if (!PreFightDialogue.IsDue(Fight, out var dialogue))
            {
                ShowFight("(already seen: straight to the fight)");
                return;
            }
            // Marked before the first line plays, so a run that is closed halfway through still
            // counts as having shown the dialogue.
            PreFightDialogue.MarkDisplayed(Fight);
            // The view gets its dialogue while it is still to be switched on, and it is active and
            // enabled before PlayDialogue is called.
            View.Initialize(dialogue);
            View.GameObject.SetActive(true);
            View.Enabled = true;
            View.PlayDialogue(() => ShowFight(""));
        }

        /// <summary>
        /// An empty note shows the fight label alone, as after a played dialogue. Otherwise the
        /// note's text is set before its label is enabled.
        /// </summary>
        private void ShowFight(string note)
        {
            if (FightLabel != null) FightLabel.Enabled = true;
            if (NoteLabel == null || note.Length == 0) return;
            NoteLabel.Text = note;
            NoteLabel.Enabled = true;
        }
    }
}
