/*
 * Finds opponents without a portrait of their own by comparing the fill of the first shape of each
 * badge with that of a badge made for an unknown prefix.
 */
using Engine.UI;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GUI;

namespace Slamfall.Tests.Game.Common.Portraits;

public sealed class CharacterPortraitSpritesTests
{
    // The colours of a portrait nobody drew: a grey badge.
    private static readonly Sprite Unknown = CharacterPortraitSprites.ForPrefix("nobody_drew_this_");

    [Fact]
    public void Every_opponent_of_the_game_has_a_portrait_in_its_own_colours()
    {
        var game = typeof(CharacterOpponent).Assembly;
        // Roster classes from other assemblies are left out; the check below keeps an empty list
        // from passing.
        var opponents = OpponentRoster.Classes.Where(entry => entry.Value.Assembly == game).Select(static entry => entry.Key).ToList();
        Assert.Contains(CharacterType.VodaZivore, opponents);

        var grey = opponents.Where(type =>
        {
            var portrait = CharacterPortraitSprites.ForPrefix(ProgressionController.GetAssetPrefixForCharacter(type));
            return portrait.Shapes[0].Fill == Unknown.Shapes[0].Fill;
        });

        Assert.Empty(grey);
    }
}
