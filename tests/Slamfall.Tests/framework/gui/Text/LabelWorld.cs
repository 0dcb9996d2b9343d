using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Animators.Text;
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Strings.Localization;
using Slamfall.Tests.Framework.Strings;

namespace Slamfall.Tests.Framework.Text;

/// <summary>
/// A headless world with small English and Spanish string tables and a canvas for labels. Its assets hold no font
/// files, so text is laid out with the stand-in metrics: every glyph half as wide as the size, the ascender line at
/// 0.8 and the descender at -0.2 of the size, which keeps positions easy to reckon.
/// </summary>
public sealed class LabelWorld : IDisposable
{
    public const float Step = 0.1f;

    private readonly Transform _canvas;

    public LabelWorld(params (string Key, string English, string Spanish)[] strings)
    {
        Strings = new LocalizedWorld();
        Strings.WriteTable("strings", strings.Select(s => (s.Key, s.English)).ToArray());
        Strings.WriteTable("strings-es", strings.Select(s => (s.Key, s.Spanish)).ToArray());
        Strings.StartStrings();
        new GameObject("Localization").AddComponent<RodiduLocalizationController>();
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        _canvas = canvas.Transform;
    }

    public LocalizedWorld Strings { get; }

    public IEnumerable<string> Errors => Strings.Errors;

    public void Dispose() => Strings.Dispose();

    /// <summary>A label 1000 x 200 in the middle of the screen, at size 40, showing a literal text.</summary>
    public RodiduText Literal(string text, string name = "Label") => Label<RodiduText>(new DynamicString(text, false, null), name);

    public T Label<T>(DynamicString text, string name = "Label") where T : RodiduText, new()
    {
        var go = UIObject.CreateAt(name, _canvas, new Vector2(0.5f, 0.5f), new Vector2(1000f, 200f));
        var label = go.AddComponent<T>();
        label.FontSize = 40f;
        label.SetString(text);
        return label;
    }

    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < frames; i++) Strings.Host.Step(Step);
    }

    public void SetLanguage(LanguageSetting language) => RodiduLocalizationController.Instance.SetLanguage(language);

    /// <summary>The alpha byte of each character's first vertex; -1 for a character without vertices.</summary>
    public static int[] Alphas(RodiduText label)
    {
        var info = label.TextInfo!;
        var mesh = info.MeshInfo[0];
        return info.CharacterInfo[..info.CharacterCount].Select(c => c.IsVisible ? mesh.Colors32[c.VertexIndex].A : -1).ToArray();
    }

    public static Vector3[] Vertices(RodiduText label) => label.TextInfo!.MeshInfo[0].Vertices[..label.TextInfo.MeshInfo[0].VertexCount];

    public static RodiduTextAnimator Animator(RodiduText label) => label.TextAnimator!;
}
