/*
 * Shows the round badge, the clock and the centre label over a drawn ring, without a match. Build
 * creates a director that stands behind the HUD as its controller, then the labels that read from
 * it, and finally hands it the centre label and the flash overlay. The director loops through four
 * calls: round intro, count to ten, knock-out and decision. Each call arranges the next one,
 * through its finishing callback or, during the count, through the tick event.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings;
using Slamfall.Audio;
using Slamfall.Characters;
using Slamfall.GUI.GameScene;
using Slamfall.Match.Events;
using Slamfall.Match.Scenes;

namespace Slamfall.VisualTests.Scenes;

/// <summary>The match HUD over an empty ring: the round counter, the clock and the centre label through a round's calls.</summary>
public sealed class MatchHudScene : VisualTestScene
{
    private static readonly Color Ink = Color.FromBytes(28, 24, 48);

    public override string Name => "MatchHud";

    public override string Description =>
        "round badge top left, clock top centre counting down; the centre label loops: round intro and FIGHT! call, a count 1 to 10, the knock-out call, the decision";

    public override void Build(Scene scene)
    {
        // The labels look their keys up as they are built, so the string tables come first.
        _ = StringLoader.Instance;
        var canvasObject = UIObject.Create("HudCanvas");
        ((RectTransform)canvasObject.Transform).Stretch();
        canvasObject.AddComponent<Canvas>();
        var root = canvasObject.Transform;
        var backdrop = UIObject.CreateStretched("Backdrop", root).AddComponent<Image>();
        backdrop.Color = Color.FromBytes(38, 30, 70);
        var mat = UIObject.CreateAt("Mat", root, new Vector2(0.5f, 0.82f), new Vector2(2000f, 420f)).AddComponent<Image>();
        mat.Color = Color.FromBytes(58, 115, 200);
        for (var i = 0; i < 3; i++)
        {
            var rope = UIObject.CreateAt("Rope" + i, root, new Vector2(0.5f, 0.42f + i * 0.07f), new Vector2(2000f, 14f)).AddComponent<Image>();
            rope.Color = Color.FromBytes(240, 76, 90);
        }

        // Created before the labels because the round counter and the timer each take it as their
        // Controller.
        var director = new GameObject("GameController").AddComponent<HudDirector>();

        var roundBadge = GameSceneBuilder.Badge(root, "RoundBadge", new Vector2(0.11f, 0.08f), new Vector2(330f, 96f), Color.FromBytes(240, 62, 70));
        var round = Label(roundBadge, "Round", new Vector2(300f, 80f), 54f);
        round.String = new DynamicString(GameSceneRoundCounter.RoundCounterStringKey);
        round.GameObject.AddComponent<GameSceneRoundCounter>().Controller = director;

        var clockBadge = GameSceneBuilder.Badge(root, "ClockBadge", new Vector2(0.5f, 0.08f), new Vector2(250f, 110f), Color.FromBytes(255, 246, 222));
        var clock = Label(clockBadge, "Clock", new Vector2(230f, 96f), 72f);
        // The clock's badge is pale, so the helper's white text with an outline is replaced by
        // plain dark digits.
        clock.Color = Ink;
        clock.OutlineWidth = 0f;
        clock.GameObject.AddComponent<GameSceneTimer>().Controller = director;

        var centre = Label(root, "lbl_countdown_text", new Vector2(1600f, 320f), 160f);
        centre.OutlineWidth = 9f;
        var label = centre.GameObject.AddComponent<GameSceneCountdownLabel>();

        // Added to the canvas last so that the flash covers the rest of the HUD. It starts fully
        // transparent and ignores the pointer.
        var flash = UIObject.CreateStretched("FullScreenOverlay", root).AddComponent<Image>();
        flash.Color = Color.White.WithAlpha(0f);
        flash.RaycastTarget = false;

        // Start initialises the label only if it is set, and Next stops at once without it, so
        // both references are filled in before Build returns.
        director.Label = label;
        director.Overlay = flash;
    }

    private static RodiduText Label(Transform parent, string name, Vector2 size, float fontSize)
    {
        var label = UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), size).AddComponent<RodiduText>();
        label.FontSize = fontSize;
        label.Font = FontKind.Display;
        label.Color = Color.White;
        label.OutlineColor = Ink;
        label.OutlineWidth = 5f;
        return label;
    }

    /// <summary>Stands in for the game controller: runs the clock and asks the label for one call after another.</summary>
    private sealed class HudDirector : Behaviour, IMatchHud
    {
        private float _matchTime = 180f;
        private bool _clockRunning;
        private int _step;
        /// <summary>
        /// The number being counted, from 1 to 10; it is set to 0 before each count because CountOn
        /// raises it first.
        /// </summary>
        private byte _count;

        public GameSceneCountdownLabel? Label { get; set; }

        public Image? Overlay { get; set; }

        public int RoundCount { get; private set; } = 1;

        public string GetGameTimeString() => MatchClockText.Format(_matchTime);

        public void PlayOverlayFlash()
        {
            if (Overlay == null) return;
            // A flash asked for during another one restarts from transparent instead of fighting
            // over the alpha. SetTarget ties the sequence to the overlay, which is what this call
            // looks for.
            Tweens.Kill(Overlay);
            Overlay.Color = Color.White.WithAlpha(0f);
            Tweens.Sequence().Append(Overlay.TweenAlpha(0.8f, 0.1f)).Append(Overlay.TweenAlpha(0f, 0.3f)).SetTarget(Overlay).Play();
        }

        protected override void Start()
        {
            GameSounds.Preload(AudioController.Instance);
            // Registered before the first call is scheduled, since the count moves on only when a
            // tick is heard; OnDestroy removes it again.
            MatchCountdownTick.AddListener(OnTick, 0);
            if (Label != null) Label.Initialize(this);
            Invoke(Next, 0.4f);
        }

        protected override void OnDestroy() => MatchCountdownTick.RemoveListener(OnTick, 0);

        protected override void Update()
        {
            // Runs at three times real speed and stops at 0, so a full 180 seconds would pass in
            // one minute.
            if (_clockRunning) _matchTime = MathF.Max(0f, _matchTime - Time.DeltaTime * 3f);
        }

        /// <summary>
        /// Plays one call and returns. Nothing repeats on a timer, so a case that failed to
        /// schedule Next would halt the loop.
        /// </summary>
        private void Next()
        {
            if (Label == null) return;
            switch (_step++ % 4)
            {
                case 0:
                    // The swap puts the current round number in place of {count}. The clock starts
                    // only when the intro has finished, then runs for 2.5 seconds, taking about
                    // 7.5 off the time shown.
                    Label.PlayIntroAnimation(new DynamicString(GameSceneCountdownLabel.RoundCountAnnounceStringKey,
                        [new DynamicStringSwap("{count}", RoundCount.ToString(CultureInfo.InvariantCulture), false)]), true, () =>
                    {
                        _clockRunning = true;
                        Invoke(Next, 2.5f);
                    });
                    break;
                case 1:
                    // The clock stands still during the count and stays stopped until the next
                    // intro ends.
                    _clockRunning = false;
                    _count = 0;
                    CountOn();
                    break;
                case 2:
                    Label.PlayKnockedOutAnimation(new DynamicString(GameSceneCountdownLabel.SlamfallStringKey), false, () => Invoke(Next, 0.6f));
                    break;
                default:
                    Label.PlayDecisionAnimation(ACharacter.DecisionResult.CharacterLost, () =>
                    {
                        // Goes from 1 up to 12 and then back to 1; the clock is refilled at the
                        // same moment, ready for the next intro.
                        RoundCount = RoundCount % 12 + 1;
                        _matchTime = 180f;
                        Invoke(Next, 0.6f);
                    });
                    break;
            }
        }

        /// <summary>
        /// Shows the next number and leaves the rest to OnTick, so the two methods call each other
        /// in turn until ten is reached.
        /// </summary>
        private void CountOn()
        {
            _count++;
            if (Label != null) Label.PlayCountdownAnimation(_count, 0.75f);
        }

        private void OnTick(MatchCountdownTick tick)
        {
            // Below ten, the next number follows 0.1875 seconds after the tick. At ten the count
            // ends and the knock-out call comes 0.6 seconds later. The tick's own data is not
            // used; _count decides.
            if (_count < 10) Invoke(CountOn, 0.75f - 0.5625f);
            else Invoke(Next, 0.6f);
        }
    }
}
