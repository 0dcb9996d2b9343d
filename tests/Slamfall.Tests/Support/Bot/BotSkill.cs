namespace Slamfall.Tests.Support.Bot;

/// <summary>
/// How well the bot plays: how late it reacts to what it sees, how often it misreads a tell (no defence, or the
/// wrong side), and whether it only throws jabs.
/// </summary>
/// <param name="ReactionDelay">Seconds between a tell or window showing and the bot acting on it.</param>
/// <param name="MistakeChance">0 to 1: the chance that a read goes wrong.</param>
/// <param name="JabOnly">Jabs at the same spot at a steady pace whenever the opponent just stands there (idle or guarding), and does nothing else: no defence, no counter, no special (it still gets up).</param>
/// <param name="Seed">Seed of the bot's own dice, so a match replays alike.</param>
/// <param name="Passive">Does nothing but get up: the test drives the player through control events itself.</param>
public sealed record BotSkill(float ReactionDelay = 0.12f, float MistakeChance = 0.05f, bool JabOnly = false, int Seed = 7, bool Passive = false)
{
    /// <summary>A sharp player: quick reactions, a rare slip.</summary>
    public static BotSkill Good { get; } = new();

    /// <summary>A player who only mashes the jab.</summary>
    public static BotSkill JabMasher { get; } = new(ReactionDelay: 0f, MistakeChance: 0f, JabOnly: true);

    /// <summary>0 to 1: how often a tell is countered with a punch rather than defended.</summary>
    public float CounterChance { get; init; } = 0.6f;

    /// <summary>0 to 1: how often a blow that can be both dodged and blocked is dodged.</summary>
    public float DodgeChance { get; init; } = 0.6f;

    /// <summary>A bot that leaves the fighting to the test.</summary>
    public static BotSkill Idle { get; } = new(Passive: true);

    /// <summary>Seconds between two jabs of the jab-only bot.</summary>
    public float JabInterval { get; init; } = 0.45f;
}
