namespace Engine.Rendering;

/// <summary>
/// A shader the renderer knows by name. The backend carries the programs; the engine names them, so materials and
/// effects can be configured and tested without a GPU.
/// </summary>
public sealed class Shader
{
    private static readonly Dictionary<string, int> s_propertyIds = new(StringComparer.Ordinal);
    private static readonly Lock s_lock = new();

    /// <summary>Images and meshes as they are, tinted and blended by their material.</summary>
    public static readonly Shader Default = new("UI/Default");

    /// <summary>Four-tap box filter for drawing an image down to a smaller size.</summary>
    public static readonly Shader Downsample = new("Blur/Downsample");

    /// <summary>Nine-tap Gaussian along the material's "_Direction" vector, in texels.</summary>
    public static readonly Shader SeparableBlur = new("Blur/Separable");

    private static readonly Shader[] s_builtIn = [Default, Downsample, SeparableBlur];
    private static readonly List<Shader> s_declared = new();

    private Shader(string name) => Name = name;

    public string Name { get; }

    /// <summary>The built-in shader of that name, or null.</summary>
    public static Shader? Find(string name)
    {
        foreach (var shader in s_builtIn)
            if (shader.Name == name) return shader;
        lock (s_lock)
            foreach (var shader in s_declared)
                if (shader.Name == name) return shader;
        return null;
    }

    /// <summary>
    /// Makes a shader known by name, as content that ships one would; a backend without a program of that name
    /// draws it as <see cref="Default"/>. Declaring a name twice gives the same shader.
    /// </summary>
    public static Shader Declare(string name)
    {
        var found = Find(name);
        if (found is not null) return found;
        lock (s_lock)
        {
            var shader = new Shader(name);
            s_declared.Add(shader);
            return shader;
        }
    }

    /// <summary>A number standing for a property name, the same for the whole run.</summary>
    public static int PropertyToID(string name)
    {
        lock (s_lock)
        {
            if (!s_propertyIds.TryGetValue(name, out var id))
            {
                id = s_propertyIds.Count + 1;
                s_propertyIds[name] = id;
            }
            return id;
        }
    }

    public override string ToString() => Name;
}
