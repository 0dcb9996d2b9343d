using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// An image the renderer can sample: pixels made by code (<see cref="PixelTexture"/>) or a target drawn into
/// (<see cref="RenderTexture"/>). The backend makes its GPU copy on first use; <see cref="Release"/> hands it back,
/// on the main thread, when the owner is destroyed (never from a finalizer).
/// </summary>
public abstract class Texture
{
    private static int s_nextId;

    protected Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>Names the texture in the backend's cache; unique for the run.</summary>
    public int Id { get; }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    public bool IsReleased { get; private set; }

    /// <summary>(1 / width, 1 / height, width, height), the size shaders read.</summary>
    public Vector4 TexelSize => new(1f / Width, 1f / Height, Width, Height);

    /// <summary>Drops the backend's copy; drawing a released texture draws nothing.</summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        RenderResources.QueueRelease(Id);
    }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
