/*
 * Feeds small JSON texts to SkeletonDataLoader.Parse and checks both sides of its answer: the
 * skeleton data it returns and the errors a LogCapture collects while it runs. The broken-part
 * rows and the junk texts cover the failing side, where an error is logged and nothing is thrown.
 * The template test follows a clip from its JSON call through expansion to a posed skeleton, and
 * the polygon test checks the triangles the loader's shape ends up with.
 */
using Engine.Core;
using Engine.Skeleton;

namespace Engine.Tests.Skeleton;

public sealed class SkeletonLoaderTests
{
    /// <summary>
    /// Has no outer braces on purpose: a test puts "{" in front and appends more members, such as
    /// "clips", before it closes the object.
    /// </summary>
    private const string Figure = """
        "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 10 } ],
        "slots": [ { "name": "glove", "bone": "arm", "attachment": "glove" } ],
        "skins": { "default": { "glove": { "glove": { "type": "ellipse", "radius": 12 } } } }
        """;

    /// <summary>
    /// Each row holds the members of one skeleton object, still without braces, and a piece of the
    /// error they must cause. A valid "root" bone is in each of them, because the test looks it up
    /// afterwards to show that the rest loaded.
    /// </summary>
    public static TheoryData<string, string> BrokenParts => new()
    {
        { """ "bones": [ { "name": "root" }, { "name": "leg", "parent": "hip" } ] """, "parent 'hip'" },
        { """ "bones": [ { "name": "root" }, { "name": "root" } ] """, "bone 'root' is already defined" },
        { """ "bones": [ { "name": "root", "x": "left" } ] """, "'x' is not a number" },
        { """ "bones": [ { "name": "root" } ], "slots": [ { "name": "tail", "bone": "pelvis" } ] """, "no bone 'pelvis'" },
        { """ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root" } ], "skins": { "default": { "s": { "a": { "type": "star" } } } } """, "unknown type 'star'" },
        { """ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root" } ], "skins": { "default": { "s": { "a": { "type": "polygon", "points": [0, 0, 1] } } } } """, "'points' needs x, y pairs" },
        { """ "bones": [ { "name": "root" } ], "clips": { "wave": { "bones": { "tail": { "rotate": [] } } } } """, "no such bone" },
        { """ "bones": [ { "name": "root" } ], "clips": { "wave": { "bones": { "root": { "wiggle": [] } } } } """, "unknown timeline 'wiggle'" },
        { """ "bones": [ { "name": "root" } ], "clips": { "wave": { "bones": { "root": { "rotate": [ { "time": 0, "ease": "bouncy" } ] } } } } """, "unknown ease 'bouncy'" },
        { """ "bones": [ { "name": "root" } ], "clips": { "taunt": { "template": "dance" } } """, "no template 'dance'" },
        { """ "bones": [ { "name": "root" } ], "clips": { "wave": { "events": [ { "time": 0.2 } ] } } """, "an event without a name" },
    };

    [Theory]
    [MemberData(nameof(BrokenParts))]
    public void A_broken_part_of_a_file_is_logged_and_left_out_while_the_rest_loads(string part, string expectedError)
    {
        // Opened before the parse so that the errors logged during it are captured.
        using var log = new LogCapture();

        var data = SkeletonDataLoader.Parse("{" + part + "}", "broken");

        Assert.NotNull(data);
        // The prefix and the detail are matched separately, so the wording between them may change
        // without breaking the rows.
        Assert.Contains(log.Messages(LogKind.Error), m => m.StartsWith("Skeleton 'broken':", StringComparison.Ordinal) && m.Contains(expectedError));
        Assert.NotNull(data!.FindBone("root"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ")]
    [InlineData("{ \"bones\": 3 }")]
    public void Text_that_is_no_skeleton_is_logged_and_never_throws(string text)
    {
        using var log = new LogCapture();

        var data = SkeletonDataLoader.Parse(text, "junk");

        // Both outcomes count as "no skeleton": null, or data without a single bone. The logged
        // error is required in either case.
        Assert.True(data is null || data.Bones.Count == 0);
        Assert.Contains(log.Messages(LogKind.Error), m => m.StartsWith("Skeleton 'junk':", StringComparison.Ordinal));
    }

    [Fact]
    public void A_registered_template_expands_and_the_call_adds_hand_written_timelines_and_events()
    {
        // The clips below call "test_snap" by name, so the template has to be registered before
        // the text is parsed.
        TestClipTemplates.Register();
        using var log = new LogCapture();
        var data = SkeletonDataLoader.Parse("{" + Figure + """
            , "clips": { "hook": {
                "template": "test_snap", "bone": "arm", "duration": 0.4, "hitTime": 0.12, "angle": 35, "hitEvent": "hit",
                "slots": { "glove": { "color": [ { "time": 0, "color": "#FFFFFF" }, { "time": 0.12, "color": "#FF0000" } ] } },
                "events": [ { "name": "whoosh", "time": 0.05, "audio": "Generic/whoosh_0" } ] },
              "bare": { "template": "test_snap", "bone": "" } }
            }
            """, "hook")!;

        // The empty "bone" text counts as a missing parameter. Only the clip "bare" is dropped for
        // it; "hook", from the same object, still loads.
        Assert.Contains(log.Messages(LogKind.Error), m => m.Contains("clip 'bare'") && m.Contains("needs the text parameter 'bone'"));
        Assert.Null(data.FindAnimation("bare"));
        var hook = data.FindAnimation("hook")!;
        Assert.Equal(0.4f, hook.Duration);
        // "hit" comes from the template at hitTime 0.12 and "whoosh" from the call at 0.05, so the
        // merged list is ordered by time and not by source.
        Assert.Equal(new[] { "whoosh", "hit" }, hook.Events.Select(e => e.Name));
        Assert.Contains(hook.Timelines, t => t is ColorTimeline);

        var skeleton = new Engine.Skeleton.Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "hook", false);
        // 0.12 is both the hitTime and the time of the second colour key, so the arm must stand at
        // its full angle of 35 just as the glove turns red.
        state.Update(0.12f);
        state.Apply(skeleton);
        Assert.Equal(35f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal(Color.Red, skeleton.FindSlot("glove")!.Color);
    }

    [Fact]
    public void A_concave_polygon_is_filled_with_triangles_that_stay_inside_it()
    {
        var data = SkeletonDataLoader.Parse("""
            { "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root", "attachment": "notch" } ],
              "skins": { "default": { "s": { "notch": { "type": "polygon", "points": [0, 0, 40, 0, 40, 40, 20, 10, 0, 40] } } } } }
            """, "notch")!;
        var shape = (ShapeAttachment)data.DefaultSkin.GetAttachment(0, "notch")!;

        var triangles = shape.Triangles!;

        // A simple polygon of n corners splits into n - 2 triangles: 5 corners give 3 triangles,
        // which is 9 indices.
        Assert.Equal(9, triangles.Length);
        var area = 0f;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (shape.Points[triangles[i]], shape.Points[triangles[i + 1]], shape.Points[triangles[i + 2]]);
            // Half the cross product of two edges is the triangle's area; the absolute value makes
            // the winding direction irrelevant.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
        }
        // The 40 by 40 square minus the notch, a triangle 40 wide and 30 high: 1600 - 600 = 1000.
        // Triangles reaching into the notch would raise the sum; a plain fan from the first corner
        // gives 800 + 200 + 400 = 1400.
        Assert.Equal(40f * 40f - 40f * 30f / 2f, area, 3);
    }
}
