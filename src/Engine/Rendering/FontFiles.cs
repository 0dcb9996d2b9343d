namespace Engine.Rendering;

/// <summary>The shipped font files, in the "fonts" folder of the assets.</summary>
public static class FontFiles
{
    public const string Folder = "fonts";

    public static string FileName(FontKind kind) => kind switch
    {
        FontKind.Display => "LeagueSpartan-Bold.otf",
        _ => "ComicNeue-Bold.otf",
    };
}
