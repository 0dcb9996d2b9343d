using Engine.Skeleton;

namespace Slamfall.PlayerCustomization;

/// <summary>
/// One built skin of the skin cache: the skin handed out, the packed skin that owns its attachment copies (the
/// cache's own hold on it) and the hash of the customizer list it was built from.
/// </summary>
public record struct CachedSkinEntry(Skin? skin, PackedSkin? packed, long customizersHash)
{
    /// <summary>Lets go of the cache's hold: the attachments go once no skeleton shows the skin any more.</summary>
    public void Destroy()
    {
        packed?.Release();
        skin = null;
        packed = null;
        customizersHash = 0;
    }
}
