using Engine.UI;

namespace Rodidu.GUI.Animators.Text;

/// <summary>
/// Fades every visible character from the alpha it had when the fade first applied to <see cref="AlphaTarget"/>
/// (times the text's alpha) over <see cref="Duration"/>; a duration of 0 sets it at once, a negative one never ends.
/// </summary>
[Serializable]
public class TextFadeToEffect : ATextVertexEffect
{
    public float Duration;
    public float TimeElapsed;
    public float AlphaTarget;
    public List<float[]?> StartingAlphas = new();
    public bool StartingAlphasCached;

    public TextFadeToEffect(RodiduTextAnimator? textAnimator, float alpha, float duration) : base(textAnimator)
    {
        AlphaTarget = alpha;
        Duration = duration;
        TimeElapsed = 0f;
    }

    public override void OnUpdate(float delta)
    {
        TimeElapsed = Math.Min(TimeElapsed + delta, Duration);
        ApplyEffect();
    }

    public override bool IsEffectDone() => Duration >= 0f && Duration <= TimeElapsed;

    public override void ApplyEffectCheck()
    {
        base.ApplyEffectCheck();
        CacheStartingAlphas();
    }

    public void CacheStartingAlphas()
    {
        if (StartingAlphasCached) return;
        var info = TextInfo;
        if (info == null) return;
        StartingAlphasCached = true;
        for (var i = StartIndex; i < EndIndex; i++)
        {
            var ch = info.CharacterInfo[i];
            var mesh = MeshOf(ch.MaterialReferenceIndex);
            if (!ch.IsVisible || mesh == null)
            {
                StartingAlphas.Add(null);
                continue;
            }
            var alphas = new float[4];
            for (var k = 0; k < 4; k++) alphas[k] = mesh.Colors32[ch.VertexIndex + k].A / 255f;
            StartingAlphas.Add(alphas);
        }
    }

    public override void ApplyEffect()
    {
        ApplyEffectCheck();
        var info = TextInfo;
        var text = Text;
        if (info == null || text == null) return;
        // Characters that a text change added after the fade began have no starting alphas and keep their own.
        var end = Math.Min(EndIndex, StartingAlphas.Count);
        for (var i = StartIndex; i < end; i++)
            SetVertexAlphas(info.CharacterInfo[i], StartingAlphas[i], text.Alpha * AlphaTarget, false);
        text.UpdateVertexData(RichTextVertexData.Colors);
    }

    public void SetVertexAlphas(RichTextCharacter characterInfo, float[]? startingAlphas, float alpha, bool updateInstantly)
    {
        if (!characterInfo.IsVisible || startingAlphas == null) return;
        var mesh = MeshOf(characterInfo.MaterialReferenceIndex);
        if (mesh == null) return;
        for (var k = 0; k < 4; k++)
        {
            var value = Duration <= 0f ? alpha : startingAlphas[k] + (alpha - startingAlphas[k]) / Duration * TimeElapsed;
            mesh.Colors32[characterInfo.VertexIndex + k].A = (byte)Math.Clamp((int)(value * 255f), 0, 255);
        }
        if (updateInstantly) Push(RichTextVertexData.Colors);
    }
}
