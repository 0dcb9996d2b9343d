namespace Engine.UI;

/// <summary>The per-character layout of a <see cref="RichText"/> and its mesh, as of its last regeneration.</summary>
public sealed class RichTextInfo
{
    private RichTextCharacter[] _characters = new RichTextCharacter[32];

    /// <summary>Characters laid out, markup excluded (spaces and line breaks included).</summary>
    public int CharacterCount { get; internal set; }

    public int LineCount { get; internal set; }

    /// <summary>Entries 0 … <see cref="CharacterCount"/> - 1 are the current characters.</summary>
    public RichTextCharacter[] CharacterInfo => _characters;

    /// <summary>One entry per sub-mesh; a text uses one face, so one entry.</summary>
    public RichTextMeshInfo[] MeshInfo { get; } = { new() };

    /// <summary>A copy of every sub-mesh's vertices.</summary>
    public RichTextMeshInfo[] CopyMeshInfoVertexData()
    {
        var copy = new RichTextMeshInfo[MeshInfo.Length];
        for (var i = 0; i < copy.Length; i++) copy[i] = MeshInfo[i].Copy();
        return copy;
    }

    internal void EnsureCharacters(int count)
    {
        if (_characters.Length < count) Array.Resize(ref _characters, Math.Max(count, _characters.Length * 2));
    }
}
