using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// A sprite with a tint and a contrast. Its contrast material is made on the first request and handed back by
/// <see cref="ReleaseMaterial"/>, which its owner calls on the main thread when it is destroyed (never a
/// finalizer, which runs on another thread); a request after that makes a new one.
/// </summary>
public class ColoredSprite
{
    public const string ContrastShaderName = "UI/Rodidu/RemoveContrast";

    private static Shader? s_shader;
    private static readonly int ContrastId = Shader.PropertyToID("_Contrast");
    private static readonly int StraightAlphaInputId = Shader.PropertyToID("_StraightAlphaInput");

    private Material? _contrastMat;

    public ColoredSprite() { }

    public ColoredSprite(Sprite? sprite) => this.sprite = sprite;

    public ColoredSprite(Sprite? sprite, Color color) : this(sprite) => this.color = color;

    public ColoredSprite(Sprite? sprite, Color color, float contrast) : this(sprite, color) => this.contrast = contrast;

#pragma warning disable IDE1006 // The item's fields keep their data-object names.
    public Sprite? sprite;
    public Color color = Color.White;
    public float contrast = 1f;
#pragma warning restore IDE1006

    /// <summary>The material with this sprite's contrast; none when the contrast shader is missing.</summary>
    public Material? ContrastMat
    {
        get
        {
            if (_contrastMat is null)
            {
                s_shader ??= Shader.Find(ContrastShaderName);
                if (s_shader is null) return null;
                _contrastMat = new Material(s_shader) { HideAndDontSave = true };
                _contrastMat.SetInt(StraightAlphaInputId, 1);
            }
            _contrastMat.SetFloat(ContrastId, contrast);
            return _contrastMat;
        }
    }

    /// <summary>The material made so far, without making one.</summary>
    public Material? CurrentMaterial => _contrastMat;

    public void ReleaseMaterial()
    {
        if (_contrastMat is null) return;
        _contrastMat.Release();
        _contrastMat = null;
    }

    public override string ToString() => sprite is null ? "none" : sprite.Name;
}
