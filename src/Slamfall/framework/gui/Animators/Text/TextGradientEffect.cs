/*
 * Projects each vertex of a character onto the gradient's direction, turns its place between the
 * text's edges into a 0 to 1 position, and writes the colour found there into the live mesh.
 * ApplyEffect does this for the characters from StartIndex up to EndIndex and uploads the colours
 * once at the end. The property setters only raise IsDirty when a value really changes; they
 * recolour nothing themselves.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Rodidu.GUI.Animators.Text;

/// <summary>Colours the characters' vertices from a gradient laid across the text at an angle.</summary>
[Serializable]
public class TextGradientEffect : ATextVertexEffect
{
    // Set by the constructor.
    protected Gradient _effectGradient = null!;
    protected float _effectAngle;
    protected float _effectOffset;
    protected bool _loopEffect = true;
    private readonly Color[] _colors = new Color[4];

    public TextGradientEffect(RodiduTextAnimator? textAnimator, Gradient gradient, float angle, float offset = 0f, bool looping = true)
        : base(textAnimator)
    {
        _loopEffect = true;
        EffectGradient = gradient;
        EffectAngle = angle;
        EffectOffset = offset;
        LoopEffect = looping;
    }

    public Gradient EffectGradient
    {
        get => _effectGradient;
        // Compared by reference, so editing the keys of the gradient already held does not raise
        // IsDirty; assign another instance for that.
        set { if (!ReferenceEquals(_effectGradient, value)) { _effectGradient = value; IsDirty = true; } }
    }

    /// <summary>Degrees; 0 runs the gradient left to right, 90 bottom to top.</summary>
    public float EffectAngle
    {
        get => _effectAngle;
        set { if (_effectAngle != value) { _effectAngle = value; IsDirty = true; } }
    }

    public float EffectOffset
    {
        get => _effectOffset;
        set { if (_effectOffset != value) { _effectOffset = value; IsDirty = true; } }
    }

    public bool LoopEffect
    {
        get => _loopEffect;
        set { if (_loopEffect != value) { _loopEffect = value; IsDirty = true; } }
    }

    public override void ApplyEffect()
    {
        ApplyEffectCheck();
        var info = TextInfo;
        if (Text == null || info == null)
        {
            // Nothing was coloured, so the effect stays marked dirty.
            IsDirty = true;
            return;
        }
        for (var i = StartIndex; i < EndIndex; i++)
            SetVertexColors(info.CharacterInfo[i], GetVertexColorsForCharacter(i, EffectAngle, EffectBounds), false);
        Text.UpdateVertexData(RichTextVertexData.Colors);
    }

    /// <summary>The gradient's colour at each of the character's four vertices (reused array: read it before the next call).</summary>
    public Color[] GetVertexColorsForCharacter(int charIndex, float gradientRotationAngle, Bounds textBounds)
    {
        var ch = TextInfo!.CharacterInfo[charIndex];
        var (s, c) = MathF.SinCos(gradientRotationAngle * 0.017453292f);
        var cx = textBounds.Center.X;
        var cy = textBounds.Center.Y;
        var min = textBounds.Min;
        var max = textBounds.Max;
        // Near and far ends of the text along the gradient; at angle 0 they are simply min.X and
        // max.X.
        var lo = MathF.Abs(c) * min.X + MathF.Abs(s) * min.Y;
        var hi = MathF.Abs(c) * max.X + MathF.Abs(s) * max.Y;
        var mesh = MeshOf(ch.MaterialReferenceIndex);
        for (var k = 0; k < 4; k++)
        {
            var v = mesh != null && ch.VertexIndex >= 0 ? mesh.Vertices[ch.VertexIndex + k] : Corner(ch, k);
            // Equal ends would divide by zero, so the start colour is used. At angle 0 with bounds
            // from -50 to 50, a vertex at x = 25 gives 0.75.
            var t = lo == hi ? 0f : Math.Clamp((cx + c * (v.X - cx) - s * (v.Y - cy) - lo) / (hi - lo), 0f, 1f);
            // With offset 0.5, a position of 0.75 becomes 1.25: looping wraps it to 0.25,
            // otherwise the clamp below holds it at 1.
            t += EffectOffset;
            // Without an offset t already lies in 0 … 1; wrapping it would give the far edge the start colour.
            if (LoopEffect && EffectOffset != 0f) t -= MathF.Floor(t);
            _colors[k] = EffectGradient.Evaluate(Math.Clamp(t, 0f, 1f));
        }
        return _colors;
    }

    public void SetVertexColors(RichTextCharacter characterInfo, Color[] vertexColors, bool updateInstantly)
    {
        if (!characterInfo.IsVisible) return;
        var mesh = MeshOf(characterInfo.MaterialReferenceIndex);
        if (mesh == null) return;
        // Replaces the whole colour, alpha included; the text's own alpha is not multiplied in
        // here.
        for (var k = 0; k < 4; k++) mesh.Colors32[characterInfo.VertexIndex + k] = vertexColors[k];
        if (updateInstantly) Push(RichTextVertexData.Colors);
    }

    /// <summary>
    /// Takes radians, unlike EffectAngle; (1, 0) turned by π/2 becomes (0, 1).
    /// </summary>
    public static Vector2 RotateVector(Vector2 vector, float angleRad)
    {
        var (s, c) = MathF.SinCos(angleRad);
        return new Vector2(vector.X * c - vector.Y * s, vector.X * s + vector.Y * c);
    }

    private static Vector3 Corner(in RichTextCharacter ch, int k) => k switch
    {
        0 => ch.BottomLeft,
        1 => ch.TopLeft,
        2 => ch.TopRight,
        _ => ch.BottomRight,
    };
}
