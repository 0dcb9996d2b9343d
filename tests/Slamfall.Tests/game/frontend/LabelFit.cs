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

    /// <summary>
    /// What is wrong with each text shown now: letters outside the text's own box (its outline may reach a pixel
    /// past), a line broken inside a word, a size drawn under the smallest a label shrinks to. Each is named with
    /// <paramref name="where"/> and the text.
    /// </summary>
    public static IEnumerable<string> Faults(string where)
    {
        var seen = 0;
        foreach (var text in EngineObject.FindAll<RichText>())
        {
            if (!text.Enabled || !text.GameObject.ActiveInHierarchy || text.Color.A < 0.05f || text.RectTransform == null) continue;
            text.ForceMeshUpdate();
            var info = text.TextInfo;
            if (info.MeshInfo[0].VertexCount == 0) continue;
            seen++;
            var what = where + ": \"" + text.Text.Replace("\n", "\\n") + "\" (" + text.Transform.FullPath + ")";
            var size = text.RectTransform!.Size;
            var pivot = text.RectTransform.Pivot;
            var (left, top) = (-pivot.X * size.X, pivot.Y * size.Y);
            const float slack = 1.5f;
            var outside = false;
            var broken = false;
            for (var i = 0; i < info.CharacterCount; i++)
            {
                var c = info.CharacterInfo[i];
                if (i > 0 && c.LineNumber != info.CharacterInfo[i - 1].LineNumber && !char.IsWhiteSpace(c.Character)
                    && !RichText.IsBreakingSpace(info.CharacterInfo[i - 1].Character) && info.CharacterInfo[i - 1].Character is not ('\n' or '-' or '\u2014')) broken = true;
                if (!c.IsVisible) continue;
                if (c.BottomLeft.X < left - slack || c.TopRight.X > left + size.X + slack || c.TopRight.Y > top + slack || c.BottomLeft.Y < top - size.Y - slack)
                    outside = true;
            }
            if (outside) yield return what + " runs out of its box " + size;
            if (broken) yield return what + " breaks inside a word: " + Lines(info);
            var drawnSize = text.FontSizeUsed * MathF.Abs(text.Transform.LossyScale.Y);
            if (drawnSize < RodiduText.MinimumFitSize - 0.01f) yield return what + " is drawn at " + drawnSize;
        }
        if (seen == 0) yield return where + ": no text shown";
    }

    /// <summary>The entries' labels shown under each of <paramref name="lists"/> are drawn at one size.</summary>
    public static IEnumerable<string> MixedSizes(string where, params Transform[] lists)
    {
        foreach (var list in lists)
        {
            var sizes = list.GetComponentsInChildren<RichText>()
                .Where(static t => t.GameObject.Name == "btn_lbl" && t.Text.Length > 0)
                .Select(static t => { t.ForceMeshUpdate(); return (t.Text, t.FontSizeUsed); }).ToList();
            if (sizes.Count > 1 && sizes.Max(static s => s.FontSizeUsed) - sizes.Min(static s => s.FontSizeUsed) > 0.5f)
                yield return where + ": the entries of " + list.FullPath + " take several sizes: " + string.Join(", ", sizes.Select(static s => s.Text + " " + s.FontSizeUsed));
        }
    }

    private static string Lines(RichTextInfo info)
    {
        var b = new System.Text.StringBuilder();
        for (var i = 0; i < info.CharacterCount; i++)
        {
            if (i > 0 && info.CharacterInfo[i].LineNumber != info.CharacterInfo[i - 1].LineNumber) b.Append('|');
            b.Append(info.CharacterInfo[i].Character);
        }
        return b.ToString();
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
