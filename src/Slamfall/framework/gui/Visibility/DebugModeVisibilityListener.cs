/*
 * Switches a target object on or off from two inputs, the hide mode and the player's debug
 * setting. Waking, a new target, a new mode and a DebugModeChanged event all end in SetVisibility,
 * with CheckDebugModeVisibility deciding the answer.
 */
using Engine.Core;
using Engine.Tweening;
using Rodidu.Storage.Settings;
using Rodidu.Storage.Settings.Events;

namespace Rodidu.GUI;

/// <summary>Shows or hides its target with the player's debug-mode setting.</summary>
public class DebugModeVisibilityListener : Behaviour
{
    private HideMode _mode = HideMode.HideOnNormal;
    private GameObject? _target;

    public HideMode Mode { get => _mode; set => SetHideMode(value); }

    public GameObject? Target { get => _target; set => SetTarget(value); }

    protected override void Awake()
    {
        SetVisibility(CheckDebugModeVisibility());
        DebugModeChanged.AddListener(OnDebugModeChanged);
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        DebugModeChanged.Listeners -= OnDebugModeChanged;
    }

    public virtual void SetVisibility(bool visible)
    {
        // Without a target the answer is dropped; SetTarget works it out again once one is
        // assigned.
        if (_target != null) _target.SetActive(visible);
    }

    public virtual void SetTarget(GameObject? target)
    {
        if (_target == target) return;
        _target = target;
        SetVisibility(CheckDebugModeVisibility());
    }

    public virtual void SetHideMode(HideMode mode)
    {
        if (_mode == mode) return;
        _mode = mode;
        SetVisibility(CheckDebugModeVisibility());
    }

    public virtual bool CheckDebugModeVisibility() => CheckDebugModeVisibility(RodiduSettingsController.Instance.DebugMode);

    /// <summary>
    /// With the setting at None, HideOnDebug gives true and HideOnNormal false; a value above None
    /// swaps the two. NeverHide falls to the default arm.
    /// </summary>
    public virtual bool CheckDebugModeVisibility(DebugSetting debugMode) => _mode switch
    {
        HideMode.AlwaysHide => false,
        HideMode.HideOnDebug => debugMode == DebugSetting.None,
        HideMode.HideOnNormal => debugMode > DebugSetting.None,
        _ => true,
    };

    /// <summary>
    /// Uses the value carried by the event, so the controller need not hold it yet.
    /// </summary>
    public virtual void OnDebugModeChanged(DebugModeChanged gameEvent) => SetVisibility(CheckDebugModeVisibility(gameEvent.SettingNewValue));
}
