using Rodidu.Storage.Settings;

namespace Slamfall.Storage.Settings;

/// <summary>The game's settings: the framework's plus the match-select board's zoom and the cutscene switch, which are read when needed, not applied at start.</summary>
public class SlamfallSettingsController : RodiduSettingsController
{
    private const string MatchSelectZoomKey = "match_select_zoom";
    private const string CutscenesEnabledKey = "cutscenes_enabled";
    private const float DefaultMatchSelectZoom = 1f;

    /// <summary>The settings singleton as the game's class; null when it is a plain framework controller.</summary>
    public static SlamfallSettingsController? TypedInstance => Instance as SlamfallSettingsController;

    public float MatchSelectZoom
    {
        get => Storage.GetFloat(SettingsFileName, MatchSelectZoomKey, DefaultMatchSelectZoom);
        set => SetMatchSelectZoom(value);
    }

    public bool CutscenesEnabled
    {
        get => Storage.GetBool(SettingsFileName, CutscenesEnabledKey, true);
        set => SetCutscenesEnabled(value);
    }

    public virtual void SetMatchSelectZoom(float zoom) => ChangeNumber("set_match_select_zoom", MatchSelectZoomKey, zoom, DefaultMatchSelectZoom, null);

    public virtual void SetCutscenesEnabled(bool enabled) => ChangeFlag("set_cutscenes_enabled", CutscenesEnabledKey, enabled, true, null);
}
