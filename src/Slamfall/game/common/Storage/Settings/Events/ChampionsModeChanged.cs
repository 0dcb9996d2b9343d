using Rodidu.Storage.Settings;
using Rodidu.Storage.Settings.Events;

namespace Slamfall.Storage.Settings.Events;

/// <summary>The champions mode was switched on or off; the settings dialog follows it with the difficulty. No setting raises it yet.</summary>
public class ChampionsModeChanged : ASettingEvent<ChampionsModeChanged, bool>
{
    public ChampionsModeChanged(RodiduSettingsController controller, bool settingOldValue, bool settingNewValue)
        : base(controller, settingOldValue, settingNewValue) => Name = "ChampionsModeChanged";
}
