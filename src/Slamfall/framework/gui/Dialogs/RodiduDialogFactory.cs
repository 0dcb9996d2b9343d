using Rodidu.Storage.Settings;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.Strings;

namespace Rodidu.GUI.Dialogs;

/// <summary>
/// Makes dialog instances and builds the framework's own confirmation dialogs, among them the analytics consent
/// question of the launch.
/// </summary>
public class RodiduDialogFactory : RodiduSingletonPersistent<RodiduDialogFactory>
{
    public const int AnalyticsConfirmationPriority = 100;

    private static readonly Action ConfirmAnalytics = static () => RodiduSettingsController.Instance.AnalyticsEnabled = AnalyticsSetting.Enabled;
    private static readonly Action DeclineAnalytics = static () => RodiduSettingsController.Instance.AnalyticsEnabled = AnalyticsSetting.DoNotShare;

    public static RodiduDialogController Controller => RodiduDialogController.Instance;

    /// <summary>A yes/no dialog; opened at <paramref name="priority"/> when <paramref name="open"/>, otherwise set up and hidden.</summary>
    public virtual RodiduConfirmationDialog? CreateConfirmationDialog(DynamicString messageKey, Action? onConfirmPressed, Action? onCancelPressed,
        string confirmTextKey = "confirm", string cancelTextKey = "cancel", bool open = true, int priority = 0)
    {
        var dialog = RodiduConfirmationDialogTemplate.Build();
        dialog.Setup(messageKey, new DynamicString(confirmTextKey), onConfirmPressed, new DynamicString(cancelTextKey), onCancelPressed);
        if (open) dialog.OpenDialog(priority);
        return dialog;
    }

    /// <summary>Asks the player whether analytics may be shared; "yes" stores Enabled, "no" DoNotShare.</summary>
    public virtual RodiduConfirmationDialog? DisplayAnalyticsConfirmation() =>
        CreateConfirmationDialog("enable_analytics_message", ConfirmAnalytics, DeclineAnalytics, "yes", "no", true, AnalyticsConfirmationPriority);
}
