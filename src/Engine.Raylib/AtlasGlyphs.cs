namespace Engine.Raylib;

/// <summary>The glyph set loaded from the shipped font files, and the size of their atlases.</summary>
internal static class AtlasGlyphs
{
    /// <summary>Atlas size: with mipmaps and trilinear filtering it stays clean from ~24 px to ~150 px.</summary>
    public const int AtlasSize = 128;

    /// <summary>
    /// Latin-1 plus the few Windows-1252 extras (œ, Ÿ, dashes, curly quotes, €, ...). Raylib loads only
    /// ASCII unless it is given a list, and then draws every other letter as '?'.
    /// </summary>
    public static readonly int[] Codepoints = BuildCodepoints();

    private static int[] BuildCodepoints()
    {
        var list = new List<int>(208);
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        foreach (var c in "ŒœŠšŸŽž–—‘’“”•…€™") list.Add(c);
        return list.ToArray();
    }
}
