/*
 * Parses small skeleton documents whose clips call a template by name, and checks the loop flag,
 * events, movement and logged errors that come out. Load wraps the given clips in the shared Rig,
 * while the bob test builds its document from the smaller Figure. The templates have to be
 * registered before parsing, which the constructor does ahead of each test. Tests of movement play
 * the clip through an AnimationState, apply it to a fresh skeleton and read the bone's position.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters.Clips;

namespace Slamfall.Tests.Game.Fighters.Clips;

/// <summary>The fighters' clip templates on the figure rig, as the game's skeleton files call them.</summary>
public sealed class FighterClipTemplateTests
{
    // The game registers them when its code loads; these tests may run before any of it has.
    public FighterClipTemplateTests() => FighterClipTemplates.RegisterAll();

    /// <summary>
    /// A fragment without outer braces, which Load adds together with the clips. The glove bones
    /// have no offset from their forearms, so the length of a glove's local position is exactly how
    /// far a clip has moved it.
    /// </summary>
    private const string Rig = """
        "bones": [ { "name": "root" }, { "name": "torso", "parent": "root", "y": -100 }, { "name": "head", "parent": "torso", "y": -80 },
                   { "name": "armL", "parent": "torso", "x": -40 }, { "name": "foreL", "parent": "armL" }, { "name": "gloveL", "parent": "foreL" },
                   { "name": "armR", "parent": "torso", "x": 40 }, { "name": "foreR", "parent": "armR" }, { "name": "gloveR", "parent": "foreR" },
                   { "name": "legL", "parent": "root" }, { "name": "legR", "parent": "root" } ],
        "slots": [ { "name": "body", "bone": "torso", "attachment": "body" }, { "name": "box", "bone": "torso", "attachment": "box" } ],
        "skins": { "default": {
            "body": { "body": { "type": "ellipse", "radius": 30, "fill": "#FF0000", "gradient": { "color": "#0000FF", "angle": 0 } } },
            "box": { "box": { "type": "boundingBox", "corners": [-10, -10, 10, -10, 10, 10, -10, 10] } } } }
        """;

    /// <summary>
    /// The arm starts at y 0, so its height after a pose is the bob alone. There is no torso here,
    /// so the clip has to name its bone.
    /// </summary>
    private const string Figure = """
        "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 10 } ],
        "slots": [ { "name": "glove", "bone": "arm", "attachment": "glove" } ],
        "skins": { "default": { "glove": { "glove": { "type": "ellipse", "radius": 12 } } } }
        """;

    /// <summary>
    /// A clip that cannot be expanded is left out and logged, but the document still loads, so the
    /// result is taken as not null.
    /// </summary>
    private static SkeletonData Load(string clips) => SkeletonDataLoader.Parse("{" + Rig + ", \"clips\": {" + clips + "} }", "rig")!;

    /// <summary>
    /// Each row holds the template, its parameters, the expected loop flag and the events as
    /// name@seconds. Rows that give an event but no time pin the template's own timing: block 0.12,
    /// taunt 0.36, and fall 0.6 for a duration of 0.8.
    /// </summary>
    public static TheoryData<string, string, bool, string[]> Templates => new()
    {
        { "windup", """ "side": "left", "height": "lower", "duration": 0.6, "tellStart": "tell_start", "tellEnd": "tell_end", "tellEndTime": 0.5 """, false, ["tell_start@0", "tell_end@0.5"] },
        { "throw", """ "side": "right", "duration": 0.3, "hitTime": 0.08, "hitEvent": "jab_hit" """, false, ["jab_hit@0.08"] },
        { "hitReaction", """ "side": "left", "height": "upper", "impactEvent": "ouch", "impactTime": 0.05 """, false, ["ouch@0.05"] },
        { "block", """ "height": "lower", "blockEvent": "closed" """, false, ["closed@0.12"] },
        { "dazed", """ "duration": 1.2 """, true, [] },
        { "fall", """ "side": "left", "duration": 0.8, "impactEvent": "mat_impact" """, false, ["mat_impact@0.6"] },
        { "getUp", """ "upEvent": "up", "upTime": 0.7 """, false, ["up@0.7"] },
        { "taunt", """ "tauntEvent": "taunt" """, false, ["taunt@0.36"] },
        { "idle", """ "duration": 1 """, true, [] },
        { "win", """ "cheerEvent": "cheer", "cheerTime": 0.2 """, true, ["cheer@0.2"] },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_expands_on_the_rig_with_its_events_and_loop_flag(string template, string parameters, bool loops, string[] events)
    {
        // Capturing must begin before Load, since the errors are logged during parsing.
        using var log = new LogCapture();
        // With two dollar signs only doubled braces are filled in, so the single ones stay part of
        // the JSON.
        var data = Load($$""" "clip": { "template": "{{template}}", {{parameters}} } """);

        var clip = data.FindAnimation("clip");
        Assert.NotNull(clip);
        Assert.Empty(log.Messages(LogKind.Error));
        Assert.Equal(loops, clip!.Loop);
        Assert.NotEmpty(clip.Timelines);
        // Times are rounded to three decimals so that float noise does not reach the compared
        // text.
        Assert.Equal(events, clip.Events.Select(e => $"{e.Name}@{Math.Round(e.Time, 3)}"));
    }

    [Theory]
    [InlineData("throw", "gloveR", "gloveL")]
    [InlineData("windup", "gloveR", "gloveL")]
    public void The_side_picks_the_glove_and_exaggeration_scales_the_move(string template, string moved, string other)
    {
        var data = Load($$""" "plain": { "template": "{{template}}", "side": "right" }, "big": { "template": "{{template}}", "side": "right", "exaggeration": 2 } """);

        // Each call builds its own skeleton and state, so no pose carries over from one clip to
        // the next.
        float Reach(string clip, string bone)
        {
            var skeleton = new Engine.Skeleton.Skeleton(data);
            var state = new AnimationState(data);
            var entry = state.SetAnimation(0, clip, false)!;
            // Setting the track time jumps straight to the moment to be measured: 0.1 seconds into
            // the throw, but the very end of the wind-up.
            entry.TrackTime = template == "throw" ? 0.1f : entry.Duration;
            state.Apply(skeleton);
            var b = skeleton.FindBone(bone)!;
            return new Vector2(b.X, b.Y).Length();
        }

        Assert.True(Reach("plain", moved) > Reach("plain", other) + 5f);
        // An exaggeration of 2 must double the glove's distance, within half a unit.
        Assert.Equal(2f * Reach("plain", moved), Reach("big", moved), 0.5f);
    }

    [Fact]
    public void A_call_may_override_the_templates_loop_flag()
    {
        // The idle template loops when the call says nothing, so a false flag can only come from
        // the call.
        var data = Load(""" "still": { "template": "idle", "loop": false } """);

        Assert.False(data.FindAnimation("still")!.Loop);
    }

    /// <summary>
    /// An empty bone name is treated like a missing one, and a side outside the accepted words is
    /// refused. Both errors must also name the clip.
    /// </summary>
    [Theory]
    [InlineData(""" "jab": { "template": "throw", "bone": "", "duration": 0.3 } """, "needs the text parameter 'bone'")]
    [InlineData(""" "jab": { "template": "throw", "side": "middle" } """, "'side' must be")]
    public void A_call_with_a_bad_parameter_is_logged_and_left_out(string clips, string expectedError)
    {
        using var log = new LogCapture();

        var data = Load(clips);

        Assert.Null(data.FindAnimation("jab"));
        Assert.Contains(log.Messages(LogKind.Error), m => m.Contains("clip 'jab'") && m.Contains(expectedError));
    }

    [Fact]
    public void An_idle_template_bobs_its_bone_up_and_back_over_the_loop()
    {
        // A bob of 10 over 0.8 seconds, read every 0.2, gives the quarters of the loop: -5, -10 at
        // the top, -5, and 0 at the end. Up is negative y.
        var data = SkeletonDataLoader.Parse("{" + Figure + """, "clips": { "idle": { "template": "idle", "bone": "arm", "duration": 0.8, "bob": 10 } } }""", "bob")!;
        var skeleton = new Engine.Skeleton.Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "idle", true);
        var heights = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            // Update only moves the time on; Apply is what writes the pose to the bones.
            state.Update(0.2f);
            state.Apply(skeleton);
            // Adding 0f turns a negative zero into a plain one.
            heights.Add(MathF.Round(skeleton.FindBone("arm")!.Y, 3) + 0f);
        }
        Assert.Equal(new[] { -5f, -10f, -5f, 0f }, heights);
    }
}
