/*
 * Puts four styled texts on one canvas and keeps changing the language under them. Build creates
 * each text through the Label helper, gives it its style, and hangs gradient and curve effects on
 * the text's animator. The title and the wave are set from string keys, as is the typewriter
 * bubble, while the markup line and the language badge take literal text. LanguageSwitcher then
 * drives the scene: at start and every 2.5 seconds it sets the next language, writes its name on
 * the badge and restarts the typewriter.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Animators.Text;
using Rodidu.GUI.Constants;
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings.Localization;

namespace Slamfall.VisualTests.Scenes;

/// <summary>Localised labels with their effects: an arched gradient title, a waving gradient line, a typewriter and markup, switching language.</summary>
public sealed class TextEffectsScene : VisualTestScene
{
    private static readonly Color Ink = Color.FromBytes(28, 24, 48);
    private static readonly Color Paper = Color.FromBytes(255, 246, 222);

    public override string Name => "TextEffects";

    public override string Description => "an arched gradient title, a waving gradient line, a typewriter bubble and bold/colour markup; the language changes every 2.5 s";

    public override void Build(Scene scene)
    {
        var canvasObject = UIObject.Create("TextCanvas");
        ((RectTransform)canvasObject.Transform).Stretch();
        canvasObject.AddComponent<Canvas>();
        var root = canvasObject.Transform;
        var backdrop = UIObject.CreateStretched("Backdrop", root).AddComponent<Image>();
        backdrop.Color = Color.FromBytes(46, 64, 140);
        // The backdrop is stretched over the canvas, so it is kept from catching pointer hits.
        backdrop.RaycastTarget = false;
        var stripe = UIObject.CreateAt("Stripe", root, new Vector2(0.5f, 0.5f), new Vector2(2300f, 300f), new Vector2(0f, -90f)).AddComponent<Image>();
        stripe.Color = Color.FromBytes(60, 84, 170);

        var title = Label(root, "Title", new Vector2(0.5f, 0.2f), new Vector2(1500f, 260f), "rarity_4", 170f, FontKind.Display);
        title.UpperCase = true;
        title.Color = Color.White;
        title.OutlineColor = Ink;
        title.OutlineWidth = 7f;
        // ResetString follows the style settings and comes before the animator is read. The lines
        // below take the animator as present and would throw on a null one.
        title.ResetString();
        title.GameObject.AddComponent<CurveText>().Magnitude = 45f;
        var titleAnimator = title.TextAnimator!;
        titleAnimator.GradientVertexEffect = new TextGradientEffect(titleAnimator, Gradient3(
            Color.FromBytes(255, 236, 92), Color.FromBytes(255, 150, 40), Color.FromBytes(240, 62, 70)), 90f);
        titleAnimator.UseGradientColor = true;

        // A child of the title, so its anchor is relative to the title's rectangle and it goes
        // wherever the title goes.
        var marker = UIObject.CreateAt("Marker", title.Transform, new Vector2(0.5f, 0.5f), new Vector2(46f, 46f)).AddComponent<Image>();
        marker.Color = Color.FromBytes(255, 236, 92);
        marker.Roundness = 1f;
        marker.OutlineColor = Ink;
        marker.OutlineWidth = 5f;
        var follower = marker.GameObject.AddComponent<RodiduTextCharacterFollower>();
        follower.AnchoredPosition = GuiConstants.PositionSide.TopRight;
        follower.CharacterIndex = -1;
        follower.Offset = new Vector3(10f, 10f, 0f);

        var wave = Label(root, "Wave", new Vector2(0.5f, 0.42f), new Vector2(1700f, 140f), "tutorial_win_text", 84f, FontKind.Display);
        wave.Color = Color.White;
        wave.OutlineColor = Ink;
        wave.OutlineWidth = 5f;
        wave.ResetString();
        var waveAnimator = wave.TextAnimator!;
        waveAnimator.GradientVertexEffect = new TextGradientEffect(waveAnimator, Gradient3(
            Color.FromBytes(120, 240, 140), Color.FromBytes(90, 210, 255), Color.FromBytes(255, 120, 220)), 0f);
        waveAnimator.UseGradientColor = true;
        // One wave period: up to 1 at a quarter, down to -1 at three quarters, back to 0 at the
        // end. Both ends share the value 0 and the slope 6, close to the 2π of a true sine, so
        // repeats join without a jump or a kink.
        waveAnimator.CurveVertexEffect = new TextCurveEffect(waveAnimator, new AnimationCurve(
            new Keyframe(0f, 0f, 6f, 6f), new Keyframe(0.25f, 1f), new Keyframe(0.75f, -1f), new Keyframe(1f, 0f, 6f, 6f)), 14f);
        waveAnimator.UseTextCurve = true;

        var bubble = UIObject.CreateAt("Bubble", root, new Vector2(0.5f, 0.68f), new Vector2(1300f, 250f)).AddComponent<Image>();
        bubble.Color = Paper;
        bubble.Roundness = 0.35f;
        bubble.OutlineColor = Ink;
        bubble.OutlineWidth = 9f;
        var typed = Label(bubble.Transform, "Typewriter", new Vector2(0.5f, 0.5f), new Vector2(1180f, 210f), "tutorial_perfect_block_text", 56f, FontKind.Body);
        typed.Color = Ink;
        // Alignment belongs to the inner text object, not to RodiduText, and is set before the
        // string is reset.
        typed.Text!.Align = TextAlign.Left;
        typed.ResetString();

        var markup = Label(root, "Markup", new Vector2(0.5f, 0.88f), new Vector2(1700f, 110f), "", 66f, FontKind.Display);
        markup.Color = Color.White;
        markup.OutlineColor = Ink;
        markup.OutlineWidth = 4f;
        // Passing false makes this literal text instead of a key, so it reads the same in all four
        // languages. The words cover the cases: JAB is bold only, HOOK coloured only, DODGE both
        // nested, REPEAT plain.
        markup.SetStringKey("<b>JAB</b>, <color=#FFD23F>HOOK</color>, <color=#5BD1FF><b>DODGE</b></color>, REPEAT", false);

        var badge = UIObject.CreateAt("LanguageBadge", root, new Vector2(0.9f, 0.07f), new Vector2(300f, 90f)).AddComponent<Image>();
        badge.Color = Color.FromBytes(240, 62, 70);
        badge.Roundness = 0.6f;
        badge.OutlineColor = Ink;
        badge.OutlineWidth = 6f;
        // Created with an empty key; the switcher fills in the language name on its first step.
        var language = Label(badge.Transform, "Language", new Vector2(0.5f, 0.5f), new Vector2(280f, 80f), "", 46f, FontKind.Display);
        language.Color = Color.White;

        var switcher = new GameObject(nameof(LanguageSwitcher)).AddComponent<LanguageSwitcher>();
        switcher.Typewriter = typed;
        switcher.LanguageLabel = language;
    }

    /// <summary>
    /// An empty key leaves String unset, for labels that get literal text later through
    /// SetStringKey. ResetString is not called here, so callers that go on styling the label do it
    /// themselves.
    /// </summary>
    private static RodiduText Label(Transform parent, string name, Vector2 anchor, Vector2 size, string key, float fontSize, FontKind font)
    {
        var label = UIObject.CreateAt(name, parent, anchor, size).AddComponent<RodiduText>();
        label.FontSize = fontSize;
        label.Font = font;
        if (key.Length > 0) label.String = new Rodidu.Utils.Strings.DynamicString(key);
        return label;
    }

    /// <summary>
    /// Spreads three colours evenly: a at the start, b exactly in the middle, c at the end. Two
    /// alpha keys are enough because the gradient is opaque throughout.
    /// </summary>
    private static Gradient Gradient3(Color a, Color b, Color c) => new(
        new[] { new GradientColorKey(a, 0f), new GradientColorKey(b, 0.5f), new GradientColorKey(c, 1f) },
        new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });

    /// <summary>Steps through the four languages; every label rebuilds itself, and the typewriter starts over.</summary>
    private sealed class LanguageSwitcher : Behaviour
    {
        /// <summary>
        /// The array order is the order of the cycle. Names are shown as written, each in its own
        /// language.
        /// </summary>
        private static readonly (LanguageSetting Language, string Name)[] s_languages =
        {
            (LanguageSetting.English, "English"),
            (LanguageSetting.Spanish, "Español"),
            (LanguageSetting.Portuguese, "Português"),
            (LanguageSetting.French, "Français"),
        };

        /// <summary>
        /// Starts one before the first entry, so the first step gives (-1 + 1) % 4 = 0, English.
        /// After French, (3 + 1) % 4 wraps to 0 again, making a full round of 10 seconds.
        /// </summary>
        private int _index = -1;

        public RodiduText? Typewriter { get; set; }
        public RodiduText? LanguageLabel { get; set; }

        protected override void Start()
        {
            // The repeating call first fires after 2.5 seconds; without this direct call the badge
            // would stay empty until then.
            Next();
            InvokeRepeating(Next, 2.5f, 2.5f);
        }

        private void Next()
        {
            _index = (_index + 1) % s_languages.Length;
            var (language, name) = s_languages[_index];
            // The language changes before the typewriter restarts, so the new run types the text
            // of the new language.
            RodiduLocalizationController.Instance.SetLanguage(language);
            if (LanguageLabel != null) LanguageLabel.SetStringKey(name, false);
            if (Typewriter == null) return;
            // Effects left on the text by the previous run are cleared before the next run begins,
            // since a step does not wait for the typing to end.
            Typewriter.RemoveAllVertexEffects();
            Typewriter.PlayFastTypewriterAnimation(0.2f);
        }
    }
}
