using Rodidu.Utils.Extensions;
using Slamfall.Characters.Stats;
using Slamfall.Scenes;

namespace Slamfall.GUI.WardrobeScene.Buttons;

/// <summary>A stat row of the debug stats screen.</summary>
public class DebugStatsButton : ADebugStatsRowButton
{
    public CharacterStat? Stat { get; private set; }

    /// <summary>Keeps the stat and shows its name ("stat_" and the name in snake case); without a stat nothing changes.</summary>
    public virtual void SetCharacterStat(CharacterStat? stat)
    {
        if (stat is null)
        {
            RodiduDebug.LogError("DebugStatsButton.SetCharacterStat(null): ERROR: No 'stat' parameter given!");
            return;
        }
        Stat = stat;
        SetStringKey(StatStringKey(stat.Name));
    }

    /// <summary>The string key of a stat's name; its description adds "_desc".</summary>
    public static string StatStringKey(string statName) => "stat_" + statName.ToSnakeCase();

    protected override void OnMoveRight()
    {
        var controller = DebugStatsController.GetInstance();
        if (controller == null) return;
        controller.OnCharacterStatPressed(this);
        controller.SetBaseInputFieldLeftNavigation(this);
    }
}
