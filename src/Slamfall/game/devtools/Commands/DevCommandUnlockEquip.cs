using Rodidu.Debug.Console;
using Rodidu.Debug.Console.Commands;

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

    // The player's equipment store is not part of the game yet; until it is, there is nothing to unlock.
    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters) => "ERROR: no Equips found!";
}
