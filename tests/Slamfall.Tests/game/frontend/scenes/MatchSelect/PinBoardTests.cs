using Engine.Core;
using Slamfall.GameStory;
using Slamfall.GUI.MatchSelectScene.Buttons;

namespace Slamfall.Tests.Frontend.Scenes.MatchSelect;

public sealed class PinBoardTests : IDisposable
{
    private readonly BoardGame _game = new();

    public void Dispose() => _game.Dispose();

    // A clipping among a photo's elements shows as a clipping; any other element by being active.
    private static bool Visible(GameObject element)
    {
        var article = element.GetComponent<CrazyBoardArticle>();
        return article != null ? article!.IsVisible : element.ActiveSelf;
    }

    [Fact]
    public void Photos_show_the_campaign_locked_targeted_and_beaten()
    {
        _game.OpenBoard(static p => BoardGame.Beat(p, CharacterType.TrainingDummy, CharacterType.VodaZivore));

        var beaten = _game.Photo(CharacterType.VodaZivore);
        var targeted = _game.Photo(CharacterType.Zelvra);
        var locked = _game.Photo(CharacterType.Dazudevo);

        Assert.True(beaten.GameObject.ActiveSelf && targeted.GameObject.ActiveSelf);
        Assert.False(locked.GameObject.ActiveSelf);
        Assert.All(beaten.BeatenBoardElements.Concat(beaten.TargetedBoardElements), static e => Assert.True(Visible(e)));
        Assert.All(targeted.TargetedBoardElements.Concat(targeted.UnlockedBoardElements), static e => Assert.True(Visible(e)));
        Assert.All(targeted.BeatenBoardElements, static e => Assert.False(Visible(e)));
        // Only the fight still to win carries the "next" note.
        Assert.All(targeted.NextFightBoardElements, static e => Assert.True(e.ActiveInHierarchy));
        Assert.NotEmpty(beaten.NextFightBoardElements);
        Assert.All(beaten.NextFightBoardElements, static e => Assert.False(e.ActiveInHierarchy));
        Assert.All(locked.UnlockedBoardElements.Concat(locked.TargetedBoardElements), static e => Assert.False(Visible(e)));
        Assert.Same(ProgressionController.Instance.GetPhotoForCharacter(CharacterType.Zelvra, 0), targeted.Photo!.Sprite);
    }

    [Fact]
    public void After_the_promotion_photos_show_the_progress_of_the_new_prestige_and_keep_the_old_news()
    {
        _game.OpenBoard(static p =>
        {
            BoardGame.Beat(p, [CharacterType.TrainingDummy, .. ProgressionController.GetCampaignCharacters()]);
            Assert.Equal(1, p.CurrentPrestigeLevel);
            p.SetCharacterCompleted(CharacterType.VodaZivore, 1, 2);
        });

        var beaten = _game.Photo(CharacterType.VodaZivore);
        var targeted = _game.Photo(CharacterType.Zelvra);
        var ahead = _game.Photo(CharacterType.Dazudevo);

        Assert.All(new[] { beaten, targeted, ahead }, static p => Assert.True(p.GameObject.ActiveSelf));
        Assert.All(beaten.BeatenBoardElements, static e => Assert.True(Visible(e)));
        Assert.All(targeted.BeatenBoardElements.Concat(ahead.BeatenBoardElements), static e => Assert.False(Visible(e)));
        Assert.All(targeted.NextFightBoardElements, static e => Assert.True(e.ActiveInHierarchy));
        Assert.All(ahead.NextFightBoardElements.Concat(ahead.TargetedBoardElements), static e => Assert.False(e.ActiveSelf));
        // The news of the first campaign stays pinned up.
        Assert.All(ahead.NewsBoardElements.Concat(ahead.UnlockedBoardElements), static e => Assert.True(Visible(e)));
    }
}
