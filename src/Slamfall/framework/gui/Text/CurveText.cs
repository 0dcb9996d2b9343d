using System.Collections;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Animators.Text;
using Rodidu.Utils.Properties;

namespace Rodidu.GUI.Text;

/// <summary>
/// Bends the rich text of its object along <see cref="VertexCurve"/> across the text's width, character by
/// character, and bends it again when the text, <see cref="Magnitude"/> or the curve's middle key value change
/// (checked every frame, at most every 0.025 s plus a frame). Other key changes alone are not noticed.
/// </summary>
public class CurveText : Behaviour
{
    private static readonly WaitForSeconds s_step = new(0.025f);

    private RichText? _textRenderer;
    private RoutineHandle? warpCoroutine;
    private int _bentVersion = -1;

    /// <summary>Height of the text line along its width, over 0 … 1; needs at least two keys.</summary>
    public AnimationCurve VertexCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 2f), new Keyframe(1f, 0f));

    public float Magnitude = 30f;

    public RichText? TextRenderer => SetProperty.GetComponentSetIfNull(this, ref _textRenderer);

    public static AnimationCurve CopyAnimationCurve(AnimationCurve curve) => curve.Copy();

    public IEnumerator WarpText()
    {
        var renderer = TextRenderer;
        if (renderer == null) yield break;
        VertexCurve.PreWrapMode = WrapMode.Once;
        VertexCurve.PostWrapMode = WrapMode.Once;
        renderer.HavePropertiesChanged = true;
        var oldScale = Magnitude;
        var oldCurve = CopyAnimationCurve(VertexCurve);
        while (true)
        {
            // The flag is cleared by any regeneration, also one a label forced at once; the mesh version says
            // whether the vertices are still the ones bent last.
            if (!renderer.HavePropertiesChanged && renderer.MeshVersion == _bentVersion && Magnitude == oldScale
                && oldCurve[1].Value == VertexCurve[1].Value)
            {
                yield return null;
                continue;
            }
            oldScale = Magnitude;
            oldCurve = CopyAnimationCurve(VertexCurve);
            renderer.ForceMeshUpdate();
            _bentVersion = renderer.MeshVersion;
            var info = renderer.TextInfo;
            if (info.CharacterCount == 0) continue;
            var bounds = renderer.Bounds;
            var minX = bounds.Min.X;
            var maxX = bounds.Max.X;
            var vertices = info.MeshInfo[0].Vertices;
            for (var i = 0; i < info.CharacterCount; i++)
            {
                ref readonly var ch = ref info.CharacterInfo[i];
                if (!ch.IsVisible) continue;
                CurveBender.Bend(vertices, vertices, ch.VertexIndex, ch.Baseline, VertexCurve, Magnitude, 0f, minX, maxX);
            }
            renderer.UpdateVertexData(RichTextVertexData.All);
            yield return s_step;
        }
    }

    protected override void Start()
    {
        if (warpCoroutine != null) StopRoutine(warpCoroutine);
        warpCoroutine = null;
        StartIfReady();
    }

    protected override void OnEnable()
    {
        if (warpCoroutine == null) StartIfReady();
    }

    protected override void OnDisable()
    {
        if (warpCoroutine != null) StopRoutine(warpCoroutine);
        warpCoroutine = null;
    }

    private void StartIfReady()
    {
        var renderer = TextRenderer;
        if (renderer != null && renderer.Enabled) warpCoroutine = StartRoutine(WarpText());
    }
}
