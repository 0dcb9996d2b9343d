/*
 * Runs a looping show of three status bars over a drawn boxing ring, with or without a blurred
 * panel backdrop. Build passes the Blurred choice to a BarBoard, whose Start makes the ring, the
 * optional blur camera, the panel with its bars and the vignette. Update then acts on one bar per
 * beat, going round them in turn. Canvas sorting orders keep the layers apart: the ring at -10,
 * the blur buffer at -5, the panel at its default and the vignette at 10.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI;
using Rodidu.GUI.Effects;
using Rodidu.GUI.Status;
using Rodidu.GUI.Animators;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Utils;
using Rodidu.Scenes.States;
using Random = System.Random;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// Three status bars on a frosted panel over a busy ring: the backdrop behind the panel is the blurred ring, the bars
/// take hits and heal with trailing fill and flashes, and a red vignette pulses at the edges.
/// </summary>
public class StatusBarsScene : VisualTestScene
{
    public override string Name => "StatusBars";

    public override string Description => "health, stamina and special bars taking hits (trailing fill, flashes), a pulsing red vignette and a blurred ring behind the panel";

    /// <summary>Whether the panel's backdrop is the blurred screen; the plain variant measures the blur's cost.</summary>
    protected virtual bool Blurred => true;

    public override void Build(Scene scene)
    {
        var board = new GameObject(nameof(BarBoard)).AddComponent<BarBoard>();
        // Start reads this flag to decide on the camera and the backdrop, so it has to be set
        // here, before Start runs.
        board.Blurred = Blurred;
    }

    private sealed class BarBoard : Behaviour
    {
        /// <summary>
        /// The fixed seed repeats the same series of hit sizes at each start.
        /// </summary>
        private readonly Random _random = new(18);
        /// <summary>
        /// Empty until BuildPanel fills it. Update takes a remainder by its length, which would
        /// throw on an empty array, so Start has to finish first.
        /// </summary>
        private RodiduStatusBar[] _bars = [];
        private RodiduVignetteController? _vignette;
        private float _next = 0.8f;
        private int _beat;

        public bool Blurred { get; set; }

        protected override void Start()
        {
            _ = SceneStateController.Instance;
            BuildRing();
            if (Blurred)
            {
                var camera = new GameObject("Main Camera");
                camera.AddComponent<Camera>();
                // Sorted after the ring's canvas at -10, so the ring is already drawn when the
                // blur takes its picture.
                camera.AddComponent<RodiduBlurBuffer>().SortingOrder = -5;
            }
            BuildPanel();
            BuildVignette();
        }

        protected override void Update()
        {
            _next -= Time.DeltaTime;
            if (_next > 0f) return;
            _next = 0.9f;
            _beat++;
            // The beat is raised before use, so the first one, 1 % 3 = 1, picks stamina, then come
            // special and health.
            var bar = _bars[_beat % _bars.Length];
            // Mostly hits, now and then a heal back up; the special bar charges instead.
            var special = bar == _bars[2];
            // A bar below 0.3 is refilled, and so is any but the special one on a fifth beat. Beat
            // 5 falls on the special bar (5 % 3 = 2), so the first such refill is stamina's on
            // beat 10.
            var heal = bar.Value < 0.3f || (!special && _beat % 5 == 0);
            // The special case is tested first, so a low special bar still climbs in steps: from
            // 0.2 it is sent to 0.5, 0.8 and 1.1, then back to 0.1 once it reads 0.95 or more. A
            // hit takes between 0.12 and about 0.3 and needs at least 0.3 in the bar, so the
            // target ends no lower than about zero.
            var target = special ? (bar.Value >= 0.95f ? 0.1f : bar.Value + 0.3f) : heal ? 1f : bar.Value - (0.12f + (float)_random.NextDouble() * 0.18f);
            bar.Set(target, heal || special ? 0.8f : 0.3f, 0.6f);
            // Checks the target rather than the bar's value, so the flash goes with the step that
            // fills the bar.
            if (special && target >= 0.95f) bar.FlashAndPulse(Color.FromBytes(255, 214, 64));
            if (!heal && !special) bar.Flash();
            // Only hits light the edges, and only on every fourth beat: beat 1 (stamina) and beat
            // 9 (health) do, while beat 5 falls on the special bar and is passed over.
            if (_vignette != null && !heal && !special && _beat % 4 == 1) _vignette.FlashVignette(new Color(1f, 0.95f, 0.9f, 0.55f));
        }

        private void BuildRing()
        {
            var root = UIObject.Create("RingCanvas");
            ((RectTransform)root.Transform).Stretch();
            root.AddComponent<Canvas>().SortingOrder = -10;
            Fill(root.Transform, "Crowd", new Rect(0, 0, 1, 1), Color.FromBytes(48, 30, 72));
            for (var i = 0; i < 14; i++)
            {
                // Adding a half centres each light in its fourteenth of the width, from about
                // 0.036 to 0.964; i % 3 staggers the heights over 0.18, 0.28 and 0.38.
                var light = UIObject.CreateAt("Light" + i, root.Transform, new Vector2((i + 0.5f) / 14f, 0.18f + 0.1f * (i % 3)), new Vector2(150, 150));
                var image = light.AddComponent<Image>();
                image.Sprite = RodiduSprites.Badge("light" + i, i % 2 == 0 ? Color.FromBytes(255, 214, 64) : Color.FromBytes(120, 196, 255));
            }
            Fill(root.Transform, "Canvas", new Rect(0, 0.55f, 1, 0.45f), Color.FromBytes(60, 120, 200));
            // The ropes start at 0.42, 0.49 and 0.56. The last lies on the mat, which begins at
            // 0.55, so they are made after it to be drawn on top.
            for (var r = 0; r < 3; r++)
                Fill(root.Transform, "Rope" + r, new Rect(0, 0.42f + r * 0.07f, 1, 0.018f), r == 1 ? Color.White : Color.FromBytes(236, 84, 74));
            for (var p = 0; p < 2; p++)
                Fill(root.Transform, "Post" + p, new Rect(p == 0 ? 0.04f : 0.93f, 0.36f, 0.03f, 0.64f), Color.FromBytes(220, 220, 230));
            var title = RodiduWidgetTemplates.Label(root.Transform, "SLAMFALL", 260f, "Title");
            title.Color = Color.FromBytes(255, 214, 64);
            title.OutlineColor = RodiduSprites.Ink;
            title.OutlineWidth = 10f;
            var titleRt = (RectTransform)title.Transform;
            titleRt.AnchorMin = new Vector2(0f, 0.7f);
            titleRt.AnchorMax = new Vector2(1f, 0.95f);
            titleRt.SizeDelta = Vector2.Zero;
        }

        /// <summary>
        /// The area is given in fractions of the parent, not in pixels, with y counted from the
        /// top: a rect at y 0.55 with height 0.45 fills the lower part down to the edge.
        /// </summary>
        private static void Fill(Transform parent, string name, Rect area, Color color)
        {
            var go = UIObject.Create(name, parent);
            var rt = (RectTransform)go.Transform;
            rt.AnchorMin = area.Position;
            rt.AnchorMax = area.Position + area.Size;
            // With no extra size the image spans exactly the area between its anchors and follows
            // the parent's size.
            rt.SizeDelta = Vector2.Zero;
            var image = go.AddComponent<Image>();
            image.Color = color;
            image.RaycastTarget = false;
        }

        private void BuildPanel()
        {
            var root = UIObject.Create("PanelCanvas");
            ((RectTransform)root.Transform).Stretch();
            root.AddComponent<Canvas>();
            var panel = UIObject.CreateAt("Panel", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(980, 560), new Vector2(0, 60));
            var backdrop = UIObject.CreateStretched("Backdrop", panel.Transform).AddComponent<Image>();
            // The texture is named only when Start has also made the buffer that supplies it; both
            // depend on the same flag.
            if (Blurred) backdrop.GlobalTextureName = RodiduBlurBuffer.BlurTextureName;
            backdrop.Color = Blurred ? new Color(0.85f, 0.85f, 0.95f) : Color.FromBytes(70, 60, 110);
            // Made after the backdrop, so its thin white veil and the ink outline lie over it in
            // both variants.
            var frost = UIObject.CreateStretched("Frost", panel.Transform).AddComponent<Image>();
            frost.Color = Color.White.WithAlpha(0.12f);
            frost.OutlineColor = RodiduSprites.Ink;
            frost.OutlineWidth = 8f;
            var heading = RodiduWidgetTemplates.Label(panel.Transform, "CORNER REPORT", 64f, "Heading");
            heading.Color = Color.White;
            heading.OutlineColor = RodiduSprites.Ink;
            heading.OutlineWidth = 5f;
            var headingRt = (RectTransform)heading.Transform;
            // Both anchors sit on the panel's top edge, so the heading takes the full width, is 90
            // high and starts 30 below that edge.
            headingRt.AnchorMin = new Vector2(0f, 0f);
            headingRt.AnchorMax = new Vector2(1f, 0f);
            headingRt.Pivot = new Vector2(0.5f, 0f);
            headingRt.SizeDelta = new Vector2(0f, 90f);
            headingRt.AnchoredPosition = new Vector2(0f, 30f);
            heading.GameObject.AddComponent<RectTransformAnimator>().PlayAnimation(RectTransformAnimator.AnimationType.Float, 1.2f, 6f);

            // A gold ribbon swinging under the heading, and a chalk tick beside it: the self-meshing widgets.
            var ribbon = UIObject.CreateStretched("Ribbon", panel.Transform);
            var path = ribbon.AddComponent<RodiduPathCreator>();
            // The x values run from 600 to 1320, with their middle at 960, the centre of a
            // 1920-wide canvas; the tick's points further down are small offsets around its own
            // place instead.
            path.path = RodiduVertexPath.FromBezier([new(600, 478), new(800, 448), new(1120, 508), new(1320, 478)], closed: false, spacing: 12f);
            var band = ribbon.AddComponent<RodiduSplineRendererWidget>();
            band.SplineWidth = 5f;
            band.SplineMaterial = new Material(Shader.Default, "ribbon") { Color = Color.FromBytes(255, 214, 64) };
            band.pathCreator = path;
            var tick = UIObject.CreateAt("Tick", panel.Transform, new Vector2(0.93f, 0.12f), new Vector2(60, 60)).AddComponent<RodiduLineRendererWidget>();
            tick.points = [new(-22, 2), new(-6, -16), new(24, 20)];
            tick.thickness = 9f;
            tick.center = false;
            tick.Color = Color.FromBytes(88, 214, 92);

            (string Label, Color Fill, Color Trail)[] bars =
            [
                ("HEALTH", Color.FromBytes(88, 214, 92), Color.FromBytes(236, 84, 74)),
                ("STAMINA", Color.FromBytes(120, 196, 255), Color.FromBytes(255, 160, 64)),
                ("SPECIAL", Color.FromBytes(255, 214, 64), Color.FromBytes(255, 120, 200)),
            ];
            // The order of the entries matters: Update treats index 2 as the special bar, and the
            // loop below starts that one at 0.2 and the others full.
            _bars = new RodiduStatusBar[bars.Length];
            for (var i = 0; i < bars.Length; i++)
            {
                // Rows lie 120 apart, at -50, 70 and 190; label and bar use the same y, which
                // keeps them level.
                var y = -50f + i * 120f;
                var label = RodiduWidgetTemplates.Label(panel.Transform, bars[i].Label, 40f, "Label" + i);
                label.Color = Color.White;
                label.OutlineColor = RodiduSprites.Ink;
                label.OutlineWidth = 4f;
                var labelRt = (RectTransform)label.Transform;
                labelRt.AnchorMin = labelRt.AnchorMax = new Vector2(0.5f, 0.5f);
                labelRt.SizeDelta = new Vector2(240f, 70f);
                labelRt.AnchoredPosition = new Vector2(-330f, y);
                _bars[i] = RodiduStatusBarTemplate.Create<RodiduStatusBar>("Bar" + i, panel.Transform, new Vector2(110f, y), new Vector2(600f, 64f), bars[i].Fill, bars[i].Trail);
                _bars[i].Value = i == 2 ? 0.2f : 1f;
            }
        }

        private void BuildVignette()
        {
            var root = UIObject.Create("VignetteCanvas");
            ((RectTransform)root.Transform).Stretch();
            root.AddComponent<Canvas>().SortingOrder = 10;
            var go = UIObject.CreateStretched("Vignette", root.Transform);
            var image = go.AddComponent<Image>();
            image.Sprite = RodiduTextures.Vignette;
            // The image covers the whole screen on the top canvas, so it must not catch the
            // pointer.
            image.RaycastTarget = false;
            _vignette = go.AddComponent<RodiduVignetteController>();
            // The pulse starts 0.3 s in, before the first beat at 0.8 s can flash the vignette.
            Invoke(() => _vignette.ToggleVignette(true, new Color(0.85f, 0.05f, 0.1f, 0.75f), true, 0.5f), 0.3f);
        }
    }
}

/// <summary>The same screen with a plain panel, to measure what the blur costs.</summary>
public sealed class StatusBarsPlainScene : StatusBarsScene
{
    public override string Name => "StatusBarsPlain";

    public override string Description => "the status bars screen with a plain panel instead of the blurred backdrop";

    /// <summary>
    /// Drops the camera with its blur buffer and gives the backdrop a flat colour. Bars, beats and
    /// seed stay the same, so the two scenes can be compared.
    /// </summary>
    protected override bool Blurred => false;
}
