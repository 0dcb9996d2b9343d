/*
 * Checks the label component's text lookup, language switching, layout rebuilds, animations and
 * device-specific wording. LabelWorld supplies the string tables, the canvas and a clock that runs
 * in steps of 0.1 seconds. Text changes show at once and are asserted without running frames,
 * while layout and tweens need Run first. The world is made anew for each test case and disposed
 * after it.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Animators.Text;
using Rodidu.GUI.Text;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Strings.Localization;

namespace Slamfall.Tests.Framework.Text;

public sealed class RodiduTextTests : IDisposable
{
    /// <summary>
    /// Only "hint" has a keyboard variant, "hint_kb"; the control type test relies on the other
    /// devices having no key of their own.
    /// </summary>
    private readonly LabelWorld _world = new(
        ("punch", "Punch!", "¡Golpea!"),
        ("hint", "Tap to punch", "Toca para golpear"),
        ("hint_kb", "Press J to punch", "Pulsa J para golpear"));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_language_change_reaches_enabled_labels_at_once_and_hidden_ones_when_shown_again()
    {
        var shown = _world.Label<RodiduText>(new DynamicString("punch"), "Shown");
        var hidden = _world.Label<RodiduText>(new DynamicString("punch"), "Hidden");
        hidden.Enabled = false;

        _world.SetLanguage(LanguageSetting.Spanish);

        Assert.Equal("¡Golpea!", shown.Text!.Text);
        // A disabled label misses the language change and keeps its old text; it looks the key up
        // again when enabled.
        Assert.Equal("Punch!", hidden.Text!.Text);
        Assert.False(hidden.Text.Enabled, "a hidden label hides its text");
        Assert.Equal('¡', shown.TextInfo!.CharacterInfo[0].Character);

        hidden.Enabled = true;

        Assert.Equal("¡Golpea!", hidden.Text.Text);
        Assert.True(hidden.Text.Enabled);
    }

    /// <summary>
    /// Counts the horizontal pass alone, so one rebuild, which runs both passes, adds one and not
    /// two.
    /// </summary>
    private sealed class CountingLayout : Behaviour, ILayoutGroup
    {
        public int Rebuilds { get; private set; }

        public void SetLayoutHorizontal() => Rebuilds++;

        public void SetLayoutVertical() { }
    }

    [Fact]
    public void A_new_text_rebuilds_the_layout_around_the_label_and_the_same_text_does_not()
    {
        var label = _world.Literal("short");
        var layout = label.Transform.Parent!.GameObject.AddComponent<CountingLayout>();
        // Lets the rebuilds caused by creating the label finish first, so the count taken next is
        // a steady base.
        _world.Run(0.2f);
        var before = layout.Rebuilds;

        label.SetString(new DynamicString("a much longer text", false, null));
        _world.Run(0.2f);
        Assert.Equal(before + 1, layout.Rebuilds);

        // A new DynamicString with equal content is passed, so it is the text that is compared and
        // not the object.
        label.SetString(new DynamicString("a much longer text", false, null));
        _world.Run(0.2f);
        Assert.Equal(before + 1, layout.Rebuilds);
    }

    [Fact]
    public void An_empty_literal_keeps_the_text_the_label_was_built_with_until_a_key_is_set()
    {
        var go = UIObject.Create("Built");
        // Keeping the object inactive lets the text be set and both components be added before any
        // of them wakes up.
        go.SetActive(false);
        go.AddComponent<RichText>().Text = "from the builder";
        var label = go.AddComponent<RodiduText>();

        go.SetActive(true);
        label.Enabled = false;
        label.Enabled = true;
        Assert.Equal("from the builder", label.Text!.Text);

        Assert.Equal("Punch!", label.SetStringKey("punch"));
        // With false as the second argument the key is taken as literal text, so "punch" comes
        // back instead of "Punch!" and the length is 5, not 6.
        Assert.Equal("punch", label.SetStringKey("punch", false));
        Assert.Equal(5, label.Length);
    }

    [Fact]
    public void Without_its_rich_text_a_label_answers_defaults()
    {
        var label = _world.Literal("<b>Hi</b>");
        // Length counts the markup as well: 3 for the opening tag, 2 letters and 4 for the closing
        // tag.
        Assert.Equal(9, label.Length);

        // DestroyImmediate removes the component within this frame, so the getters below already
        // have to manage without it.
        EngineObject.DestroyImmediate(label.Text);

        Assert.Equal(Color.White, label.Color);
        Assert.Equal(32f, label.FontSize);
        Assert.Equal(1f, label.Alpha);
        Assert.Equal(0, label.Length);
        Assert.Null(label.TextInfo);
        Assert.Null(label.RectTransform);
    }

    /// <summary>
    /// The figures fit a fixed time per unit of length with a floor of 1.5 seconds: 100 units take
    /// 5 at normal speed (0.05 each), 60 take 1.56 at fast (0.026) and 100 take 1.8 at faster
    /// (0.018). Ten units at normal speed would take 0.5, and 60 at faster 1.08, so both are raised
    /// to 1.5.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1.5f)]
    [InlineData(100, 0, 5f)]
    [InlineData(60, 1, 1.56f)]
    [InlineData(100, 2, 1.8f)]
    [InlineData(60, 2, 1.5f)]
    public void The_length_based_typewriter_runs_the_built_length_at_its_speed_and_at_least_one_and_a_half_seconds(int length, int speed, float seconds)
    {
        // Markup counts: a bold pair adds seven units to the letters it wraps.
        var label = _world.Literal("<b>" + new string('a', length - 7) + "</b>");

        switch (speed)
        {
            case 0: label.PlayTypewriterAnimation(); break;
            case 1: label.PlayFastTypewriterAnimation(); break;
            default: label.PlayFasterTypewriterAnimation(); break;
        }

        var typewriter = Assert.IsType<TextTypewriterEffect>(Assert.Single(label.TextAnimator!.VertexEffects));
        Assert.Equal(seconds, typewriter.Duration, 4);
    }

    [Fact]
    public void A_copied_label_fades_and_scales_itself_and_not_its_template()
    {
        var template = _world.Literal("Hi", "Template");
        // The template is animated before it is copied, so the copy is made from a label that has
        // already used its tweens. If the copy still pointed at the template, the second pair of
        // tweens would change the wrong label.
        template.DOFade(0.5f, 0.1f);
        template.DOScale(2f, 0.1f);
        _world.Run(0.3f);
        var copy = EngineObject.Instantiate(template);

        copy.DOFade(0f, 0.1f);
        copy.DOScale(3f, 0.1f);
        _world.Run(0.3f);

        Assert.Equal(0f, copy.Color.A, 3);
        Assert.Equal(3f, copy.LocalScale.X, 3);
        Assert.Equal(0.5f, template.Color.A, 3);
        Assert.Equal(2f, template.LocalScale.X, 3);
    }

    [Fact]
    public void Pausing_a_label_without_an_animator_while_playing_gives_it_one()
    {
        var label = _world.Literal("Hi");
        // Establishes that the label starts without an animator, so the one found below was added
        // by the pause call, and it must already be paused.
        Assert.Null(label.GetComponent<RodiduTextAnimator>());

        label.SetTextAnimationsPaused(true);

        Assert.True(label.GetComponent<RodiduTextAnimator>()!.IsPaused);
        Assert.Empty(_world.Errors);
    }

    [Theory]
    [InlineData(ControlType.Keyboard, "Press J to punch")]
    [InlineData(ControlType.XboxController, "Tap to punch")]
    [InlineData(ControlType.Touch, "Press J to punch")] // no touch seen yet: the keyboard's text
    public void A_control_type_label_shows_its_device_key_when_the_table_has_it_and_the_plain_key_otherwise(ControlType type, string shown)
    {
        // Set before the label is created, because the label picks its first text from the last
        // used device. The mouse shares the keyboard's wording.
        RodiduControlsManager.Instance.LastUsedControlType = ControlType.Mouse;
        var label = _world.Label<RodiduControlTypeText>(new DynamicString("hint"));
        Assert.Equal("Press J to punch", label.Text!.Text);

        new ControlTypeChanged(ControlType.Mouse, type).Dispatch();

        Assert.Equal(shown, label.Text.Text);
        // The label keeps the plain key rather than the device variant, so each later switch
        // starts again from "hint".
        Assert.Equal("hint", label.String.StringKey);
        // A device without its own key is an ordinary case, so trying the variant must not log a
        // missing string.
        Assert.DoesNotContain(_world.Strings.Warnings, w => w.Contains("hint_"));
    }
}
