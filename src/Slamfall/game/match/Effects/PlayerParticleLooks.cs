/*
 * Creates the particle systems that PlayerParticleController plays. Build calls one recipe method
 * per effect. Each recipe gets its bare game objects from System, sets their look on top and
 * shares the size curve of Pop and the colour gradient of Fade. An effect is a top system with one
 * or two child layers, and only the top system is handed to the controller. The y coordinate grows
 * downward here, so an angle of -90 points up and a positive gravity pulls down.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Slamfall.Match.Effects;

/// <summary>
/// Builds the twelve effects of the player's view under one object, placed in the reference frame (1920x1080, the
/// opponent in the middle): impact stars with a shock ring and flying sweat where punches land, a glowing charge for
/// the special's wind-up, a big starburst for its hit, white-blue sparks for perfect blocks and a red splash with
/// sweat at the screen edge when the player is hit.
/// </summary>
public static class PlayerParticleLooks
{
    /// <summary>
    /// Ink outlines the punch stars and the sweat droplets. The other colours are the start or end
    /// of a Fade gradient, so changing one changes each effect that fades through it: StarOrange,
    /// for example, ends both the punch stars and the special's stars.
    /// </summary>
    private static readonly Color Ink = new(0.08f, 0.06f, 0.12f);
    private static readonly Color StarYellow = new(1f, 0.86f, 0.2f);
    private static readonly Color StarOrange = new(1f, 0.45f, 0.1f);
    private static readonly Color Sweat = new(0.72f, 0.9f, 1f);
    private static readonly Color SparkWhite = new(1f, 1f, 0.92f);
    private static readonly Color SparkBlue = new(0.35f, 0.75f, 1f);
    private static readonly Color HurtRed = new(0.95f, 0.15f, 0.12f);
    private static readonly Color ChargeViolet = new(0.7f, 0.35f, 1f);

    /// <summary>
    /// The four punch targets mirror each other around the middle of the 1920 wide frame: 840 +
    /// 1080 and 850 + 1070 both give 1920. Move a left and a right target together to keep that
    /// balance.
    /// </summary>
    public static readonly Vector2 UpperLeftTarget = new(840, 390);
    public static readonly Vector2 UpperRightTarget = new(1080, 390);
    public static readonly Vector2 LowerLeftTarget = new(850, 610);
    public static readonly Vector2 LowerRightTarget = new(1070, 610);

    /// <summary>Adds the effects under <paramref name="controller"/>'s object and hands them to it.</summary>
    public static void Build(PlayerParticleController controller, int sortingOrder = 50)
    {
        // Each call creates new objects under the controller and overwrites its references, while
        // an earlier set would stay in the scene, so build once per controller.
        var root = controller.Transform;
        controller.PunchHitParticlesUpperLeft = PunchHit(root, "PunchHitUpperLeft", UpperLeftTarget, sortingOrder);
        controller.PunchHitParticlesUpperRight = PunchHit(root, "PunchHitUpperRight", UpperRightTarget, sortingOrder);
        controller.PunchHitParticlesLowerLeft = PunchHit(root, "PunchHitLowerLeft", LowerLeftTarget, sortingOrder);
        controller.PunchHitParticlesLowerRight = PunchHit(root, "PunchHitLowerRight", LowerRightTarget, sortingOrder);
        // The charge rises from the bottom middle of the frame, and the hit bursts between the
        // upper (390) and lower (610) punch rows.
        controller.SpecialWindupParticles = SpecialWindup(root, new Vector2(960, 930), sortingOrder);
        controller.SpecialHitParticles = SpecialHit(root, new Vector2(960, 470), sortingOrder);
        // The angles send the sparks outward from the middle: 200 is left and slightly up, -20
        // right and slightly up, 160 left and down, 20 right and down. Each pair mirrors around x
        // = 960.
        controller.PerfectBlockParticlesUpperLeft = BlockSparks(root, "PerfectBlockUpperLeft", new Vector2(640, 470), 200f, sortingOrder);
        controller.PerfectBlockParticlesUpperRight = BlockSparks(root, "PerfectBlockUpperRight", new Vector2(1280, 470), -20f, sortingOrder);
        controller.PerfectBlockParticlesLowerLeft = BlockSparks(root, "PerfectBlockLowerLeft", new Vector2(660, 740), 160f, sortingOrder);
        controller.PerfectBlockParticlesLowerRight = BlockSparks(root, "PerfectBlockLowerRight", new Vector2(1260, 740), 20f, sortingOrder);
        // Both splashes sit 40 units inside their screen edge and point inward, 0 being rightward
        // and 180 leftward.
        controller.OnHitParticlesLeft = EdgeHit(root, "OnHitLeft", new Vector2(40, 560), 0f, sortingOrder);
        controller.OnHitParticlesRight = EdgeHit(root, "OnHitRight", new Vector2(1880, 560), 180f, sortingOrder);
    }

    /// <summary>
    /// Stacks three layers from the given order: with 50, sweat draws at 50, the ring at 51 and the
    /// stars at 52. SpecialHit builds on the result, so changes here also reach the special unless
    /// it overrides them.
    /// </summary>
    private static ParticleSystem PunchHit(Transform parent, string name, Vector2 at, int order)
    {
        var stars = System(parent, name, at, order + 2);
        stars.Shape = ParticleShape.Star;
        stars.StarPoints = 5;
        stars.OutlineWidth = 3f;
        stars.OutlineColor = Ink;
        stars.Bursts = [new ParticleBurst(0f, 7)];
        stars.Duration = 0.1f;
        stars.Lifetime = new ParticleRange(0.35f, 0.55f);
        stars.Speed = new ParticleRange(260f, 520f);
        stars.Drag = 3.5f;
        stars.StartSize = new ParticleRange(16f, 30f);
        stars.Spin = new ParticleRange(-360f, 360f);
        stars.SizeOverLifetime = Pop();
        stars.ColorOverLifetime = Fade(StarYellow, StarOrange);

        // The ring must stay the first child created, because SpecialHit fetches it by child index
        // 0.
        var ring = System(stars.Transform, "Ring", at, order + 1);
        ring.Shape = ParticleShape.Ring;
        ring.RingWidth = 7f;
        ring.Bursts = [new ParticleBurst(0f, 1)];
        ring.Duration = 0.1f;
        ring.Lifetime = ParticleRange.Exactly(0.25f);
        ring.Speed = ParticleRange.Exactly(0f);
        ring.StartSize = ParticleRange.Exactly(90f);
        // Speed is zero, so the shock wave comes from this curve alone: a size of 90 grows from 18
        // to 117 over the ring's life.
        ring.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.2f), new Keyframe(1f, 1.3f));
        ring.ColorOverLifetime = Fade(Color.White, StarYellow);

        var sweat = System(stars.Transform, "Sweat", at, order);
        sweat.Shape = ParticleShape.Droplet;
        sweat.OutlineWidth = 2f;
        sweat.OutlineColor = Ink;
        sweat.Bursts = [new ParticleBurst(0f, 6)];
        sweat.Duration = 0.1f;
        sweat.Direction = -90f;
        sweat.Spread = 150f;
        sweat.Lifetime = new ParticleRange(0.5f, 0.8f);
        sweat.Speed = new ParticleRange(300f, 560f);
        // Strong enough that each droplet rises and falls within its life: one shot straight up at
        // 560 turns after about 0.37, before the shortest lifetime of 0.5.
        sweat.Gravity = new Vector2(0, 1500);
        sweat.StartSize = new ParticleRange(6f, 10f);
        sweat.ColorOverLifetime = Fade(Sweat, Sweat);
        return stars;
    }

    /// <summary>
    /// Uses a steady rate instead of a burst, so the charge keeps emitting for its whole duration.
    /// The narrow spread around -90 makes the glow stream upward.
    /// </summary>
    private static ParticleSystem SpecialWindup(Transform parent, Vector2 at, int order)
    {
        var glow = System(parent, "SpecialWindup", at, order);
        glow.Shape = ParticleShape.Circle;
        glow.Duration = 0.6f;
        glow.RateOverTime = 70f;
        glow.SpawnRadius = 140f;
        glow.Direction = -90f;
        glow.Spread = 40f;
        glow.Lifetime = new ParticleRange(0.35f, 0.6f);
        glow.Speed = new ParticleRange(120f, 260f);
        glow.StartSize = new ParticleRange(5f, 12f);
        glow.SizeOverLifetime = Pop();
        glow.ColorOverLifetime = Fade(Color.White, ChargeViolet);

        // These stars have no speed, so they flash in place within a slightly wider radius than
        // the glow (160 against 140), drawn one order above it.
        var twinkles = System(glow.Transform, "Twinkles", at, order + 1);
        twinkles.Shape = ParticleShape.Star;
        twinkles.StarPoints = 4;
        twinkles.StarInnerRatio = 0.25f;
        twinkles.Duration = 0.6f;
        twinkles.RateOverTime = 14f;
        twinkles.SpawnRadius = 160f;
        twinkles.Lifetime = new ParticleRange(0.25f, 0.4f);
        twinkles.Speed = ParticleRange.Exactly(0f);
        twinkles.StartSize = new ParticleRange(12f, 22f);
        twinkles.SizeOverLifetime = Pop();
        twinkles.ColorOverLifetime = Fade(Color.White, ChargeViolet);
        return glow;
    }

    /// <summary>
    /// Takes the finished punch effect and enlarges its stars and ring. What is not set again, such
    /// as drag, spin and the whole sweat layer, stays as PunchHit made it.
    /// </summary>
    private static ParticleSystem SpecialHit(Transform parent, Vector2 at, int order)
    {
        var stars = PunchHit(parent, "SpecialHit", at, order);
        // The second burst at 0.12 would lie beyond PunchHit's duration of 0.1, which is why the
        // duration is raised to 0.2 along with it.
        stars.Bursts = [new ParticleBurst(0f, 14), new ParticleBurst(0.12f, 8)];
        stars.Duration = 0.2f;
        stars.StartSize = new ParticleRange(24f, 44f);
        stars.Speed = new ParticleRange(420f, 820f);
        stars.ColorOverLifetime = Fade(Color.White, StarOrange);
        // Child 0 is the ring because PunchHit creates it before the sweat. Reordering those
        // layers would apply the ring's settings to the droplets.
        var ring = stars.Transform.GetChild(0).GetComponent<ParticleSystem>()!;
        ring.StartSize = ParticleRange.Exactly(220f);
        ring.RingWidth = 12f;
        ring.Lifetime = ParticleRange.Exactly(0.35f);
        return stars;
    }

    /// <summary>
    /// The direction is the centre of a 110 degree fan, so a value of 20 covers roughly -35 to 75
    /// if the spread is the full angle.
    /// </summary>
    private static ParticleSystem BlockSparks(Transform parent, string name, Vector2 at, float direction, int order)
    {
        var sparks = System(parent, name, at, order);
        sparks.Shape = ParticleShape.Streak;
        sparks.StreakLength = 4f;
        sparks.Bursts = [new ParticleBurst(0f, 16)];
        sparks.Duration = 0.1f;
        sparks.Direction = direction;
        sparks.Spread = 110f;
        sparks.Lifetime = new ParticleRange(0.2f, 0.4f);
        sparks.Speed = new ParticleRange(500f, 1000f);
        sparks.Drag = 2f;
        sparks.Gravity = new Vector2(0, 900);
        sparks.StartSize = new ParticleRange(4f, 7f);
        sparks.ColorOverLifetime = Fade(SparkWhite, SparkBlue);

        // A single motionless star marks the contact point, one order above the sparks and gone
        // sooner than the longest-lived of them (0.18 against up to 0.4).
        var flash = System(sparks.Transform, "Flash", at, order + 1);
        flash.Shape = ParticleShape.Star;
        flash.StarPoints = 4;
        flash.StarInnerRatio = 0.2f;
        flash.Bursts = [new ParticleBurst(0f, 1)];
        flash.Duration = 0.1f;
        flash.Lifetime = ParticleRange.Exactly(0.18f);
        flash.Speed = ParticleRange.Exactly(0f);
        flash.StartSize = ParticleRange.Exactly(70f);
        flash.SizeOverLifetime = Pop();
        flash.ColorOverLifetime = Fade(Color.White, SparkBlue);
        return sparks;
    }

    /// <summary>
    /// Direction must point from the edge into the screen, since the sweat's angle is worked out
    /// from it as well.
    /// </summary>
    private static ParticleSystem EdgeHit(Transform parent, string name, Vector2 at, float direction, int order)
    {
        var splash = System(parent, name, at, order);
        splash.Shape = ParticleShape.Circle;
        splash.Bursts = [new ParticleBurst(0f, 18)];
        splash.Duration = 0.1f;
        splash.SpawnRadius = 160f;
        splash.Direction = direction;
        splash.Spread = 80f;
        splash.Lifetime = new ParticleRange(0.3f, 0.5f);
        splash.Speed = new ParticleRange(150f, 420f);
        splash.Drag = 2f;
        splash.StartSize = new ParticleRange(18f, 42f);
        splash.SizeOverLifetime = Pop();
        splash.ColorOverLifetime = Fade(HurtRed, new Color(0.5f, 0.05f, 0.08f));

        var sweat = System(splash.Transform, "Sweat", at, order + 1);
        sweat.Shape = ParticleShape.Droplet;
        sweat.OutlineWidth = 2f;
        sweat.OutlineColor = Ink;
        sweat.Bursts = [new ParticleBurst(0f, 8)];
        sweat.Duration = 0.1f;
        sweat.SpawnRadius = 100f;
        // Tilts the sweat 30 degrees upward on either side. The cosine's sign tells right from
        // left: 0 gives 0 - 30 = -30, right and up, while 180 gives 180 + 30 = 210, left and up.
        // Subtracting 30 on both sides would send the right edge's sweat downward.
        sweat.Direction = direction - 30f * MathF.Sign(MathF.Cos(direction * MathF.PI / 180f));
        sweat.Spread = 70f;
        sweat.Lifetime = new ParticleRange(0.5f, 0.8f);
        sweat.Speed = new ParticleRange(350f, 650f);
        sweat.Gravity = new Vector2(0, 1400);
        sweat.StartSize = new ParticleRange(7f, 12f);
        sweat.ColorOverLifetime = Fade(Sweat, Sweat);
        return splash;
    }

    /// <summary>
    /// Inside this class's expressions the name System means this method, so writing System.MathF
    /// would not compile, while plain MathF does.
    /// </summary>
    private static ParticleSystem System(Transform parent, string name, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        // Child layers receive the same frame coordinates as their parent, not an offset from it,
        // so this must stay Position and not become a local one.
        go.Transform.Position = new Vector3(at, 0f);
        var system = go.AddComponent<ParticleSystem>();
        system.SortingOrder = order;
        // Leaves room above the densest layer: the wind-up glow emits 70 per unit of time with
        // lives up to 0.6, about 42 alive at once, and the special's bursts add up to 22.
        system.MaxParticles = 96;
        return system;
    }

    // Pops up to full size fast, then shrinks away: the comic impact beat.
    private static AnimationCurve Pop() => new(new Keyframe(0f, 0.3f), new Keyframe(0.15f, 1.15f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0.2f));

    /// <summary>
    /// Colour blends over the whole life, but alpha holds at full until 60 percent and only then
    /// drops to zero. A particle living 0.5 stays opaque for 0.3. Passing the same colour twice, as
    /// the sweat does, leaves just the fade-out.
    /// </summary>
    private static Gradient Fade(Color from, Color to) =>
        new([new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f)]);
}
