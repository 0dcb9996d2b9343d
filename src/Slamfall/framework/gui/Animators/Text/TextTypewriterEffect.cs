using Engine.Core;
using Engine.UI;

namespace Rodidu.GUI.Animators.Text;

/// <summary>
/// Reveals the text character by character over <see cref="Duration"/>, after a delay: the character at
/// NormalizedTime × (n - 1) and those before it are fully visible, the next one partly, the rest hidden.
/// </summary>
[Serializable]
public class TextTypewriterEffect : TextGradientEffect
{
    private static Gradient? s_typewriterGradient;

    public float Duration;
    public float TimeElapsed;

    public TextTypewriterEffect(RodiduTextAnimator? textAnimator, float duration, float delay)
        : base(textAnimator, TypewriterGradient, 0f)
    {
        Duration = duration;
        TimeElapsed = -delay;
    }

    /// <summary>Types the text again as one made now: over <paramref name="duration"/> after <paramref name="delay"/>, with no listeners.</summary>
    internal void Replay(float duration, float delay)
    {
        ResetRun();
        EffectGradient = TypewriterGradient;
        EffectAngle = 0f;
        EffectOffset = 0f;
        LoopEffect = true;
        IsDirty = true;
        Duration = duration;
        TimeElapsed = -delay;
    }

    /// <summary>White throughout, alpha falling linearly from 1 to 0.</summary>
    public static Gradient TypewriterGradient => s_typewriterGradient ??= new Gradient(
        new[] { new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f) },
        new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });

    /// <summary>Share of the reveal done, 0 … 1; a reveal of no duration is done as soon as its delay is over.</summary>
    public float NormalizedTime => Duration > 0f ? Math.Clamp(TimeElapsed / Duration, 0f, 1f) : TimeElapsed >= 0f ? 1f : 0f;

    public override void OnUpdate(float delta)
    {
        TimeElapsed = Math.Min(TimeElapsed + delta, Duration);
        ApplyEffect();
    }

    public override bool IsEffectDone() => Duration <= TimeElapsed;

    public override void ApplyEffect()
    {
        ApplyEffectCheck();
        var info = TextInfo;
        var text = Text;
        if (info == null || text == null) return;
        var n = info.CharacterCount;
        var reached = NormalizedTime * (n - 1);
        for (var i = StartIndex; i < EndIndex; i++)
        {
            var alpha = text.Alpha * EffectGradient.Evaluate(Math.Clamp(i - reached, 0f, 1f)).A;
            SetVertexAlphas(info.CharacterInfo[i], alpha, false);
        }
        text.UpdateVertexData(RichTextVertexData.Colors);
    }

    public void SetVertexAlphas(RichTextCharacter characterInfo, float alpha, bool updateInstantly)
    {
        if (!characterInfo.IsVisible) return;
        var mesh = MeshOf(characterInfo.MaterialReferenceIndex);
        if (mesh == null) return;
        var a = (byte)Math.Clamp((int)(alpha * 255f), 0, 255);
        for (var k = 0; k < 4; k++) mesh.Colors32[characterInfo.VertexIndex + k].A = a;
        if (updateInstantly) Push(RichTextVertexData.Colors);
    }
}
