/*
 * Changes the unlock state of one wardrobe item in the player's equipment store and then has the
 * store save. ExecuteCommand resolves the state first and the item second, and an unknown item ID
 * is answered with the list of IDs the store holds. Nothing is changed or saved unless both are
 * found.
 */
using Rodidu.Debug.Console;
using Rodidu.Debug.Console.Commands;
using Rodidu.Unlockables.Constants;
using Slamfall.PlayerCustomization;

namespace SlamfallDebug.Console.Commands;

/// <summary>"equips.unlock": sets a wardrobe item's unlock state, found by its id, and saves it.</summary>
public class DevCommandUnlockEquip : ADevCommand
{
    private static readonly string[] Alternates = ["unlockequip", "unlocks"];

    public DevCommandUnlockEquip(RodiduDevConsole? console) : base(console)
    {
    }

    public override string CommandName => "equips.unlock";
    public override string[]? AlternateNames => Alternates;
    public override int RequiredParameterCount => 2;
    public override string CommandHelpVerboseName => CommandName + " <equippable> <state>";
    public override string CommandDescription => "sets a given equippable's unlock state to the given value";

    public override string CommandVerboseDescription =>
        "Sets a given Player Equippable's unlocked state to the given value, if found, otherwise a list of available Equippables will be displayed instead.\n    <equippable>: exact ID of the Equippable to set (e.g.: gloves_0)\n    <state>: value the challenge completion will be set to {Invalid|Locked|NewlyUnlocked|Unlocked}";

    private PlayerEquipsController? _equips;

    /// <summary>The player's equipment store, taken on first use.</summary>
    public PlayerEquipsController? Equips
    {
        get
        {
            // Tried again on each read until a store exists, so the command may be made before the
            // store is.
            if (_equips == null) _equips = PlayerEquipsController.GetInstanceAllowNull();
            return _equips;
        }
    }

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters)
    {
        var equips = Equips;
        if (equips == null) return "ERROR: no Equips found!";
        if (parameters.Length < 2) return "ERROR: missing parameters!";
        // Tested before the item ID, so when both parameters are wrong only the state is reported.
        // Names are case-sensitive: "Unlocked" is read as a name, "unlocked" is not.
        if (!DevCommandParameters.TryParseMember<UnlockState>(parameters[1], out var state))
            return "ERROR: unlock state '" + parameters[1] + "' not found!";
        var equippable = equips.GetEquippableForId(parameters[0]);
        // The list is built from the store at the time of the error; two items gloves_0 and
        // gloves_1 would read 'gloves_0', 'gloves_1'.
        if (equippable is null)
            return "ERROR: No equippable ID '" + parameters[0] + "' found! Valid IDs are: '"
                + string.Join("', '", equips.AllPlayerEquippables.Select(e => e.EquippableId)) + "'!";
        // Must come before the save below, which would otherwise write the old state.
        equips.SetEquippableUnlockState(equippable, state);
        // Saved like every other command's change, whatever the store's own setter does.
        equips.SaveEquippableData();
        return null;
    }
}
