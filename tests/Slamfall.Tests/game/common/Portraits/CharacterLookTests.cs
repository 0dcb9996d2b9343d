/*
 * Compares skeletons part by part, matching slots by name and then the attachments of each skin,
 * so that a changed figure cannot drift away from its pictures. Other tests pose a figure through
 * its clips in steps of 0.02 s and measure where elbows and gloves end up. The private helpers
 * reduce sprites, portrait files and skins to values that can be compared. Tests that load
 * skeletons first open a GameWorld or a BotMatch and hold it until they end.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Skeleton;
using Engine.UI;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GUI;
using Slamfall.GUI.Dialogs.GameScene;
using Slamfall.GUI.GameScene;
using Slamfall.GUI.Tutorials;
using Slamfall.Scenes;
using Slamfall.Tests.Support;
using Slamfall.Tests.Support.Bot;

namespace Slamfall.Tests.Game.Common.Portraits;

/// <summary>
/// One look per fighter: each portrait is drawn from the parts of the figure its fight shows, and the pause badge and
/// the board's photo are drawn from that portrait; the player's portrait wears what the ring figure wears.
/// </summary>
public sealed class CharacterLookTests
{
    public static TheoryData<CharacterType> Opponents => new()
    {
        CharacterType.TrainingDummy, CharacterType.VodaZivore, CharacterType.Zelvra, CharacterType.Dazudevo, CharacterType.VizIdaz,
        CharacterType.DereverUda, CharacterType.Zazeduzizi, CharacterType.TheZirovez, CharacterType.Krazelvra,
    };

    [Theory]
    [MemberData(nameof(Opponents))]
    public void Each_opponents_portrait_pause_badge_and_photo_show_the_figure_of_its_fight(CharacterType type)
    {
        using var match = BotMatch.Open(type, 0, BotSkill.Good);
        // The ring figure comes from the running match and not from a name written here, so the
        // test follows whatever skeleton the fight really uses.
        var ring = match.Opponent.Skeleton!.SkeletonData!;
        var portraitName = CharacterPortraitSkeletons.ForPrefix(match.Opponent.AssetPrefix);
        var portrait = SkeletonDataCache.Get(portraitName);
        Assert.NotNull(portrait);

        // Built from the very file the fight draws, not from a copy of it.
        Assert.Contains(Borrowed(portraitName!), parts => parts == ring.Name);
        // Every part of the portrait is the ring figure's part, the same shape in every skin (prestige forms too).
        foreach (var slot in portrait.Slots)
        {
            // A slot's index is valid only in its own skeleton, so the name links the two:
            // ringSlot.Index picks the ring's entries and slot.Index looks up the portrait's.
            var ringSlot = ring.FindSlot(slot.Name);
            Assert.True(ringSlot is not null, $"{portraitName}: '{slot.Name}' is no part of {ring.Name}");
            // A skin the portrait lacks yields a null attachment, which AssertSameShape reports as
            // missing, so prestige skins cannot be forgotten silently.
            foreach (var skin in ring.Skins)
                foreach (var (index, name, attachment) in skin.Entries().Where(e => e.SlotIndex == ringSlot.Index))
                    AssertSameShape(attachment, portrait.FindSkin(skin.Name)?.GetAttachment(slot.Index, name), $"{portraitName}: {skin.Name}/{slot.Name}/{name}");
        }
        // The whole head: everything the ring figure shows on the bones of the portrait's head.
        var portraitHead = portrait.FindBone("head");
        Assert.NotNull(portraitHead);
        // Goes from the slots on the portrait's head to the bones that carry the same slots in the
        // ring figure, so the two skeletons need not arrange their head bones alike. The loop
        // above has proved that each of these slots exists in the ring.
        var head = portrait.Slots.Where(s => Under(s.Bone, [portraitHead])).Select(s => ring.FindSlot(s.Name)!.Bone).Distinct().ToList();
        Assert.NotEmpty(head);
        // Counts only slots that name an attachment and whose default skin holds a shape for it;
        // slots that start out empty are not demanded of the portrait.
        var shownOnHead = ring.Slots.Where(s => Under(s.Bone, head) && s.AttachmentName is not null
            && ring.FindSkin("default")?.GetAttachment(s.Index, s.AttachmentName) is ShapeAttachment).Select(s => s.Name);
        Assert.DoesNotContain(shownOnHead, name => portrait.FindSlot(name) is null);

        // The pause menu's face and the board's photo draw that portrait.
        Assert.Equal(portrait.Name, Art(CharacterPortraitSprites.Load(PauseDialog.GetCharacterPortrait(match.Opponent))).Skeleton.Data.Name);
        Assert.Equal(portrait.Name, Art(ProgressionController.Instance.GetPhotoForCharacter(type, 0, allowLockedPhoto: false)).Skeleton.Data.Name);
    }

    [Fact]
    public void No_picture_of_a_fighter_shows_a_stand_in_face()
    {
        using var world = new GameWorld(printLogs: false);
        foreach (var prefix in new[] { "player_", "coach_", CharacterPhotoSprites.BookPrefix, "tutorial_", "scam_caller_", "zelvra_", "dazudevo_", "cat_lady_", "florida_man_", "zazeduzizi_", "the_zirovez_", "krazelvra_" })
        {
            // Both the badge and the photo of a prefix are held against this one portrait, so a
            // picture falling back to other art fails by name.
            var portrait = SkeletonDataCache.Get(CharacterPortraitSkeletons.ForPrefix(prefix));
            Assert.NotNull(portrait);
            var badge = CharacterPortraitSprites.ForPrefix(prefix);
            Assert.Equal(portrait.Name, Art(badge).Skeleton.Data.Name);
            // Besides the portrait a badge holds only its backdrop: no face drawn in sprite shapes.
            Assert.Equal(2, badge.Shapes.Count(s => s.Kind != SpriteShapeKind.Art));
            Assert.Equal(portrait.Name, Art(CharacterPhotoSprites.Load(CharacterPhotoSprites.PathFor(prefix))).Skeleton.Data.Name);
        }
        // The swamp brawler's prestige form wears its eye patch on the badge too.
        var prestige = Art(CharacterPortraitSprites.ForPrestige(CharacterPortraitSprites.PortraitFolder + "florida_man_" + CharacterPortraitSprites.PortraitSuffix, 1)).Skeleton;
        Assert.Equal(CharacterPortraitSprites.PrestigeSkin, prestige.Skin?.Name);
    }

    // The caption is written on the rim under the picture: nothing drawn in the picture hangs down over it.
    [Fact]
    public void The_locked_photo_s_silhouette_stays_inside_its_picture()
    {
        // The second shape, shapes[1], is taken as the window of the picture; the shapes from the
        // third on are drawn over it.
        var shapes = CharacterPhotoSprites.Load(CharacterPhotoSprites.LockedPhotoPath)!.Shapes;
        var window = shapes[1].Area;

        // Y grows downwards here, so Y plus Height is a shape's lower edge. Only shapes that begin
        // inside the window are judged, which leaves out anything placed wholly below it; the
        // 0.001 absorbs float rounding.
        var spilling = shapes.Skip(2).Where(s => s.Area.Y >= window.Y && s.Area.Y < window.Y + window.Height)
            .Where(s => s.Area.Y + s.Area.Height > window.Y + window.Height + 0.001f);

        Assert.Empty(spilling);
    }

    [Fact]
    public void The_players_portrait_has_every_look_of_the_ring_figure_in_its_colours()
    {
        using var world = new GameWorld(printLogs: false);
        var ring = SkeletonDataCache.Get("player")!;
        var portrait = SkeletonDataCache.Get(CharacterPortraitSkeletons.PlayerPortrait)!;
        foreach (var skin in ring.Skins.Where(s => s.Name != "default"))
        {
            var worn = portrait.FindSkin(skin.Name);
            Assert.True(worn is not null, $"the portrait has no '{skin.Name}'");
            // Seen from the front and from behind the shapes differ; a part both show has the same paint.
            foreach (var slot in portrait.Slots.Where(s => ring.FindSlot(s.Name) is not null))
            {
                // Only the set of fills and gradients is compared, so the number and outline of
                // the shapes may differ between the two views.
                var ringPaint = Paint(skin, ring.FindSlot(slot.Name)!.Index);
                var portraitPaint = Paint(worn, slot.Index);
                // An empty set means the look has no shape in that slot on one side, which is no
                // clash of colours. Parts left undressed in the portrait are caught by the next
                // test.
                if (ringPaint.Count > 0 && portraitPaint.Count > 0) Assert.True(ringPaint.SetEquals(portraitPaint), $"{skin.Name}/{slot.Name}");
            }
        }
    }

    [Fact]
    public void The_players_portrait_dresses_every_part_the_ring_figure_shows_above_the_legs_in_every_look()
    {
        using var world = new GameWorld(printLogs: false);
        var ring = SkeletonDataCache.Get("player")!;
        var portrait = SkeletonDataCache.Get(CharacterPortraitSkeletons.PlayerPortrait)!;
        // Only the back is not seen from the front; the legs and shoes are below the portrait's frame.
        string[] backOnly = ["skin_back", "skin_back_lines", "misc_back"];
        var legs = new[] { "leg_l", "leg_r", "foot_l", "foot_r" }.Select(ring.FindBone).ToList();
        // Gathers the ring slots that at least one look dresses; many looks share a slot, hence
        // Distinct.
        var worn = ring.Skins.Where(s => s.Name != "default").SelectMany(s => s.Entries()).Select(e => ring.Slots[e.SlotIndex]).Distinct();
        foreach (var slot in worn.Where(s => !backOnly.Contains(s.Name) && !legs.Contains(s.Bone)))
            Assert.True(portrait.FindSlot(slot.Name) is not null, $"the portrait has no '{slot.Name}'");
        // A look the ring figure wears fills the same parts in the portrait, so none shows the look without a wardrobe.
        foreach (var skin in ring.Skins.Where(s => s.Name != "default"))
            foreach (var (index, _, _) in skin.Entries())
            {
                // The loop above has already failed for a required slot that is absent, so a null
                // here can only be a back or leg part, which may be passed over.
                var slot = portrait.FindSlot(ring.Slots[index].Name);
                if (slot is null) continue;
                Assert.True(portrait.FindSkin(skin.Name)!.Entries().Any(e => e.SlotIndex == slot.Index), $"{skin.Name} leaves '{slot.Name}' to the default look");
            }
    }

    [Fact]
    public void The_players_forearms_stay_on_their_elbows_in_every_picture_and_clip_that_seats_the_player()
    {
        using var world = new GameWorld(printLogs: false);
        // The arms are bound anew in each of these skeletons, so a portrait that holds together
        // proves nothing for the cutscenes or the rest scene. Krazelvra is staged on a skeleton of
        // its own and has to be named with it.
        SkeletonData[] figures =
        [
            SkeletonDataCache.Get(CharacterPortraitSkeletons.PlayerPortrait)!,
            KnockoutCutsceneArt.ForPrefix("dazudevo_")!,
            KnockoutCutsceneArt.ForPrefix("krazelvra_", CharacterKrazelvra.CutsceneStage)!,
            RestSceneBuilder.PlayerRestFigure()!,
        ];
        // The player's names carry no prefix: for side l the end of skin_arm_l on arm_l is
        // compared with the end of skin_forearm_l on glove_l.
        foreach (var data in figures)
            AssertForearmsOnElbows(data, "body/male", "", "arm_", "skin_arm_", "skin_forearm_");
    }

    [Fact]
    public void The_coach_wears_his_tracksuit_sleeves_and_his_hands_stay_on_his_arms_wherever_he_is_seated()
    {
        using var world = new GameWorld(printLogs: false);
        var portrait = SkeletonDataCache.Get(CharacterPortraitSkeletons.CoachPortrait)!;
        var skin = portrait.FindSkin("default")!;
        // The torso's paint serves as the reference, so recolouring the tracksuit means
        // recolouring all four sleeve parts with it.
        var tracksuit = Paint(skin, portrait.FindSlot("torso")!.Index);
        foreach (var side in new[] { "l", "r" })
        {
            // Both hands drawn, each at the end of a sleeve of the tracksuit's green.
            Assert.NotNull(portrait.FindSlot("hand_" + side));
            // The forearm sleeve has to hang on the glove's bone, as AssertForearmsOnElbows
            // measures it through that bone.
            Assert.Equal("glove_" + side, portrait.FindSlot("sleeve_forearm_" + side)!.Bone.Name);
            foreach (var sleeve in new[] { "sleeve_", "sleeve_forearm_" })
                Assert.True(tracksuit.SetEquals(Paint(skin, portrait.FindSlot(sleeve + side)!.Index)), $"{sleeve}{side} is not the tracksuit's colour");
        }
        // In his own portrait the coach's bones and slots have bare names, but where he shares a
        // skeleton with others each of them carries his prefix, such as prefix + "arm_l". The null
        // skin in the first call leaves the skeleton with the skin it starts with.
        var prefix = CharacterPortraitSkeletons.CoachPrefix;
        AssertForearmsOnElbows(portrait, null, "", "arm_", "sleeve_", "sleeve_forearm_");
        foreach (var staged in new[] { RestSceneBuilder.PlayerRestFigure()!, TutorialPromptBuilder.CoachFigure()! })
            AssertForearmsOnElbows(staged, "body/male", prefix, prefix + "arm_", prefix + "sleeve_", prefix + "sleeve_forearm_");
    }

    [Theory]
    [InlineData("scam_caller_")]
    [InlineData("zelvra_")]
    [InlineData("dazudevo_")]
    [InlineData("cat_lady_")]
    [InlineData("florida_man_")]
    [InlineData("zazeduzizi_")]
    [InlineData("the_zirovez_")]
    [InlineData("krazelvra_")]
    public void The_opponents_gloves_stay_on_their_arms_through_the_knock_out_cutscenes(string prefix)
    {
        using var world = new GameWorld(printLogs: false);
        // One opponent plays on its own stage; the others share the common one.
        var stage = prefix == "krazelvra_" ? CharacterKrazelvra.CutsceneStage : KnockoutCutsceneArt.StageSkeleton;
        var data = KnockoutCutsceneArt.ForPrefix(prefix, stage)!;
        var o = KnockoutCutsceneArt.OpponentPrefix;
        // OfType drops the nulls of gloves that are not found, so a figure with one glove is still
        // tested, while NotEmpty stops a figure with none from passing unchecked.
        var gloves = new[] { "glove_l", "glove_r" }.Select(g => data.FindBone(o + g)).OfType<BoneData>().ToList();
        Assert.NotEmpty(gloves);
        foreach (var clip in data.Animations)
        {
            // raised keeps the greatest height any glove reaches in the clip, start the height of
            // the lower glove at time 0. With gloves starting at 40 and 60 and a peak of 200, the
            // rise is 160 and passes the limit of 150.
            var raised = float.MinValue;
            var start = float.MaxValue;
            for (var time = 0f; time <= clip.Duration; time += 0.02f)
            {
                // A new skeleton and state for each sample make the pose depend on time alone,
                // with nothing carried over from the sample before.
                var skeleton = new Skeleton(data);
                var state = new AnimationState(data);
                state.SetAnimation(0, clip, false);
                state.Update(time);
                state.Apply(skeleton);
                skeleton.UpdateWorldTransform();
                foreach (var glove in gloves)
                {
                    var bone = skeleton.FindBone(glove.Name)!;
                    // Where the forearm carries it: the glove is never slid off the end of its arm.
                    var carried = bone.Parent!.LocalToWorld(new Vector2(glove.X, glove.Y));
                    // carried is the glove's rest offset put through its parent's current
                    // transform. Turning the glove leaves the distance at zero; a clip that moves
                    // it along or off the forearm shows up here.
                    Assert.True(Vector2.Distance(carried, bone.WorldPosition) < 1f, $"{data.Name} {clip.Name} at {time:0.00} s: {glove.Name} left its forearm");
                    // Measured in the body's own space, so a lunge or jump of the whole opponent
                    // does not count as raising the gloves; the sign is turned so that higher
                    // gives a larger number.
                    var height = -skeleton.FindBone(o + "body")!.WorldToLocal(bone.WorldPosition).Y;
                    raised = MathF.Max(raised, height);
                    if (time == 0f) start = MathF.Min(start, height);
                }
            }
            // When the player falls the opponent raises its gloves high over its head.
            if (clip.Name.StartsWith("player_animation", StringComparison.Ordinal))
                Assert.True(raised - start > 150f, $"{data.Name} {clip.Name}: the gloves rise only {raised - start:0} px");
        }
    }

    // In every clip, sampled every 0.02 s, each forearm (carried by the hand's bone) ends within 30 px of the upper arm's end.
    private static void AssertForearmsOnElbows(SkeletonData data, string? skinName, string prefix, string arm, string upperSlot, string foreSlot)
    {
        // A figure without clips would pass without a single measurement, and a clip of zero
        // length is still sampled once, at time 0.
        foreach (var clip in data.Animations)
            for (var time = 0f; time <= clip.Duration; time += 0.02f)
            {
                var skeleton = new Skeleton(data);
                // The skin has to be set before the slots are read, since it decides which capsule
                // each arm slot shows.
                if (skinName is not null) skeleton.SetSkin(data.FindSkin(skinName));
                var state = new AnimationState(data);
                state.SetAnimation(0, clip, false);
                state.Update(time);
                state.Apply(skeleton);
                skeleton.UpdateWorldTransform();
                // Both ends are brought into the body's space before measuring, so the limit means
                // the same wherever and at whatever scale the figure is staged.
                var body = skeleton.FindBone(prefix + "body")!;
                foreach (var side in new[] { "l", "r" })
                {
                    var gap = Vector2.Distance(body.WorldToLocal(Elbow(skeleton, arm + side, upperSlot + side)),
                        body.WorldToLocal(Elbow(skeleton, prefix + "glove_" + side, foreSlot + side)));
                    Assert.True(gap < 30f, $"{data.Name} {clip.Name} at {time:0.00} s: the {side} forearm ends {gap:0} px from its elbow");
                }
            }
    }

    /// <summary>
    /// Takes the capsule the slot shows in the current pose and puts its End through the bone. The
    /// capsule's points are local to the bone that carries it, so bone must be that one. Both the
    /// upper arm and the forearm have their End at the elbow, which is why the two results should
    /// nearly meet.
    /// </summary>
    private static Vector2 Elbow(Skeleton skeleton, string bone, string slot)
    {
        var capsule = Assert.IsType<CapsuleAttachment>(skeleton.FindSlot(slot)!.Attachment);
        return skeleton.FindBone(bone)!.LocalToWorld(capsule.End);
    }

    /// <summary>
    /// The distinct paints a skin uses in one slot. Shapes painted alike count once, attachments
    /// that are not shapes are ignored, and a slot the skin leaves alone gives an empty set.
    /// </summary>
    private static HashSet<(Color Fill, Color? Gradient)> Paint(Skin skin, int slotIndex) =>
        skin.Entries().Where(e => e.SlotIndex == slotIndex).Select(e => e.Attachment).OfType<ShapeAttachment>().Select(a => (a.Fill, a.Gradient)).ToHashSet();

    /// <summary>
    /// Demands exactly one art shape in the sprite, drawn from a skeleton, so a missing picture, or
    /// one with none or several, fails here and not in the caller's comparison.
    /// </summary>
    private static SkeletonSpriteArt Art(Sprite? sprite)
    {
        Assert.NotNull(sprite);
        var art = Assert.Single(sprite.Shapes, s => s.Kind == SpriteShapeKind.Art).Art;
        return Assert.IsType<SkeletonSpriteArt>(art);
    }

    /// <summary>
    /// Reads the portrait's source file, since the loaded skeleton no longer tells where its parts
    /// came from. "parts" may be a list or a single object; anything else gives no names, and a
    /// part without "from" gives an empty one.
    /// </summary>
    private static IEnumerable<string> Borrowed(string portraitName)
    {
        var file = JsonNode.Parse(Resources.LoadText("Skeletons/" + portraitName)!.Text, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip });
        var parts = file?["parts"];
        var list = parts is JsonArray many ? many.OfType<JsonObject>() : parts is JsonObject one ? [one] : [];
        return list.Select(p => p["from"]?.GetValue<string>() ?? "");
    }

    /// <summary>
    /// Climbs from the bone through its parents to the root, so a bone that is itself in heads
    /// counts as under it. Both arguments have to come from the same skeleton.
    /// </summary>
    private static bool Under(BoneData bone, List<BoneData> heads)
    {
        for (var b = bone; b is not null; b = b.Parent)
            if (heads.Contains(b)) return true;
        return false;
    }

    /// <summary>
    /// Attachments that are not shapes are compared by type alone. For shapes the paint and outline
    /// must be equal, and the points must match exactly and in the same order, without any
    /// tolerance.
    /// </summary>
    private static void AssertSameShape(Attachment expected, Attachment? actual, string what)
    {
        Assert.True(actual is not null, what + " is missing");
        Assert.Equal(expected.GetType(), actual.GetType());
        if (expected is not ShapeAttachment e) return;
        var a = (ShapeAttachment)actual;
        Assert.True((e.Fill, e.Outline, e.OutlineWidth, e.Gradient) == (a.Fill, a.Outline, a.OutlineWidth, a.Gradient), what + " is painted otherwise");
        Assert.True(e.Points.SequenceEqual(a.Points), what + " has another shape");
    }
}
