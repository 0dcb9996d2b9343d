/*
 * Draws a boxing ring in world coordinates and a caption on a canvas, then drives the camera
 * through a repeating cycle of four steps. Build touches the scene controller, then creates the
 * camera, the ring, the caption and the director. The director dispatches pan, zoom and shake as
 * events and calls the camera directly only to restore its defaults. Since the ring is drawn in
 * the world and the caption on its canvas, only the ring shows the movement.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.Cameras;
using Rodidu.Cameras.Events;
using Rodidu.Scenes.States;
using Slamfall.Audio;
using EngineCamera = Engine.Rendering.Camera;

namespace Slamfall.VisualTests.Scenes;

/// <summary>A boxing ring seen through the event-driven camera, which pans, zooms and shakes in turn while the caption stays put.</summary>
public sealed class EventCameraScene : VisualTestScene
{
    public override string Name => "EventCamera";

    public override string Description => "the ring pans, zooms in and shakes with a punch every second; the caption never moves";

    public override void Build(Scene scene)
    {
        // The camera listens to its events only once the scene flow exists, as in the game.
        _ = SceneStateController.Instance;
        var cameraObject = new GameObject("Main Camera");
        // The ring is centred on x 960: its floor runs from 140 to 1780, so the camera starts in
        // the middle of it.
        cameraObject.Transform.Position = new Vector3(960, 540, -10);
        cameraObject.AddComponent<EngineCamera>();
        cameraObject.AddComponent<RodiduCamera>();
        new GameObject("Ring").AddComponent<Ring>();

        var canvas = UIObject.Create("Caption");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>().SortingOrder = 10;
        var caption = UIObject.CreateAt("Text", canvas.Transform, new Vector2(0.5f, 0.08f), new Vector2(1400, 80)).AddComponent<Label>();
        caption.Text = "Pan, zoom, shake: the camera moves the ring, never this line";
        caption.FontSize = 44;
        caption.Color = new Color(1f, 0.95f, 0.8f);
        caption.OutlineWidth = 3;
        new GameObject("Director").AddComponent<Director>();
    }

    private sealed class Director : Behaviour
    {
        /// <summary>
        /// Game time of the next step; the first is due at 0.5.
        /// </summary>
        private float _next = 0.5f;
        private int _step;

        /// <summary>
        /// Loads the sounds up front, since steps 2 and 3 play them.
        /// </summary>
        protected override void Start() => GameSounds.Preload(AudioController.Instance);

        protected override void Update()
        {
            if (Time.GameTime < _next) return;
            // Adds to the due time, not to the current time, so late frames cause no drift: 0.5,
            // 1.5, 2.5. After a long stall the missed steps run one per frame until caught up.
            _next += 1f;
            // The old value is used before the increment, so steps 0 to 3 reach the four cases in
            // order and step 4 is case 0 again.
            switch (_step++ % 4)
            {
                case 0:
                    // The target lies 200 across and 20 down from the camera's starting point.
                    new PanCamera(new Vector2(1160, 560), 0.6f, Ease.InOutQuad).Dispatch();
                    break;
                case 1:
                    new ZoomCamera(1.6f, 0.4f).Dispatch();
                    break;
                case 2:
                    new ShakeCamera(0.45f, 24f).Dispatch();
                    SoundController.Instance.PlayRandomSound("Generic/punch_hook", 4);
                    break;
                default:
                    // Undoes the pan and zoom, so the next cycle starts from the same view.
                    RodiduCamera.Instance.SetToCameraDefaults();
                    SoundController.Instance.PlaySound("UI/navigation_back");
                    break;
            }
        }
    }

    private sealed class Ring : Behaviour, IDrawable
    {
        private static readonly Color Mat = new(0.23f, 0.45f, 0.78f);
        private static readonly Color Apron = new(0.12f, 0.2f, 0.42f);
        private static readonly Color Rope = new(0.95f, 0.3f, 0.35f);
        private static readonly Color Post = new(0.92f, 0.88f, 0.8f);

        public int SortingOrder => 0;

        public void Draw(DrawList list)
        {
            list.ClearColor = new Color(0.1f, 0.08f, 0.16f);
            // The far edge is 1200 wide and the near edge 1640, which gives the floor its
            // perspective. Y grows downwards here.
            Span<Vector2> floor = [new(360, 640), new(1560, 640), new(1780, 900), new(140, 900)];
            list.Polygon(floor, Mat);
            // Starts at y 900 with the near edge's full width, 140 to 1780, so it joins the floor
            // without a gap.
            list.Rectangle(new Rect(140, 900, 1640, 70), Apron);
            for (var i = 0; i < 3; i++)
            {
                // The ropes lie at y 420, 490 and 560, within the posts' span of 380 to 650.
                var y = 420 + i * 70;
                list.Line(new Vector2(360, y), new Vector2(1560, y), Rope, 10);
            }
            // The posts cover x 340 to 376 and 1544 to 1580, so they are drawn after the ropes to
            // hide their ends at 360 and 1560.
            list.Rectangle(new Rect(340, 380, 36, 270), Post);
            list.Rectangle(new Rect(1544, 380, 36, 270), Post);
            // Two fighters, one square to the camera, the opponent facing it.
            list.Ellipse(new Vector2(760, 610), new Vector2(90, 150), new Color(0.95f, 0.62f, 0.35f));
            list.Circle(new Vector2(760, 420), 62, new Color(0.98f, 0.75f, 0.52f));
            list.Circle(new Vector2(850, 560), 40, Rope);
            list.Ellipse(new Vector2(1180, 600), new Vector2(110, 160), new Color(0.45f, 0.8f, 0.42f));
            list.Circle(new Vector2(1180, 400), 70, new Color(0.6f, 0.9f, 0.55f));
            // Each glove is set towards the other fighter: this one 100 left of its body's centre,
            // the first fighter's 90 right.
            list.Circle(new Vector2(1080, 560), 44, new Color(0.3f, 0.35f, 0.9f));
        }
    }
}
