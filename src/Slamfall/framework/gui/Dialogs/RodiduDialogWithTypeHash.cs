namespace Rodidu.GUI.Dialogs;

/// <summary>A dialog template with the key of its own class; -1 means no key.</summary>
public sealed class RodiduDialogWithTypeHash
{
    public const int NoTypeHash = -1;

    public RodiduDialogWithTypeHash(RodiduDialogTemplate? dialog)
    {
        Dialog = dialog;
        TypeHash = dialog is null ? NoTypeHash : TypeHashOf(dialog.DialogType);
    }

    public RodiduDialogTemplate? Dialog { get; }

    public int TypeHash { get; }

    /// <summary>The key of a class: templates are found under their exact class only, never under a base class.</summary>
    public static int TypeHashOf(Type type)
    {
        var hash = type.GetHashCode();
        // -1 marks "no key"; a class whose hash happens to be -1 takes another value.
        return hash == NoTypeHash ? int.MinValue : hash;
    }
}
