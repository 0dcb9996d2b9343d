/*
 * Checks how a story dialogue portrait shows its speaker: as a still image or a skeleton, dressed
 * by the wardrobe or not, and playing the talking cues addressed to it. Portrait() clones the left
 * template of a freshly built view, and the tests pass a speaker to Setup and read the result from
 * the clone. The wardrobe is static state, so the constructor swaps in a recording one and Dispose
 * installs a PlayerWardrobe again. The golden glove tests replace the recorder themselves, which
 * has to happen before Setup.
 */
using Engine.Core;
using Engine.Skeleton;
using Slamfall.GameStory.Dialogue;
using Slamfall.GUI.Story;

namespace Slamfall.Tests.Game.Campaign.GUI;

public sealed class StoryDialoguePortraitTests : IDisposable
{
    private readonly DialogueRig _rig = new();
    private readonly RecordingWardrobe _wardrobe = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so the recorder starts empty and its count
    /// belongs to that case alone.
    /// </summary>
    public StoryDialoguePortraitTests() => StoryDialoguePortrait.Wardrobe = _wardrobe;

    public void Dispose()
    {
        // Static state outlives the test, so without this a later test would dress its portraits
        // through this recorder.
        StoryDialoguePortrait.Wardrobe = new PlayerWardrobe();
        _rig.Dispose();
    }

    private StoryDialoguePortrait Portrait(bool still = false)
    {
        var view = StoryDialogueViewBuilder.Build(_rig.Canvas);
        view.GameObject.SetActive(true);
        var template = view.LeftPortraitTemplate!;
        // Set before cloning, so that the clone already carries the choice when it is activated
        // and set up.
        template.UseStaticPortrait = still;
        var portrait = EngineObject.Instantiate(template, template.Transform.Parent);
        portrait.GameObject.SetActive(true);
        return portrait;
    }

    private static StoryDialogueCharacter Speaker(string id, string skeleton = "portrait_coach")
    {
        var speaker = new StoryDialogueCharacter { CharacterId = id };
        speaker.SetPortraitData(SkeletonDataCache.Get(skeleton));
        return speaker;
    }

    /// <summary>
    /// A track where nothing plays can be null; those are dropped, which leaves the clip names in
    /// track order.
    /// </summary>
    private static string[] Playing(StoryDialoguePortrait portrait) =>
        portrait.Portrait!.AnimationState!.Tracks.Where(t => t is not null).Select(t => t!.AnimationName).ToArray();

    [Fact]
    public void A_still_template_shows_its_image_tints_it_and_plays_no_animation()
    {
        var portrait = Portrait(still: true);
        var speaker = Speaker("coach");
        var still = new Engine.UI.Sprite("coach_still");
        speaker.SetStaticPortraitData(still);
        portrait.Setup(speaker);

        Assert.False(portrait.Portrait!.GameObject.ActiveSelf);
        Assert.True(portrait.StaticPortrait!.GameObject.ActiveSelf);
        Assert.Same(still, portrait.StaticPortrait.Sprite);
        // With a still image there is no track to return, so the caller gets null and must cope
        // with it.
        Assert.Null(portrait.SetAnimation("idle", true));
        portrait.SetColor(StoryDialogueView.InactiveColor);
        Assert.Equal(StoryDialogueView.InactiveColor, portrait.StaticPortrait.Color);
        Assert.Equal(StoryDialogueView.InactiveColor, portrait.GetColor());
    }

    [Theory]
    [InlineData("player", true)]
    [InlineData("PLAYER_2", true)]
    [InlineData("the_Player_twin", true)]
    [InlineData("coach", false)]
    [InlineData("play", false)]
    public void Only_the_player_id_in_any_letter_case_wears_the_wardrobe(string id, bool dressed)
    {
        // The skeleton is the player's in each case, so the id alone decides: "PLAYER_2" contains
        // "player" once case is ignored, "play" is too short to.
        Portrait().Setup(Speaker(id, "portrait_player"));

        Assert.Equal(dressed ? 1 : 0, _wardrobe.Dressed.Count);
    }

