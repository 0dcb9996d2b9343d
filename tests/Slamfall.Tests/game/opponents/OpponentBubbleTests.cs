using Slamfall.GameStory;
using Slamfall.Tests.Support.Bot;

namespace Slamfall.Tests.Game.Opponents;

/// <summary>Every opponent's fight scene has its speech bubbles, and in a real match its lines show in them.</summary>
public sealed class OpponentBubbleTests
{
    [Theory]
    [InlineData(CharacterType.VodaZivore)]
    [InlineData(CharacterType.Zelvra)]
    [InlineData(CharacterType.Dazudevo)]
    [InlineData(CharacterType.VizIdaz)]
    [InlineData(CharacterType.DereverUda)]
    [InlineData(CharacterType.Zazeduzizi)]
    public void The_opponents_lines_show_in_its_bubbles_during_a_match(CharacterType opponent)
    {
        using var match = BotMatch.Open(opponent, 0, BotSkill.JabMasher);
        var bubbles = match.Opponent.SpeechBubbles;
        Assert.NotEmpty(bubbles);
        var said = new HashSet<string>();
        match.Harness.EveryFrame += () =>
        {
            foreach (var bubble in bubbles)
                if (bubble != null && bubble.Visible && bubble.Text != null && bubble.Text.BuiltText.Length > 0) said.Add(bubble.Text.BuiltText);
        };

        match.RunUntil(() => said.Count > 0 || match.Harness.Results != null, 900f);

        Assert.True(said.Count > 0, "no line shown in " + match.Seconds + " s: " + match.Finish());
        // A shown line is the line's text, never its raw key.
        Assert.DoesNotContain(said, s => s.StartsWith(match.Opponent.DialoguePrefix, StringComparison.Ordinal));
    }
}
