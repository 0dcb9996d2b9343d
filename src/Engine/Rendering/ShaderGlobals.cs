using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Textures and vectors published by name for every material of the world to sample (a blurred copy of the screen
/// for backdrops, its texel size). Kept per world.
/// </summary>
public sealed class ShaderGlobals
{
    private static readonly ConditionalWeakTable<Core.World, ShaderGlobals> s_perWorld = new();
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);

    public static ShaderGlobals Current => s_perWorld.GetValue(Core.World.Current, static _ => new ShaderGlobals());

    public void SetTexture(string name, Texture? texture)
    {
        if (texture == null) _textures.Remove(name);
        else _textures[name] = texture;
    }

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);
}
