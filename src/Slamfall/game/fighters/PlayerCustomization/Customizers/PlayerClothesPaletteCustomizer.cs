/*
 * Groups several colour customizers so that they act as one and hands each attachment or slot to
 * them in turn. Both apply methods walk PaletteColors in order, skip null entries and report
 * whether any entry wrote a colour. The palette does not set up its entries: each must have had
 * its own set-up before, or it matches nothing.
 */
using Engine.Skeleton;

namespace Slamfall.PlayerCustomization.Customizers;

/// <summary>A set of colour customizers worn together (a kit's main and trim colours); they apply in list order, the last match winning.</summary>
public class PlayerClothesPaletteCustomizer : PlayerCustomizer
{
    public List<PlayerAttachmentColorCustomizer?> PaletteColors { get; set; } = new();

    public override string ToString()
    {
        // The entries' texts are joined in list order, so the same colours in another order give
        // another text, as they can also give another look.
        var colours = new List<string>(PaletteColors.Count);
        foreach (var colour in PaletteColors)
            if (colour is not null) colours.Add(colour.ToString());
        return "PlayerClothesPaletteCustomizer_[" + string.Join("_", colours) + "]";
    }

    public bool SetAttachmentColorFromCustomizers(Attachment? attachment)
    {
        // Tested once here, so that a missing attachment is not logged again by each entry.
        if (attachment is null || string.IsNullOrEmpty(attachment.Name)) return false;
        var applied = false;
        // The |= operator evaluates its right side even when applied is already true, so later
        // entries still run; with red then blue both matching, the attachment ends up blue.
        foreach (var colour in PaletteColors)
            if (colour is not null) applied |= colour.SetAttachmentColor(attachment);
        return applied;
    }

    public bool SetSlotColorFromCustomizers(Slot? slot)
    {
        if (slot?.Data is null || string.IsNullOrWhiteSpace(slot.Data.Name))
        {
            RodiduDebug.LogError(nameof(PlayerClothesPaletteCustomizer) + ".SetSlotColorFromCustomizers(): slot was nullptr!");
            return false;
        }
        var applied = false;
        foreach (var colour in PaletteColors)
            if (colour is not null) applied |= colour.SetSlotColor(slot);
        return applied;
    }

    public static PlayerClothesPaletteCustomizer BuildPlayerClothesPaletteCustomizer(string customizerName, List<PlayerAttachmentColorCustomizer?> paletteColors,
        PlayerCustomizerType type = PlayerCustomizerType.ClothingColors, string description = "") =>
        BuildPlayerClothesPaletteCustomizer(null, customizerName, paletteColors, type, description);

    public static PlayerClothesPaletteCustomizer BuildPlayerClothesPaletteCustomizer(PlayerClothesPaletteCustomizer? customizer, string customizerName,
        List<PlayerAttachmentColorCustomizer?> paletteColors, PlayerCustomizerType type = PlayerCustomizerType.ClothingColors, string description = "")
    {
        var built = Fill(customizer ?? new PlayerClothesPaletteCustomizer(), customizerName, type, description);
        // The caller's list is kept, not copied, so later changes to it show in the palette; null
        // becomes an empty list.
        built.PaletteColors = paletteColors ?? new List<PlayerAttachmentColorCustomizer?>();
        return built;
    }
}
