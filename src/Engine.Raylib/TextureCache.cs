using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's textures, made on first use and freed when the engine releases a texture (drained
/// at the start of each frame, on the main thread) or when the renderer closes.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<int, (Texture2D Texture, int Version)> _pixels = new();
    private readonly Dictionary<int, RenderTexture2D> _targets = new();

    /// <summary>Frees the copies of textures the engine released since the last frame.</summary>
    public void DrainReleased()
    {
        while (RenderResources.TryTakeReleased(out var id))
        {
            if (_pixels.Remove(id, out var p)) Rl.UnloadTexture(p.Texture);
            if (_targets.Remove(id, out var t)) Rl.UnloadRenderTexture(t);
        }
    }

    /// <summary>The GPU texture to sample for <paramref name="texture"/>; false for a released one.</summary>
    public bool TryGet(Texture texture, out Texture2D gpu, out bool bottomUp)
    {
        gpu = default;
        bottomUp = false;
        if (texture.IsReleased) return false;
        switch (texture)
        {
            case PixelTexture pixels:
                gpu = Pixels(pixels);
                return true;
            case RenderTexture target:
                gpu = Target(target).Texture;
                bottomUp = true;
                return true;
        }
        return false;
    }

    public RenderTexture2D Target(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture.Id, out var target)) return target;
        target = Rl.LoadRenderTexture(texture.Width, texture.Height);
        Rl.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        _targets[texture.Id] = target;
        return target;
    }

    public void Dispose()
    {
        foreach (var p in _pixels.Values) Rl.UnloadTexture(p.Texture);
        foreach (var t in _targets.Values) Rl.UnloadRenderTexture(t);
        _pixels.Clear();
        _targets.Clear();
    }

    private unsafe Texture2D Pixels(PixelTexture texture)
    {
        if (_pixels.TryGetValue(texture.Id, out var entry) && entry.Version == texture.Version) return entry.Texture;
        fixed (Core.Color32* data = texture.Pixels)
        {
            if (_pixels.ContainsKey(texture.Id))
            {
                Rl.UpdateTexture(entry.Texture, data);
            }
            else
            {
                var id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                entry.Texture = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Rl.SetTextureFilter(entry.Texture, texture.Bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
                Rl.SetTextureWrap(entry.Texture, TextureWrap.Clamp);
            }
        }
        _pixels[texture.Id] = (entry.Texture, texture.Version);
        return entry.Texture;
    }
}
