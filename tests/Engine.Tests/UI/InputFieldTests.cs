/*
 * Checks a text field from focus through typing to submitting and letting go. The constructor
 * builds a canvas with one field and a label, and records each change and submit in a list, so
 * tests can compare both the text and the notifications. Input is written to the host and takes
 * effect when a frame runs, which is why the helpers end with a step. A field has to be focused in
 * an earlier frame than the one that brings its text.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Tests.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly InputField _field;
    private readonly Label _text;
    private readonly List<string> _changes = new();
    private readonly List<string> _submits = new();

    public InputFieldTests()
    {
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        var go = UIObject.CreateAt("Field", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(600f, 60f));
        _field = go.AddComponent<InputField>();
        _text = UIObject.CreateStretched("Text", go.Transform).AddComponent<Label>();
        _field.TextComponent = _text;
        _field.ValueChanged += _changes.Add;
        _field.Submitted += _submits.Add;
    }

    public void Dispose() => _host.Dispose();

    private void Type(string text)
    {
        // Appended characters last for one frame: "he" and then "lp" give "help", with nothing
        // typed twice.
        _host.Input.TypedText.Append(text);
        _host.Step();
    }

    private void Focus()
    {
        _field.ActivateInputField();
        // Uses up the focusing frame, because characters typed in that same frame are kept out of
        // the field.
        _host.Step();
    }

    [Fact]
    public void A_focused_field_takes_typed_characters_and_an_unfocused_one_ignores_them()
    {
        Type("ignored");
        Assert.Equal("", _field.Text);

        Focus();
        Type("he");
        Type("lp");

        Assert.Equal("help", _field.Text);
        // One notification per frame with typed text, not one per character.
        Assert.Equal(["he", "help"], _changes);
        // Only the start is compared, so whatever the label shows after the text does not matter.
        Assert.StartsWith("help", _text.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Characters_typed_in_the_frame_that_focuses_the_field_stay_out_of_it(bool openerUpdatesFirst)
    {
        // The key that opens the field is typed text too; whichever updates first, it must not land in the field.
        if (!openerUpdatesFirst) _field.GameObject.SetActive(false);
        new GameObject("Opener").AddComponent<ActionBehaviour>().OnUpdate = () =>
        {
            if (World.Current.Input.TypedText.Contains('~')) _field.ActivateInputField();
        };
        // Switching the field off and on around the opener's creation changes the order in which
        // the two are enabled, so the cases differ in that order.
        if (!openerUpdatesFirst) _field.GameObject.SetActive(true);
        // This frame both opens the field and carries the "~"; only the "a" of the next frame may
        // arrive.
        Type("~");
        Type("a");

        Assert.Equal("a", _field.Text);
    }

    [Fact]
    public void Enter_submits_the_text_and_lets_go_of_the_focus()
    {
        Focus();
        Type("go VodaZivore");
        _host.TapKey(Key.Enter);

        Assert.Equal(["go VodaZivore"], _submits);
        Assert.False(_field.IsFocused);
        // Submitting leaves the text in place; emptying it is a separate call.
        Assert.Equal("go VodaZivore", _field.Text);
    }

    [Fact]
    public void Backspace_removes_one_character_and_repeats_while_held()
    {
        Focus();
        Type("abcdefghij");
        _host.TapKey(Key.Backspace);
        Assert.Equal("abcdefghi", _field.Text);

        _host.SetKey(Key.Backspace, true);
        // Nine characters are left, so a single press is not enough: the held key has to repeat
        // within these 60 frames.
        _host.RunFrames(60);
        _host.SetKey(Key.Backspace, false);
        _host.Step();

        Assert.Equal("", _field.Text);
    }

    [Fact]
    public void Line_breaks_are_dropped_and_the_character_limit_holds()
    {
        _field.CharacterLimit = 5;
        Focus();
        Type("ab\ncd\tefg");

        // Dropped characters do not use up the limit. If the line break counted, only "abcd" would
        // fit.
        Assert.Equal("abcde", _field.Text);
    }

    [Fact]
    public void A_click_inside_focuses_the_field_a_click_elsewhere_and_escape_let_go()
    {
        // The field covers x 660 to 1260 and y 510 to 570, so this point is inside and (50, 50) is
        // not.
        Click(new Vector2(960f, 540f));
        Assert.True(_field.IsFocused);

        Click(new Vector2(50f, 50f));
        Assert.False(_field.IsFocused);

        Focus();
        _host.TapKey(Key.Escape);
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void Setting_the_text_notifies_unless_asked_not_to_and_clear_empties_it()
    {
        _field.Text = "0.5";
        _field.SetTextWithoutNotify("1.5");
        _field.Clear();

        // "1.5" is missing because it was set silently; Clear does notify, with the empty text.
        Assert.Equal(["0.5", ""], _changes);
        Assert.Equal("", _field.Text);
    }

    private void Click(Vector2 position)
    {
        // Press and release need a frame each, since a frame sees only the state the mouse is in
        // when it runs.
        _host.SetMouse(position, leftDown: true);
        _host.Step();
        _host.SetMouse(position, leftDown: false);
        _host.Step();
    }
}
