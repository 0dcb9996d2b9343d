/*
 * Checks dynamic texts that choose between two branches, by the player's body type with "gender"
 * or by finished lessons with "tutorial_" and a number. Build sets up the player look and the
 * lesson state first, then parses the text and builds the string, so the choice is made from the
 * state at that moment. Text that doesn't fit the pattern comes out unchanged.
 */
using Engine.Core;
using Rodidu.Utils.Strings;
using Slamfall.PlayerCustomization;
using Slamfall.Tests.Framework.Strings;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Tests.Game.Strings;

public sealed class TextConditionalTests : IDisposable
{
    private const TutorialCompletions Punched = TutorialCompletions.HasPunched;
    private const TutorialCompletions PunchedAndDodged = TutorialCompletions.HasPunched | TutorialCompletions.HasDodged;

    private readonly LocalizedWorld _world = new();

    public TextConditionalTests()
    {
        // The table is written before the strings start, so that there is one to load.
        _world.WriteTable("strings", ("greeting", "Hi"));
        _world.StartStrings();
    }

    public void Dispose() => _world.Dispose();

    private string Build(string text, bool female, TutorialCompletions lessons)
    {
        // Adding the component is what makes the player female; without it no customization
        // controller is created here.
        if (female) new GameObject("Player look").AddComponent<FemalePlayerLook>();
        TutorialController.Instance.CompletionState = lessons;
        return DynamicString.FromString(text).BuildString();
    }

    /// <summary>
    /// The first plain colon splits the branches, so later ones belong to the second: "a:b:c" gives
    /// "a" or "b:c". A colon inside the first branch is written {colon} or {:}. With no colon, or
    /// with braces nested two deep inside a branch, the text is left as it stands.
    /// </summary>
    [Theory]
    [InlineData("{gender?he:she}", false, "he")]
    [InlineData("{gender?he:she}", true, "she")]
    [InlineData("{gender?a:b:c}", false, "a")]
    [InlineData("{gender?a:b:c}", true, "b:c")]
    [InlineData("{gender?at{colon} home:away}", false, "at: home")]
    [InlineData("{gender?at{:} home:away}", true, "away")]
    [InlineData("Round{colon} {gender?his:her} turn", true, "Round: her turn")]
    [InlineData("{gender?no branches}", true, "{gender?no branches}")]
    [InlineData("{gender?a{b{c}}:d}", true, "{gender?a{b{c}}:d}")]
    public void Gendered_texts_follow_the_players_body_type(string text, bool female, string expected) =>
        Assert.Equal(expected, Build(text, female, TutorialCompletions.None));

    /// <summary>
    /// The number is a set of lesson flags that must all be finished to get the second branch: 3
    /// needs both punching and dodging. 0 asks for nothing and so counts as finished, while a
    /// number too large for 32 bits leaves the text unresolved.
    /// </summary>
    [Theory]
    [InlineData("{tutorial_3?Try it!:Well done!}", Punched, "Try it!")]
    [InlineData("{tutorial_3?Try it!:Well done!}", TutorialCompletions.HasDodged, "Try it!")]
    [InlineData("{tutorial_3?Try it!:Well done!}", PunchedAndDodged, "Well done!")]
    [InlineData("{tutorial_0?a:b}", TutorialCompletions.None, "b")]
    [InlineData("{tutorial_99999999999?a:b}", PunchedAndDodged, "{tutorial_99999999999?a:b}")]
    [InlineData("{tutorial_1?Punch{colon} now:Nice}", TutorialCompletions.None, "Punch: now")]
    public void Tutorial_texts_follow_the_finished_lessons(string text, TutorialCompletions lessons, string expected) =>
        Assert.Equal(expected, Build(text, false, lessons));

    /// <summary>
    /// With punching learnt, the inner text gives "y", so the outer one becomes a choice between
    /// "y" and "z".
    /// </summary>
    [Theory]
    [InlineData(false, "y")]
    [InlineData(true, "z")]
    public void A_gendered_text_holding_a_tutorial_text_resolves_both(bool female, string expected) =>
        Assert.Equal(expected, Build("{gender?{tutorial_1?x:y}:z}", female, Punched));

    [Fact]
    public void A_text_with_no_body_type_worn_takes_the_first_branch() =>
        Assert.Equal("he", DynamicString.FromString("{gender?he:she}").BuildString());

    private sealed class FemalePlayerLook : PlayerCustomizationController
    {
        public override bool IsFemaleBodyType() => true;
    }
}
