using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings.Localization;
using Slamfall.Tests.Frontend.Dialogs;

namespace Slamfall.Tests.Frontend;

/// <summary>
/// Whether a label reads as laid out: on one line inside its box, or clear of what is drawn over it; and the languages
/// the game ships, to check a screen in each.
/// </summary>
internal static class LabelFit
{
    public static TheoryData<LanguageSetting> Languages =>
        new() { LanguageSetting.English, LanguageSetting.Spanish, LanguageSetting.Portuguese, LanguageSetting.French };

    /// <summary>The label's text as drawn, laid out afresh, in canvas pixels.</summary>
    public static Rect Drawn(RodiduText label)
    {
        label.Text!.ForceMeshUpdate();
        return LayoutFaultTests.TextRect(label.Text);
    }

    /// <summary>The label takes one line, at least <paramref name="margin"/> inside the sides of <paramref name="box"/> (and inside its height when <paramref name="withHeight"/>).</summary>
    public static void OneLineInside(RodiduText? label, Rect box, float margin = 8f, bool withHeight = false)
    {
        var drawn = Drawn(label!);
        var what = "\"" + label!.BuiltText + "\" " + drawn;
        Assert.True(drawn.Width > 0f, what + ": no text drawn");
        Assert.True(label.TextInfo!.LineCount == 1, what + " takes " + label.TextInfo.LineCount + " lines");
        Assert.True(drawn.X >= box.X + margin && drawn.XMax <= box.XMax - margin, what + " runs out of " + box);
        if (withHeight) Assert.True(drawn.Y >= box.Y && drawn.YMax <= box.YMax, what + " runs over or under " + box);
    }

    /// <summary>The corners of every letter the label draws, in canvas pixels.</summary>
    public static List<Vector2> LetterCorners(RodiduText label)
    {
        var text = label.Text!;
        text.ForceMeshUpdate();
        var corners = new List<Vector2>();
        var info = text.TextInfo;
        for (var i = 0; i < info.CharacterCount; i++)
        {
            var c = info.CharacterInfo[i];
            if (!c.IsVisible) continue;
            foreach (var corner in new[] { c.BottomLeft, c.TopLeft, c.TopRight, c.BottomRight }) corners.Add(text.LocalToCanvas(corner));
        }
        return corners;
    }

    /// <summary>Every letter of the label lies on <paramref name="on"/> and off <paramref name="cover"/>, each turned as drawn.</summary>
    public static void OnAndClearOf(RodiduText? label, RectTransform on, RectTransform cover)
    {
        var corners = LetterCorners(label!);
        Assert.NotEmpty(corners);
        foreach (var p in corners)
        {
            Assert.True(on.ContainsCanvasPoint(p), "\"" + label!.BuiltText + "\" runs off " + on.GameObject.Name + " at " + p);
            Assert.False(cover.ContainsCanvasPoint(p), "\"" + label!.BuiltText + "\" is under " + cover.GameObject.Name + " at " + p);
        }
    }
}
