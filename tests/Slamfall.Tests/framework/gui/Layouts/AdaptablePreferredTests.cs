/*
 * Checks two widget behaviours in a WidgetWorld: a panel whose preferred height follows other
 * content up to a cap, and how selection is reported by a dropdown and its options. The first
 * needs host steps for the layout to run, while the second reads the selection straight after the
 * calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Layouts;
using Rodidu.GUI.Templates;
using Slamfall.Tests.Framework.Gui;

namespace Slamfall.Tests.Framework.Layouts;

public sealed class AdaptablePreferredTests : IDisposable
{
    private readonly WidgetWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Rows are 100 high, so three ask for 300: a cap of 1000 leaves that alone and a cap of 250
    /// cuts it. No rows give a height of 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1000f, 300f)]
    [InlineData(3, 250f, 250f)]
    [InlineData(0, 1000f, 0f)]
    public void A_panel_grows_with_its_content_up_to_its_cap(int rows, float cap, float height)
    {
        var column = UIObject.CreateAt("Column", _w.Root, new Vector2(0.5f, 0f), new Vector2(400f, 0f));
        ((RectTransform)column.Transform).Pivot = new Vector2(0.5f, 0f);
        column.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        column.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var panel = UIObject.Create("Panel", column.Transform);
        // The content sits under the root, not inside the panel, so the panel can learn its height
        // only through ContentToGrowWith.
        var content = UIObject.CreateAt("Content", _w.Root, Vector2.Zero, new Vector2(400f, 0f));
        content.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        for (var i = 0; i < rows; i++) UIObject.Create("Row" + i, content.Transform).AddComponent<LayoutElement>().PreferredHeight = 100f;
        var adaptable = panel.AddComponent<AdaptablePreferred>();
        adaptable.ContentToGrowWith = (RectTransform)content.Transform;
        adaptable.UsePreferredHeight = true;
        adaptable.PreferredHeightMax = cap;

        _w.Step(3);

        Assert.Equal(height, ((RectTransform)panel.Transform).Size.Y, 1);
    }

    [Fact]
    public void A_dropdown_counts_as_selected_while_one_of_its_options_is_and_a_button_deselects_only_itself()
    {
        var dropdown = RodiduWidgetTemplates.Dropdown("dd", _w.Root, new Vector2(0f, -300f), ["A", "B"]);
        var other = RodiduWidgetTemplates.Button<RodiduButton>("other", _w.Root, new Vector2(500f, 0f), new Vector2(200f, 80f), "X", Color.White);
        dropdown.Toggled = true;

        dropdown.OrderedButtons[1].Select();
        Assert.True(dropdown.IsSelected());
        // False because this button was not selected; the next line shows that the option's
        // selection survived the call.
        Assert.False(other.Deselect());
        Assert.True(dropdown.OrderedButtons[1].Deselect());
        Assert.False(dropdown.IsSelected());
    }
}
