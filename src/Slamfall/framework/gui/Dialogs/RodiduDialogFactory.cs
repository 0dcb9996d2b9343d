using Engine.Core;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.Strings;

namespace Rodidu.GUI.Dialogs;

/// <summary>
/// Turns dialog templates into dialog instances: one template per dialog class, found under its exact class. It
/// builds the framework's own confirmation dialogs (notice, yes/no, three-button) and the analytics consent question.
/// </summary>
public class RodiduDialogFactory : RodiduSingletonPersistent<RodiduDialogFactory>
{
    public const int AnalyticsConfirmationPriority = 100;
    public const string NoticeConfirmStringKey = "okay";
    public const string ConfirmStringKey = "confirm";
    public const string CancelStringKey = "cancel";

    private static readonly Action ConfirmAnalytics = static () => RodiduSettingsController.Instance.AnalyticsEnabled = AnalyticsSetting.Enabled;
    private static readonly Action DeclineAnalytics = static () => RodiduSettingsController.Instance.AnalyticsEnabled = AnalyticsSetting.DoNotShare;

    private Dictionary<int, RodiduDialogTemplate>? _dialogPrefabsDictionary;

    public static RodiduDialogController Controller => RodiduDialogController.Instance;

    /// <summary>The dialog templates, one per dialog class; the framework's confirmation dialog is there from the start.</summary>
    public List<RodiduDialogTemplate> DialogPrefabs { get; } = [RodiduConfirmationDialogTemplate.Template];

    /// <summary>The templates with their class keys, filled from <see cref="DialogPrefabs"/> at initialisation.</summary>
    public List<RodiduDialogWithTypeHash> DialogPrefabsNew { get; } = new();

    /// <summary>Class key to template, built on first use; a second template of a class already there is refused.</summary>
    public Dictionary<int, RodiduDialogTemplate> DialogPrefabsDictionary
    {
        get
        {
            if (_dialogPrefabsDictionary is not null) return _dialogPrefabsDictionary;
            var map = new Dictionary<int, RodiduDialogTemplate>();
            foreach (var entry in DialogPrefabsNew)
            {
                if (entry.Dialog is null || entry.TypeHash == RodiduDialogWithTypeHash.NoTypeHash) continue;
                if (!map.TryAdd(entry.TypeHash, entry.Dialog))
                    RodiduDebug.LogError("RodiduDialogFactory.DialogPrefabsDictionary a second template for " + entry.Dialog.DialogType.Name + " is ignored!");
            }
            return _dialogPrefabsDictionary = map;
        }
    }

    public override bool Initialize()
    {
        var first = base.Initialize();
        if (first)
            foreach (var template in DialogPrefabs)
                DialogPrefabsNew.Add(new RodiduDialogWithTypeHash(template));
        return first;
    }

    /// <summary>The template of exactly class <typeparamref name="T"/>, or none.</summary>
    public virtual RodiduDialogTemplate? GetPrefabFromType<T>() where T : RodiduDialog
    {
        return DialogPrefabsDictionary.TryGetValue(RodiduDialogWithTypeHash.TypeHashOf(typeof(T)), out var template)
               && template.DialogType == typeof(T) ? template : null;
    }

    /// <summary>A new instance of the template of <typeparamref name="T"/>, bearing the template's name, neither set up nor opened.</summary>
    public virtual T? InstantiateFromPrefab<T>(int priority = 0) where T : RodiduDialog
    {
        var template = GetPrefabFromType<T>();
        if (template is null)
        {
            RodiduDebug.LogError(string.Format(nameof(RodiduDialogFactory) + ".InstantiateFromPrefab no prefab for {0} found!", typeof(T).Name));
            return null;
        }
        return RodiduDialog.InstantiateFromPrefab<T>(template, priority);
    }

    /// <summary>A notice: the message and one button.</summary>
    public virtual RodiduConfirmationDialog? CreateConfirmationDialog(DynamicString messageKey, Action? onConfirmPressed,
        string confirmTextKey = NoticeConfirmStringKey, bool open = true, int priority = 0)
    {
        var dialog = InstantiateFromPrefab<RodiduConfirmationDialog>(priority);
        if (dialog.IsNull()) return null;
        dialog.Setup(messageKey, new DynamicString(confirmTextKey), onConfirmPressed);
        return OpenIf(dialog, open, priority);
    }

    /// <summary>A yes/no dialog: cancel on the left, confirm on the right.</summary>
    public virtual RodiduConfirmationDialog? CreateConfirmationDialog(DynamicString messageKey, Action? onConfirmPressed, Action? onCancelPressed,
        string confirmTextKey = ConfirmStringKey, string cancelTextKey = CancelStringKey, bool open = true, int priority = 0)
    {
        var dialog = InstantiateFromPrefab<RodiduConfirmationDialog>(priority);
        if (dialog.IsNull()) return null;
        dialog.Setup(messageKey, new DynamicString(confirmTextKey), onConfirmPressed, new DynamicString(cancelTextKey), onCancelPressed);
        return OpenIf(dialog, open, priority);
    }

    /// <summary>
    /// A yes/no question about something that cannot be taken back (quitting, restarting, resetting): it opens with
    /// "no" focused, so a hasty confirm key keeps things as they are.
    /// </summary>
    public virtual RodiduConfirmationDialog? CreateNoFirstConfirmationDialog(DynamicString messageKey, Action? onConfirmPressed, Action? onCancelPressed,
        int priority = 0)
    {
        var dialog = CreateConfirmationDialog(messageKey, onConfirmPressed, onCancelPressed, "yes", "no", false, priority);
        if (dialog.IsNull()) return null;
        dialog.FirstFocusItem = dialog.CancelButton;
        return OpenIf(dialog, true, priority);
    }

    /// <summary>A three-button dialog: cancel, alternative confirm and confirm, left to right.</summary>
    public virtual RodiduConfirmationDialog? CreateConfirmationDialog(DynamicString messageKey, Action? onConfirmPressed, Action? onAltConfirmPressed,
        string altConfirmTextKey, Action? onCancelPressed, string confirmTextKey = ConfirmStringKey, string cancelTextKey = CancelStringKey, bool open = true,
        int priority = 0)
    {
        var dialog = InstantiateFromPrefab<RodiduConfirmationDialog>(priority);
        if (dialog.IsNull()) return null;
        dialog.Setup(messageKey, new DynamicString(confirmTextKey), onConfirmPressed, new DynamicString(cancelTextKey), onCancelPressed,
            new DynamicString(altConfirmTextKey), onAltConfirmPressed);
        return OpenIf(dialog, open, priority);
    }

    /// <summary>
    /// Asks the player whether analytics may be shared; "yes" stores Enabled, "no" DoNotShare. The question belongs
    /// to no screen: it stays open whatever screen comes.
    /// </summary>
    public virtual RodiduConfirmationDialog? DisplayAnalyticsConfirmation()
    {
        var dialog = CreateConfirmationDialog("enable_analytics_message", ConfirmAnalytics, DeclineAnalytics, "yes", "no", false, AnalyticsConfirmationPriority);
        if (dialog.IsNull()) return null;
        dialog.BelongsToNoScreen = true;
        return OpenIf(dialog, true, AnalyticsConfirmationPriority);
    }

    private static RodiduConfirmationDialog OpenIf(RodiduConfirmationDialog dialog, bool open, int priority)
    {
        if (open) dialog.OpenDialog(priority);
        return dialog;
    }
}
