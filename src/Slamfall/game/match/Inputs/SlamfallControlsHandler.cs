using Rodidu.Inputs;
using Rodidu.Utils.Singleton;

namespace Slamfall.Inputs;

/// <summary>
/// Owns the live match controls of a scene: loads their saved overrides when it wakes and enables them exactly
/// while it is enabled. <see cref="Controls"/> is shared by every user, with or without a handler.
/// </summary>
public class SlamfallControlsHandler : RodiduSingleton<SlamfallControlsHandler>
{
    private static SlamfallControls? s_controls;

    internal static void ResetStatics()
    {
        s_controls?.Disable();
        s_controls = null;
    }

    public static string BindingsSaveKey { get; set; } = "match_bindings";

    public static SlamfallControls Controls => s_controls ??= new SlamfallControls();

    public static void LoadControlBindings() => LoadControlBindings(BindingsSaveKey, Controls);

    public static void LoadControlBindings(string controlsSaveKey, SlamfallControls controls) =>
        ControlBindingsStore.Load(controlsSaveKey, controls.Asset);

    public static void SaveControlBindings() => SaveControlBindings(BindingsSaveKey, Controls);

    public static void SaveControlBindings(string controlsSaveKey, SlamfallControls controls) =>
        ControlBindingsStore.Save(controlsSaveKey, controls.Asset);

    protected override void Awake()
    {
        base.Awake();
        SetSelfInstance(this);
        LoadControlBindings();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Controls.Enable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Controls.Disable();
    }
}
