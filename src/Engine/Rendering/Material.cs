using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>How a surface is drawn: a shader, a tint, a main texture with its scale, a blend mode and named vectors.</summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<int, float> _floats = new();
    private readonly Dictionary<int, int> _ints = new();

    public Material(Shader shader, string name = "")
    {
        ArgumentNullException.ThrowIfNull(shader);
        Shader = shader;
        Name = name.Length > 0 ? name : shader.Name;
    }

    /// <summary>A copy of <paramref name="source"/>, vectors included.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Shader = source.Shader;
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTextureScale = source.MainTextureScale;
        Blend = source.Blend;
        foreach (var (key, value) in source._vectors) _vectors[key] = value;
        foreach (var (key, value) in source._floats) _floats[key] = value;
        foreach (var (key, value) in source._ints) _ints[key] = value;
    }

    public Shader Shader { get; }
    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture? MainTexture { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Kept out of saved scenes and lists of assets (materials effects make for themselves).</summary>
    public bool HideAndDontSave { get; set; }

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetFloat(int propertyId, float value) => _floats[propertyId] = value;

    public float GetFloat(int propertyId) => _floats.GetValueOrDefault(propertyId);

    /// <summary>The float set under <paramref name="propertyId"/>, or <paramref name="fallback"/> when none was.</summary>
    public float GetFloat(int propertyId, float fallback) => _floats.TryGetValue(propertyId, out var value) ? value : fallback;

    public bool HasFloat(int propertyId) => _floats.ContainsKey(propertyId);

    public void SetInt(int propertyId, int value) => _ints[propertyId] = value;

    public int GetInt(int propertyId) => _ints.GetValueOrDefault(propertyId);

    public bool IsReleased { get; private set; }

    /// <summary>
    /// Gives the material up, on the main thread, when its owner is destroyed (never from a finalizer); it no longer
    /// tints or textures what still refers to it.
    /// </summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        MainTexture = null;
        _floats.Clear();
        _ints.Clear();
        _vectors.Clear();
    }

    public override string ToString() => Name;
}
