/*
 * Sets up the tutorial's surroundings, the training bag and the prompts, then hands control to a
 * Lesson behaviour. Lesson acts as the bag's match controller: its Start opens round one and puts
 * the bag in its idle state. Its Update moves the bag on, switches the control type every six
 * seconds and asks once for the punch lesson after two.
 */
using Engine.Core;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Strings;
using Slamfall.Characters;
using Slamfall.Characters.Opponents;
using Slamfall.GUI.Tutorials;
using Slamfall.Inputs;
using Slamfall.Match;
using Slamfall.Match.Events;
using Slamfall.Match.Scenes;
using Slamfall.Scenes;
using Slamfall.Utils.Tutorials;

namespace Slamfall.VisualTests.Scenes;

/// <summary>The tutorial fight's hints around the training dummy, with the coach's punch lesson over them.</summary>
public sealed class CoachPromptsScene : VisualTestScene
{
    public override string Name => "CoachPrompts";

    public override string Description =>
        "the bag with its hints (touch, then gamepad, then keyboard, 6 s each) and the coach's punch lesson after 2 s; punch U I J K to complete it";

    public override void Build(Scene scene)
    {
        // The results are discarded; reading each Instance here is done for its effect, ahead of
        // the objects created below.
        _ = SceneStateController.Instance;
        _ = RodiduStorageController.Instance;
        _ = RodiduSettingsController.Instance;
        _ = RodiduControlsManager.Instance;
        _ = StringLoader.Instance;
        new GameObject("Ring").AddComponent<RingBackdrop>();
        new GameObject("Sounds").AddComponent<SoundLoader>();
        new GameObject("MatchInput").AddComponent<SlamfallControlsHandler>();
        new GameObject("GameController").AddComponent<GameController>();
        var bag = TutorialSceneBuilder.Build();
        TutorialPromptBuilder.Build();
        new GameObject("Lesson").AddComponent<Lesson>().Bag = bag;
    }

    /// <summary>The least of a match for the bag, and the page's timetable of control types and the lesson.</summary>
    private sealed class Lesson : Behaviour, IMatchController
    {
        private static readonly ControlType[] Types = [ControlType.Touch, ControlType.XboxController, ControlType.Keyboard];

        private float _clock;
        /// <summary>
        /// Minus one matches no index, so the first Update announces Touch even though Start has
        /// already set it.
        /// </summary>
        private int _shown = -1;
        private bool _prompted;

        public CharacterTutorial? Bag { get; set; }
        public ACharacter? Player => null;
        public ACharacter? Opponent => Bag;
        public int RoundCount => 1;
        public bool IsEnding => false;

        protected override void Start()
        {
            var bag = Bag!;
            // The bag has its controller before it is released and before RoundStart goes out, so
            // handlers of that event can already reach it.
            bag.GameController = this;
            bag.SetStopped(false);
            RodiduControlsManager.Instance.LastUsedControlType = ControlType.Touch;
            new RoundStart(this, 1).Dispatch();
            bag.StateMachine!.SetIdleState();
        }

        protected override void Update()
        {
            _clock += Time.DeltaTime;
            if (Bag != null) Bag.ManualUpdate(Time.DeltaTime);
            // Whole six-second spans, wrapped: at 13 s the quotient is 2, Keyboard; at 18 s it is
            // 3, which wraps to 0, Touch.
            var type = (int)(_clock / 6f) % Types.Length;
            if (type != _shown)
            {
                var manager = RodiduControlsManager.Instance;
                var previous = manager.LastUsedControlType;
                // The manager changes before the event is dispatched, so a listener that reads it
                // sees the new type; the old one travels in the event.
                manager.LastUsedControlType = Types[type];
                new ControlTypeChanged(previous, Types[type]).Dispatch();
                _shown = type;
            }
            // The flag makes the lesson a single request, while the control types go on cycling.
            if (_prompted || _clock < 2f) return;
            _prompted = true;
            TutorialController.Instance.DisplayPunchTutorial(TutorialPromptType.StayOn);
        }
    }
}
