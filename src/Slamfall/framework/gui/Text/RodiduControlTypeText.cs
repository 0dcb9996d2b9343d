using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Utils.Strings;

namespace Rodidu.GUI.Text;

/// <summary>
/// A label whose key reads differently per kind of device: it shows the key plus the current control type's suffix
/// ("_kb", "_controller" ...) when the string table has that key, else the plain key, and rebuilds when the player
/// switches device.
/// </summary>
public class RodiduControlTypeText : RodiduText
{
    private string _controlTypeSuffix = "";

    public RodiduControlTypeText() => _displayWarnings = true;

    public string ControlTypeSuffix
    {
        get => _controlTypeSuffix;
        set => _controlTypeSuffix = value ?? "";
    }

    public RodiduControlsManager controlsManager => RodiduControlsManager.Instance;

    public override string SetTextString(bool withWarning = true)
    {
        var suffixed = new DynamicString(String) { StringKey = String.StringKey + _controlTypeSuffix };
        // The suffixed key is only probed: most texts have none, and that is no fault.
        return StringLoader.Instance.HasString(suffixed.StringKey)
            ? BuildDynamicString(suffixed, withWarning)
            : BuildDynamicString(String, withWarning);
    }

    public virtual void OnControlTypeChanged(ControlTypeChanged gameEvent)
    {
        _controlTypeSuffix = controlsManager.GetControllerTypeSuffix(gameEvent.CurrentControlType);
        ResetString();
        RodiduDebug.Log(string.Format(nameof(RodiduControlTypeText) + ".OnControlTypeChanged New Control Type: {0} suffix: {1}",
            gameEvent.CurrentControlType, _controlTypeSuffix));
    }

    protected override void Awake()
    {
        _controlTypeSuffix = controlsManager.ControllerTypeSuffix;
        base.Awake();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ControlTypeChanged.AddListener(OnControlTypeChanged);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ControlTypeChanged.RemoveListener(OnControlTypeChanged, 0);
    }
}
