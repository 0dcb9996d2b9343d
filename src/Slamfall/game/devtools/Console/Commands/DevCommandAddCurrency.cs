using System.Globalization;
using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Slamfall.GameServices.Stats;

namespace Rodidu.Debug.Console.Commands;

/// <summary>
/// "currency.add": earns or, with a negative amount, spends one of the wallet's currencies through the same events
/// as play, so every listener (the player level for "exp") reacts. Only the known currencies are taken, and a spend
/// must be covered by the balance.
/// </summary>
public class DevCommandAddCurrency : ADevCommand
{
    /// <summary>The wallet's currencies: the in-game money and the experience.</summary>
    public static readonly string[] KnownCurrencies = [SlamfallStats.FedCredCurrency, RodiduExperienceReward.DefaultExperienceType];

    private static readonly string[] Alternates = ["addcurrency", "currency", "currencyadd", "money", "addmoney", "moneyadd"];

    public DevCommandAddCurrency(RodiduDevConsole? console) : base(console)
    {
    }

    public override string CommandName => "currency.add";
    public override string[]? AlternateNames => Alternates;
    public override int RequiredParameterCount => 2;
    public override string CommandHelpVerboseName => CommandName + " <currency> <value>";
    public override string CommandDescription => "adds a given value to the given currency";

    public override string CommandVerboseDescription =>
        "Adds a given value to the given currency type\n    <currency>: exact name of the currency to add (e.g.: " + KnownCurrencies[0]
        + ")\n    <value>: value that will be added to the currency";

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters)
    {
        var rewards = RodiduRewardsController.GetInstanceAllowNull();
        if (rewards == null) return "ERROR: no Rewards found!";
        if (parameters.Length < 2) return "ERROR: missing parameters!";
        var currency = parameters[0];
        if (Array.IndexOf(KnownCurrencies, currency) < 0)
            return "ERROR: unknown currency '" + currency + "'! Valid currencies are: '" + string.Join("', '", KnownCurrencies) + "'!";
        var value = parameters[1];
        if (!long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            return "ERROR: Invalid value '" + value + "'! Value must be a whole number!";
        if (amount >= 0)
        {
            new CurrencyEarned(currency, amount).Dispatch();
            return null;
        }
        // The smallest long has no positive counterpart; no balance could cover it anyway.
        var balance = rewards.GetCurrency(currency);
        if (amount == long.MinValue || -amount > balance)
            return "ERROR: cannot spend " + value[1..] + " " + currency + ", the balance is only " + balance.ToString(CultureInfo.InvariantCulture) + "!";
        new CurrencySpent(currency, -amount).Dispatch();
        return null;
    }
}
