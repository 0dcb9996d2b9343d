using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Rodidu.GUI.Animators.Text;

/// <summary>
/// A per-character effect that a <see cref="RodiduTextAnimator"/> runs on its label: it writes vertex positions or
/// colours of the characters StartIndex … EndIndex - 1 straight into the text mesh, then pushes what it changed.
/// </summary>
[Serializable]
public abstract class ATextVertexEffect
{
    public RodiduTextAnimator? TextAnimator;
    public bool IsApplied;
    public bool IsDirty;
    protected int _startIndex = -1;
    protected int _endIndex = -1;
    protected Bounds _effectBounds;
    protected Action? _onEffectFinished;
    public bool BoundsIsCached;

    protected ATextVertexEffect(RodiduTextAnimator? textAnimator)
    {
        _startIndex = -1;
        _endIndex = -1;
        TextAnimator = textAnimator;
        CacheEffectBounds();
    }

    public RichText? Text => TextAnimator != null ? TextAnimator.TextMesh : null;

    public RichTextInfo? TextInfo => Text.IsAlive() ? Text.TextInfo : null;

    public int EndIndex
    {
        get
        {
            var n = TextInfo?.CharacterCount ?? 0;
            return _endIndex < 0 ? n : Math.Min(_endIndex, n);
        }
    }

    public int StartIndex => Math.Clamp(_startIndex, 0, EndIndex);

    public Bounds EffectBounds
    {
        get
        {
            if (!BoundsIsCached) CacheEffectBounds();
            return _effectBounds;
        }
        set => _effectBounds = value;
    }

    /// <summary>Raised by the animator once, in the frame the effect is done.</summary>
    public event Action? OnEffectFinished
    {
        add => _onEffectFinished += value;
        remove => _onEffectFinished -= value;
    }

    internal void InvokeEffectFinished() => _onEffectFinished?.Invoke();

    /// <summary>For an effect played again: not applied, bounds read again, no listeners.</summary>
    protected void ResetRun()
    {
        IsApplied = false;
        IsDirty = false;
        _onEffectFinished = null;
        BoundsIsCached = false;
        CacheEffectBounds();
    }

    public virtual void OnUpdate(float delta)
    {
        if (!IsDirty) return;
        ApplyEffect();
        IsDirty = false;
    }

    public virtual bool IsEffectDone() => false;

    /// <summary>The text was regenerated: bounds are stale, and an applied effect applies itself to the new mesh.</summary>
    public virtual void OnTextChanged()
    {
        BoundsIsCached = false;
        if (!IsApplied) return;
        IsApplied = false;
        ApplyEffect();
    }

    public abstract void ApplyEffect();

    public virtual void ApplyEffectCheck()
    {
        if (TextAnimator != null) TextAnimator.CheckForMeshUpdate();
        IsApplied = true;
    }

    public virtual void CacheEffectBounds()
    {
        if (TextInfo == null) return;
        _effectBounds = CreateSubstringBounds(StartIndex, EndIndex);
        BoundsIsCached = true;
    }

    /// <summary>Bounds of the characters s … e; the whole range gives the text mesh's own bounds.</summary>
    public virtual Bounds CreateSubstringBounds(int startIndex, int endIndex)
    {
        var info = TextInfo!;
        var n = info.CharacterCount;
        var last = Math.Max(n - 1, 0);
        var e = Math.Clamp(endIndex, 0, last);
        var s = Math.Clamp(startIndex, 0, e);
        if (e == last && s == 0) return Text!.Bounds;
        var chars = info.CharacterInfo;
        var minX = chars[s].TopLeft.X;
        var minY = chars[s].BottomLeft.Y;
        var maxY = chars[s].TopLeft.Y;
        var maxX = chars[s].TopRight.X;
        for (var i = s; i < e; i++)
        {
            minX = Math.Min(minX, chars[i].TopLeft.X);
            minY = Math.Min(minY, chars[i].BottomLeft.Y);
            maxY = Math.Max(maxY, chars[i].TopLeft.Y);
        }
        for (var i = s; i <= e; i++) maxX = Math.Max(maxX, chars[i].TopRight.X);
        return new Bounds(new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, 0f), new Vector3((maxX - minX) / 2f, (maxY - minY) / 2f, 0f));
    }

    public virtual void OnAnimatorValidate(RodiduTextAnimator animator, bool isDirty = true)
    {
        TextAnimator = animator;
        IsDirty = isDirty;
        IsApplied = false;
        CacheEffectBounds();
    }

    /// <summary>Hands the changed part of the mesh to the renderer.</summary>
    protected void Push(RichTextVertexData parts)
    {
        var text = Text;
        if (text != null) text.UpdateVertexData(parts);
    }

    /// <summary>The characters' vertices and colours of sub-mesh <paramref name="index"/> of the current mesh.</summary>
    protected RichTextMeshInfo? MeshOf(int index)
    {
        var info = TextInfo;
        return info == null || index >= info.MeshInfo.Length ? null : info.MeshInfo[index];
    }
}
