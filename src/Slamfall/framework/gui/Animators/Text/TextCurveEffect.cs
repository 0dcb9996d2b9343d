/*
 * Walks the characters from StartIndex up to EndIndex, has CurveBender write each visible one's
 * bent vertices into the live mesh, then pushes the positions once for the whole pass. The cached
 * mesh is only the source and the live mesh the target, so a repeated pass does not add one bend
 * to another.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Rodidu.GUI.Animators.Text;

/// <summary>
/// Bends the characters along a curve across the text's width: each is lifted by curve × magnitude at its middle
/// and turned to the curve's slope. The bend is applied once per text version, always from the unbent vertices.
/// </summary>
[Serializable]
public class TextCurveEffect : ATextVertexEffect
{
    protected AnimationCurve _effectCurve;
    protected float _effectMagnitude;
    protected float _effectOffset;

    public TextCurveEffect(RodiduTextAnimator? textAnimator, AnimationCurve curve, float magnitude, float offset = 0f) : base(textAnimator)
    {
        _effectCurve = curve;
        _effectMagnitude = magnitude;
        _effectOffset = offset;
    }

    public AnimationCurve EffectCurve => _effectCurve;
    public float EffectMagnitude => _effectMagnitude;
    public float EffectOffset => _effectOffset;

    public override void ApplyEffect()
    {
        if (IsApplied) return;
        var bounds = EffectBounds;
        // Text with practically no extent gives the curve no width to run across, so it leaves
        // before ApplyEffectCheck.
        if (bounds.Extents.LengthSquared() < 1e-10f) return;
        ApplyEffectCheck();
        var info = TextInfo;
        try
        {
            for (var i = StartIndex; i < EndIndex; i++)
                SetVertexCurve(info!.CharacterInfo[i], EffectCurve, EffectMagnitude, bounds, false);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or NullReferenceException or ArgumentException)
        {
            // A missing text info or an index outside the arrays ends the loop here; characters
            // bent before the failure are still pushed below.
            var n = info?.CharacterCount ?? 0;
            RodiduDebug.LogError(n + " vs " + n + " vs " + EndIndex + "\n" + e.Message);
        }
        Push(RichTextVertexData.Positions);
    }

    public void SetVertexCurve(RichTextCharacter characterInfo, AnimationCurve curve, float magnitude, Bounds textBounds, bool updateInstantly)
    {
        if (!characterInfo.IsVisible) return;
        var src = TextAnimator!.CachedMeshInfo![characterInfo.MaterialReferenceIndex].Vertices;
        var dst = MeshOf(characterInfo.MaterialReferenceIndex)!.Vertices;
        var v = characterInfo.VertexIndex;
        // The curve runs between the left and right edges of the bounds: centre 10 with extent 50
        // gives -40 to 60.
        CurveBender.Bend(src, dst, v, characterInfo.Baseline, curve, magnitude, _effectOffset,
            textBounds.Center.X - textBounds.Extents.X, textBounds.Center.X + textBounds.Extents.X);
        if (updateInstantly) Push(RichTextVertexData.Positions);
    }
}
