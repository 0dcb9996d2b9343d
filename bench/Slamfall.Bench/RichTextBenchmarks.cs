/*
 * Compares the cost of laying out a marked-up, wrapped label with the cost of drawing it
 * unchanged. Setup builds the label and runs ten frames, so its layout exists before measuring.
 * Two benchmarks draw the canvas straight into a shared list, while FrameUnchanged steps the whole
 * host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Slamfall.Bench;

/// <summary>A 200-character label with markup and wrapping: laid out again and drawn, drawn unchanged, and a whole frame.</summary>
[MemoryDiagnoser]
public class RichTextBenchmarks
{
    private const string Line = "<b>Knockout!</b> The crowd goes <color=#FFD23F>wild</color> as the champ hits the canvas. ";

    private HeadlessHost? _host;
    private Canvas? _canvas;
    private RichText? _label;
    private readonly DrawList _list = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        _canvas = canvas.AddComponent<Canvas>();
        _label = UIObject.CreateAt("Label", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(1200f, 400f)).AddComponent<RichText>();
        _label.FontSize = 40f;
        var text = Line + Line;
        while (RichTextLength(text) < 200) text += "Jab! ";
        // Cuts from the raw end, which is plain filler, so no tag is split. Line shows 60
        // characters: two make 120, sixteen fillers of five reach 200, and here nothing is left to
        // cut.
        text = text[..(text.Length - (RichTextLength(text) - 200))];
        _label.Text = text;
        _label.OutlineWidth = 0f;
        _host.RunFrames(10);
        // Approximate glyphs would give other widths and line breaks, so setup stops rather than
        // measure them.
        if (_host.World.Fonts.Face(FontKind.Body).IsApproximate) throw new InvalidOperationException("The font files were not found.");
        Console.WriteLine($"// characters: {_label.TextInfo.CharacterCount}, lines: {_label.TextInfo.LineCount}");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void RelayoutAndDraw()
    {
        _label!.ForceMeshUpdate();
        // Emptied before drawing, or the reused list would grow with each invocation.
        _list.Clear();
        _canvas!.Draw(_list);
    }

    [Benchmark]
    public void DrawUnchanged()
    {
        _list.Clear();
        _canvas!.Draw(_list);
    }

    [Benchmark]
    public void FrameUnchanged() => _host!.Step();

    /// <summary>
    /// Counts what remains once the tags are removed, spaces included.
    /// </summary>
    private static int RichTextLength(string text) =>
        System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "").Length;
}