    [Fact]
    public void Setting_up_the_same_speaker_again_changes_nothing()
    {
        var portrait = Portrait();
        var speaker = Speaker("coach");
        portrait.Setup(speaker);
        // Hidden by hand as a marker: if the second Setup with the same speaker object did its
        // work again, the marker could be lost.
        portrait.IsVisible = false;

        portrait.Setup(speaker);

        Assert.False(portrait.IsVisible);
    }

    [Fact]
    public void Cues_for_another_speaker_clear_the_tracks_and_play_nothing_and_a_missing_cue_is_skipped()
    {
        var (a, b) = (Portrait(), Portrait());
        a.Setup(Speaker("a"));
        b.Setup(Speaker("b"));
        // Gives b a running clip first; otherwise its empty tracks at the end would not prove that
        // they were cleared.
        b.SetAnimation("idle", true);
        var line = new StoryDialogueEntry();
        line.AddTalkingAnimation("a", "no_such_clip", true, 0, false);
        line.AddTalkingAnimation("a", "talk", true, 1, false);

        a.PlayTalkingAnimations(line);
        b.PlayTalkingAnimations(line);

        Assert.Equal(["talk"], Playing(a));
        Assert.Empty(Playing(b));
        Assert.Empty(_rig.Log.Messages(LogKind.Exception));
    }

    [Fact]
    public void The_players_portrait_wears_the_equipped_gloves_and_skin_colour_of_the_shipped_wardrobe()
    {
        WearGoldenGloves();
        var portrait = Portrait();

        portrait.Setup(Speaker("player", "portrait_player"));

        var skeleton = portrait.Portrait!.Skeleton!;
        Assert.NotNull(skeleton.Skin);
        AssertGoldenGlove(portrait);
        var head = (ShapeAttachment)skeleton.FindSlot("skin_head")!.Attachment!;
        // Fill times tint is the colour compared here, so a product other than white shows that a
        // skin colour reached the head.
        Assert.NotEqual(Color.White, head.Fill * head.Tint);
        Assert.DoesNotContain(_rig.Errors, e => e.Contains("portrait_player", StringComparison.Ordinal));
    }

    [Fact]
    public void A_players_portrait_set_up_while_its_dialogue_is_hidden_is_dressed_once_it_shows()
    {
        WearGoldenGloves();
        // Unlike Portrait(), this leaves the view inactive, so the clone is active itself but
        // hidden by its parent while Setup runs.
        var view = StoryDialogueViewBuilder.Build(_rig.Canvas);
        var template = view.LeftPortraitTemplate!;
        var portrait = EngineObject.Instantiate(template, template.Transform.Parent);
        portrait.GameObject.SetActive(true);

        // As a dialogue sets up its speakers before it slides in.
        portrait.Setup(Speaker("player", "portrait_player"));
        view.GameObject.SetActive(true);
        // Two frames are allowed for the dressing to catch up after the view shows.
        _rig.Run(DialogueRig.Frame * 2);

        AssertGoldenGlove(portrait);
    }

    private static void WearGoldenGloves()
    {
        StoryDialoguePortrait.Wardrobe = new PlayerWardrobe();
        // The controllers have to be awake before the equips instance is asked for the gloves.
        Rodidu.Scenes.SlamfallLaunchSceneController.WakeGameControllers();
        var equips = Slamfall.PlayerCustomization.PlayerEquipsController.Instance;
        equips.Equip(equips.GetEquippableForId("gloves_golden"));
    }

    private static void AssertGoldenGlove(StoryDialoguePortrait portrait)
    {
        var glove = (ShapeAttachment)portrait.Portrait!.Skeleton!.FindSlot("glove_l")!.Attachment!;
        Assert.Equal(Color.FromBytes(0xF2, 0xB7, 0x05), glove.Fill * glove.Tint);
    }

    private sealed class RecordingWardrobe : IPlayerWardrobe
    {
        /// <summary>
        /// One entry per call, so the count also shows a portrait that is dressed twice. The
        /// graphic itself is left untouched.
        /// </summary>
        public List<SkeletonGraphic> Dressed { get; } = new();

        public void SetPlayerCustomizations(SkeletonGraphic skeletonGraphic) => Dressed.Add(skeletonGraphic);
    }
}
