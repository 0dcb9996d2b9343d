/*
 * Covers the clippings on the match select board: the shared viewer that opens them, the
 * requirements that hide them, and the photos and portraits they and the fights use. Each test
 * opens the board through BoardGame, with an optional callback that sets up the progression
 * beforehand, and then works on the real board objects. Frames are run after each tap or opening
 * so that animations can settle before anything is checked.
 */
using Engine.Input;
using Rodidu.GUI.Dialogs;
using Slamfall.GameStory;
using Slamfall.GUI;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.MatchSelectScene.Buttons;

namespace Slamfall.Tests.Frontend.Scenes.MatchSelect;

public sealed class ArticleViewerTests : IDisposable
{
    private readonly BoardGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Hidden clippings are searched too. Single throws when no clipping or more than one has the
    /// name, so a wrong id fails here and not later.
    /// </summary>
    private CrazyBoardArticle Clipping(string id) =>
        _game.Board.GetComponentsInChildren<CrazyBoardArticle>(includeInactive: true).Single(a => a.GameObject.Name == "article_" + id);

    [Fact]
    public void One_viewer_serves_every_clipping_keeping_its_zoom_and_ignoring_a_missing_picture()
    {
        // The shop's lesson, due once the first fight is won, would hold every other tap on the board.
        _game.OpenBoard(static p =>
        {
            BoardGame.Beat(p, CharacterType.TrainingDummy, CharacterType.VodaZivore);
            Slamfall.Utils.Tutorials.TutorialController.Instance.SetCompletionFlag(Slamfall.Utils.Tutorials.TutorialCompletions.HasBoughtShopItem);
        });
        var host = _game.Host;
        var viewer = _game.Board.ArticleDialog!;
        Assert.False(viewer.GameObject.ActiveSelf);

        _game.Board.OnArticlePressed(Clipping("intro"));
        host.RunFrames(20);
        Assert.Same(viewer, RodiduDialogController.Instance.TopDialog);
        Assert.Equal("article_intro_headline", viewer.HeadlineLabel!.String.StringKey);
        host.TapKey(Key.Equals);
        host.RunFrames(30);
        // One press of the key zooms from the start level to 1.25, which is the value followed
        // through the rest of the test.
        Assert.Equal(1.25f, viewer.ZoomLevel, 3);

        viewer.CloseDialog();
        // Closing twice in a row must do no harm, since the same viewer is opened again below.
        viewer.CloseDialog();
        host.RunFrames(20);
        Assert.Null(RodiduDialogController.Instance.TopDialog);
        // With the viewer closed the key must not reach it; otherwise the zoom would have moved on
        // from 1.25.
        host.TapKey(Key.Equals);
        host.RunFrames(30);
        Assert.Equal(1.25f, viewer.ZoomLevel, 3);

        _game.Board.OnArticlePressed(Clipping("scam_caller_beaten"));
        host.RunFrames(20);
        Assert.Equal(1.25f, viewer.ZoomLevel, 3);
        Assert.Equal("article_scam_caller_beaten_body", viewer.BodyLabel!.String.StringKey);
        var shown = viewer.ArticleImage!.Sprite;
        // A null sprite leaves the earlier picture in place instead of blanking it.
        viewer.SetArticleSprite(null);
        Assert.Same(shown, viewer.ArticleImage.Sprite);
    }

    [Fact]
    public void A_clipping_with_an_unmet_requirement_hides_and_lets_taps_through_with_its_star_left()
    {
        _game.OpenBoard();

        var record = Clipping("perfect_record");
        var intro = Clipping("intro");

        Assert.True(intro.IsVisible && intro.ArticleImage!.GameObject.ActiveSelf);
        Assert.False(record.IsVisible);
        // All three must be false: a mask that is no raycast target lets taps through to what lies
        // behind it.
        Assert.False(record.ArticleMask!.RaycastTarget || record.Interactable || record.ArticleImage!.GameObject.ActiveSelf);
        Assert.Same(record.UncompletedSprite, record.ChallengeStar!.Sprite);
    }

