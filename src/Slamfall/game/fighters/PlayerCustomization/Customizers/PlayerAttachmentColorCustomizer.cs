/*
 * Pairs one name pattern with one colour and writes that colour to the shape attachments or slots
 * whose names match. An instance comes from BuildPlayerAttachmentColorCustomizer, or has its
 * fields set and Awake called; until that set-up has run, no name matches. The instance setters
 * first ask ShouldColorAttachment, while the static SetAttachmentColor writes without a name test.
 * The setters return true only when a colour was written, so a palette can combine their results.
 */
using System.Globalization;
using Engine.Core;
using Engine.Skeleton;

namespace Slamfall.PlayerCustomization.Customizers;

/// <summary>Tints the attachments and slots whose names match <see cref="PlayerPatternCustomizer.MatchString"/> with <see cref="AttachmentColor"/>.</summary>
public class PlayerAttachmentColorCustomizer : PlayerPatternCustomizer
{
    public Color AttachmentColor { get; set; } = Color.White;

    /// <summary>
    /// The invariant culture keeps the decimal point the same whatever the machine's locale, so
    /// equal settings give equal text: 0.5 is written as 0.500.
    /// </summary>
    public override string ToString() => "PlayerAttachmentColorCustomizer_" + MatchString + "_" + string.Format(CultureInfo.InvariantCulture,
        "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", AttachmentColor.R, AttachmentColor.G, AttachmentColor.B, AttachmentColor.A);

    /// <summary>Matches the name after its folder part ("shirt/tank_main" is matched as "tank_main"); a name ending in "/" is matched whole.</summary>
    public bool ShouldColorAttachment(string? attachName)
    {
        if (attachName is null) return false;
        var slash = attachName.LastIndexOf('/');
        // LastIndexOf gives -1 for a name without a slash, which is then matched whole; "a/b/c" is
        // cut to "c".
        return Matches(slash >= 0 && slash < attachName.Length - 1 ? attachName[(slash + 1)..] : attachName);
    }

    public bool SetAttachmentColor(Attachment? attachment)
    {
        if (attachment is null)
        {
            RodiduDebug.LogError(nameof(PlayerAttachmentColorCustomizer) + ".SetAttachmentColor: attachment was nullptr!");
            return false;
        }
        // A matching name is not enough for true: an attachment that is no shape still gives
        // false.
        return ShouldColorAttachment(attachment.Name) && SetAttachmentColor(attachment, AttachmentColor);
    }

    /// <summary>Tints a shape attachment without testing its name (white resets it); other kinds carry no colour.</summary>
    public static bool SetAttachmentColor(Attachment? attachment, Color attachmentColor)
    {
        if (attachment is null)
        {
            RodiduDebug.LogError(nameof(PlayerAttachmentColorCustomizer) + ".SetAttachmentColor: attachment was nullptr!");
            return false;
        }
        if (attachment is not ShapeAttachment shape) return false;
        shape.Tint = attachmentColor;
        return true;
    }

    public bool SetSlotColor(Slot? slot)
    {
        if (slot?.Data is null || string.IsNullOrWhiteSpace(slot.Data.Name))
        {
            RodiduDebug.LogError(nameof(PlayerAttachmentColorCustomizer) + ".SetSlotColor(): attachment was nullptr!");
            return false;
        }
        // Slot names go through the same folder rule as attachment names.
        if (!ShouldColorAttachment(slot.Data.Name)) return false;
        slot.Color = AttachmentColor;
        return true;
    }

    public static PlayerAttachmentColorCustomizer BuildPlayerAttachmentColorCustomizer(string customizerName, Color attachmentColor,
        PlayerCustomizerType type = PlayerCustomizerType.ClothingColors, string description = "", string matchString = "") =>
        BuildPlayerAttachmentColorCustomizer(null, customizerName, attachmentColor, type, description, matchString);

    public static PlayerAttachmentColorCustomizer BuildPlayerAttachmentColorCustomizer(PlayerAttachmentColorCustomizer? customizer, string customizerName,
        Color attachmentColor, PlayerCustomizerType type = PlayerCustomizerType.ClothingColors, string description = "", string matchString = "")
    {
        // A customizer passed in is changed in place and returned, not copied.
        var built = Fill(customizer ?? new PlayerAttachmentColorCustomizer(), customizerName, type, description);
        built.MatchString = matchString;
        built.AttachmentColor = attachmentColor;
        // Must follow the MatchString assignment, because the set-up derives the match from it; a
        // later change of MatchString needs another call.
        built.SetupInternal();
        return built;
    }
}
