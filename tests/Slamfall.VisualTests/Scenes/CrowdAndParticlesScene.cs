/*
 * Shows the crowd and the player's particle bursts reacting to fight events that come from a
 * script instead of a real fight. Build lays out the hall, crowd, ring and particles, and gives
 * the crowd to FightScript. FightScript creates two test fighters in Start, then dispatches one
 * step of its list at a time from Update and starts again after the last. CaptionDrawer, added to
 * the same object, reads the script's current caption and the crowd's excitement whenever it
 * draws.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Match;
using Slamfall.Match.Effects;
using Slamfall.Match.Events;
using Slamfall.Tests.Game.Fighters;
using Slamfall.Utils;

namespace Slamfall.VisualTests.Scenes;

/// <summary>The arena crowd behind the ring, cheering up as a scripted fight's events come in, with the player's particle bursts.</summary>
public sealed class CrowdAndParticlesScene : VisualTestScene
{
    public override string Name => "CrowdAndParticles";

    public override string Description => "the crowd's rows warm up and cool down with scripted fight events while every player particle burst plays in turn";

    public override void Build(Scene scene)
    {
        new GameObject("Hall").AddComponent<Hall>();
        new GameObject("Sounds").AddComponent<SoundLoader>();
        var crowdObject = new GameObject("Crowd");
        crowdObject.Transform.Position = new Vector3(960f, 40f, 0f);
        var skeleton = crowdObject.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = "crowd";
        // Between the hall's 0 and the ring's 10, so the crowd stands in front of the hall and
        // behind the ropes.
        skeleton.SortingOrder = 5;
        var crowd = crowdObject.AddComponent<MatchCrowd>();
        new GameObject("Ring").AddComponent<Ring>();
        var particles = new GameObject("PlayerParticles").AddComponent<PlayerParticleController>();
        PlayerParticleLooks.Build(particles);
        var script = new GameObject("FightScript").AddComponent<FightScript>();
        script.Crowd = crowd;
    }

    /// <summary>Plays one fight event after another, round and round.</summary>
    private sealed class FightScript : Behaviour
    {
        /// <summary>
        /// Each action receives the player first and the opponent second. A punch event names the
        /// one who throws it, a HealthChanged the one who loses health. Captions are more than
        /// labels: Update compares them to set the pause after the wind-up and to start the
        /// flashes, so rewording those two steps changes what happens. Order matters too, since the
        /// special has to wind up before it lands.
        /// </summary>
        private readonly List<(string Caption, Action<ACharacter, ACharacter> Happen)> _steps =
        [
            ("jab lands upper left", (p, _) => new PunchHit(p, null, EventPosition.upperLeft, 0).Dispatch()),
            ("the opponent loses health", (_, o) => new HealthChanged(o, 100f, 92f, StatModifySource.Punch).Dispatch()),
            ("hook lands upper right", (p, _) => new PunchHit(p, null, EventPosition.upperRight, 0).Dispatch()),
            ("body blow lower left", (p, _) => new PunchHit(p, null, EventPosition.lowerLeft, 0).Dispatch()),
            ("body blow lower right", (p, _) => new PunchHit(p, null, EventPosition.lowerRight, 0).Dispatch()),
            ("perfect block, high", (_, o) => new PunchBlocked(o, null, EventPosition.upperLeft, 0, EventPosition.neutral, true).Dispatch()),
            ("perfect block, low", (_, o) => new PunchBlocked(o, null, EventPosition.lowerRight, 0, EventPosition.lower, true).Dispatch()),
            ("the player is hit on the left", (_, o) => new PunchHit(o, null, EventPosition.upperLeft, 0).Dispatch()),
            ("the player loses health", (p, _) => new HealthChanged(p, 100f, 90f, StatModifySource.Punch).Dispatch()),
            ("the player is hit on the right", (_, o) => new PunchHit(o, null, EventPosition.lowerRight, 0).Dispatch()),
            ("the special winds up", (p, _) => new SpecialStarted(p, EventPosition.upperRight, 0, 0.6f).Dispatch()),
            ("the special lands", (p, _) => new SpecialHit(p, null, EventPosition.upperRight, 0).Dispatch()),
            ("the opponent goes down", (_, o) => new FallingDown(o).Dispatch()),
            ("the round ends", (_, _) => new RoundEnd(null, 1).Dispatch()),
            ("the round ends", (_, _) => new RoundEnd(null, 2).Dispatch()),
        ];

        private TestPlayer? _player;
        private TestOpponent? _opponent;
        private float _next = 0.4f;
        private int _step;
        private string _caption = "";

        public MatchCrowd? Crowd { get; set; }

        public string Caption => _caption;

        /// <summary>
        /// The fighters exist only from here on; Update does nothing until both are set.
        /// </summary>
        protected override void Start()
        {
            _player = TestPlayer.Create();
            _player.Build();
            _opponent = TestOpponent.Create();
            _opponent.Build();
            GameObject.AddComponent<CaptionDrawer>().Script = this;
        }

        protected override void Update()
        {
            _next -= Time.DeltaTime;
            if (_next > 0f || _player == null || _opponent == null) return;
            // The step is taken and the index moved on before the event goes out; after the
            // fifteenth step, index 14, it wraps to 0. One round lasts about 14 x 0.55 + 0.7 = 8.4
            // seconds.
            var (caption, happen) = _steps[_step];
            _step = (_step + 1) % _steps.Count;
            // The wind-up is followed by a longer pause, 0.7, which exceeds the 0.6 passed to
            // SpecialStarted, so the landing is dispatched after that time.
            _next = caption.StartsWith("the special winds", StringComparison.Ordinal) ? 0.7f : 0.55f;
            happen(_player, _opponent);
            // The flashes are switched on after the landing event has been dispatched, and only if
            // a crowd was assigned.
            if (caption == "the special lands" && Crowd != null) Crowd.SetExcitementFlashesOn(haze: true);
            _caption = caption;
        }
    }

    private sealed class CaptionDrawer : Behaviour, IDrawable
    {
        public FightScript? Script { get; set; }

        public int SortingOrder => 100;

        public void Draw(DrawList list)
        {
            if (Script == null) return;
            // Without a crowd the caption still draws, with an excitement of 0.00.
            var level = Script.Crowd == null ? 0f : Script.Crowd.GetExcitement();
            list.RoundedRectangle(new Rect(40f, 990f, 820f, 64f), 0.4f, new Color(0.08f, 0.06f, 0.12f, 0.8f));
            list.Text($"{Script.Caption}   crowd excitement {level:0.00}", new Vector2(64f, 1004f), 34f, Color.White, FontKind.Display);
        }
    }

    /// <summary>The hall behind the crowd: a dark vault with a warm glow from the ring lights.</summary>
    private sealed class Hall : Behaviour, IDrawable
    {
        public int SortingOrder => 0;

        public void Draw(DrawList list)
        {
            list.Rectangle(new Rect(0f, 0f, 1920f, 1080f), new Color(0.1f, 0.07f, 0.16f));
            // The larger, darker ellipse comes first so that the smaller, lighter one shows on top
            // of it as the brighter middle of the glow.
            list.Ellipse(new Vector2(960f, 120f), new Vector2(1100f, 300f), new Color(0.2f, 0.13f, 0.3f));
            list.Ellipse(new Vector2(960f, 60f), new Vector2(700f, 160f), new Color(0.28f, 0.18f, 0.38f));
        }
    }

    /// <summary>The ring in front of the crowd: apron, canvas and ropes.</summary>
    private sealed class Ring : Behaviour, IDrawable
    {
        private static readonly Color Ink = new(0.1f, 0.06f, 0.12f);

        public int SortingOrder => 10;

        public void Draw(DrawList list)
        {
            Span<Vector2> apron = [new(120f, 560f), new(1800f, 560f), new(1800f, 660f), new(120f, 660f)];
            list.Polygon(apron, new Color(0.78f, 0.2f, 0.24f));
            list.PolygonOutline(apron, Ink, 6f);
            // The floor starts at the apron's edge, y 660, where it is 1400 wide, and spreads to
            // the full 1920 at y 1080, which gives it depth.
            Span<Vector2> floor = [new(260f, 660f), new(1660f, 660f), new(1920f, 1080f), new(0f, 1080f)];
            list.Polygon(floor, new Color(0.91f, 0.86f, 0.76f));
            list.PolygonOutline(floor, Ink, 6f);
            for (var i = 0; i < 3; i++)
            {
                var y = 500f + i * 50f;
                list.Line(new Vector2(180f, y), new Vector2(1740f, y), Ink, 12f);
                list.Line(new Vector2(180f, y), new Vector2(1740f, y), new Color(0.96f, 0.95f, 0.92f), 7f);
            }
        }
    }
}