    [Fact]
    public void Locked_fights_show_the_locked_photo_and_the_sea_monster_stays_a_mystery_until_it_has_been_seen()
    {
        _game.OpenBoard(static p => BeatUpTo(p));
        var progression = ProgressionController.Instance;
        var locked = progression.LockedCharacterPhoto;

        Assert.Same(locked, progression.GetPhotoForCharacter(CharacterType.Dazudevo, 0));
        // Turning the locked photo off gives the fight's own picture although the fight is still
        // locked.
        Assert.NotSame(locked, progression.GetPhotoForCharacter(CharacterType.Dazudevo, 0, allowLockedPhoto: false));
        Assert.Same(CharacterPhotoSprites.Load(CharacterPhotoSprites.PathFor("zelvra_")), progression.GetPhotoForCharacter(CharacterType.Zelvra, 0));
        // The bosses' own photos, asked for without the locked-fight photo.
        Assert.Same(locked, progression.GetPhotoForCharacter(CharacterType.Krazelvra, 0, allowLockedPhoto: false));
        Slamfall.Characters.Opponents.CharacterKrazelvra.HasSeenKrazelvra = true;
        Assert.Same(CharacterPhotoSprites.Load(CharacterPhotoSprites.PathFor("krazelvra_")), progression.GetPhotoForCharacter(CharacterType.Krazelvra, 0, false));
        Assert.Same(CharacterPhotoSprites.Load(CharacterPhotoSprites.PathFor("the_zirovez_")), progression.GetPhotoForCharacter(CharacterType.TheZirovez, 0, false));
        // The same character changes its photo once this flag is set, from "the_zirovez_" to
        // "zelvranomicon_".
        Slamfall.Characters.Opponents.CharacterZirovez.HasSeenZelvranomicon = true;
        Assert.Same(CharacterPhotoSprites.Load(CharacterPhotoSprites.PathFor("zelvranomicon_")), progression.GetPhotoForCharacter(CharacterType.TheZirovez, 0, false));
        Assert.Null(CharacterPhotoSprites.Load("Images/Characters/Portraits/nothing_here"));
    }

    [Fact]
    public void Every_clipping_but_the_drawn_ones_shows_a_portrait_of_its_own()
    {
        _game.OpenBoard();
        var clippings = _game.Board.GetComponentsInChildren<CrazyBoardArticle>(includeInactive: true);
        // Keeps the loop below from passing over an empty or short list.
        Assert.True(clippings.Count >= 11);

        // Compares by reference, and Add answers false for art that is already in the set, so two
        // clippings sharing one portrait fail with the page's name.
        var pictures = new HashSet<Engine.UI.ISpriteArt>(ReferenceEqualityComparer.Instance);
        foreach (var clipping in clippings)
        {
            var page = clipping.ArticleSprite!;
            var art = page.Shapes.Where(static l => l.Kind == Engine.UI.SpriteShapeKind.Art).Select(static l => l.Art!).ToList();
            if (page.Name is "article_champion" or "article_perfect_record") Assert.Empty(art);
            else Assert.True(art.Count == 1 && pictures.Add(art[0]), page.Name);
        }
        // Strips the "article_" front and the "beaten" end but keeps the underscore, the form in
        // which PathFor is given a prefix above.
        Assert.Equal("zelvra_", CrazyBoardArticleSprites.PortraitPrefix("article_zelvra_beaten"));
    }

    /// <summary>
    /// The photo test relies on this progress leaving Dazudevo locked while Zelvra already shows a
    /// photo of its own.
    /// </summary>
    private static void BeatUpTo(ProgressionController p) =>
        BoardGame.Beat(p, CharacterType.TrainingDummy, CharacterType.VodaZivore);
}
