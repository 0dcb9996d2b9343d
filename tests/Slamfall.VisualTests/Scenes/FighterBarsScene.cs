/*
 * Plays a looping fourteen-step fight at two health bars, a stamina bar, a special bar and a
 * screen vignette, without any real fight behind them. Start makes two test fighters and then the
 * bars bound to them, and Update advances one step whenever its timer runs out. Steps mostly
 * dispatch game events carrying an old and a new value, which the widgets are left to react to.
 * The fractions kept between steps supply the old value of the next event, so a step that changes
 * a bar should go through the Health, Stamina or Charge helper.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using Rodidu.Scenes.States;
using Rodidu.Utils.Strings;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.GUI;
using Slamfall.GUI.Status;
using Slamfall.Match.Scenes;
using Slamfall.Match.Events;
using Slamfall.Tests.Game.Fighters;

namespace Slamfall.VisualTests.Scenes;

/// <summary>Both fighters' bars and the screen vignette answering a scripted fight: hits, heals, knock-downs, specials.</summary>
public sealed class FighterBarsScene : VisualTestScene
{
    public override string Name => "FighterBars";

    public override string Description =>
        "health bars with danger text and knock-down pips, the special bar's ready flash, the stamina pulse and winded text, and the vignette's colours, driven by a looping fight script";

    public override void Build(Scene scene)
    {
        _ = SceneStateController.Instance;
        // The result is discarded because only the access matters; the labels made later in Start
        // resolve string keys, so the loader has to come first.
        _ = StringLoader.Instance;
        new GameObject(nameof(BarScript)).AddComponent<BarScript>();
    }

    private sealed class BarScript : Behaviour, IDrawable
    {
        private static readonly Color Ink = RodiduSprites.Ink;
        private TestPlayer? _player;
        private TestOpponent? _opponent;
        /// <summary>
        /// Seconds until the next step: 0.6 before the first one, then 1.1 between steps, so a full
        /// loop of fourteen takes a little over 15.4 seconds.
        /// </summary>
        private float _next = 0.6f;
        private int _step;
        private string _caption = "";
        /// <summary>
        /// Fractions of each maximum from 0 to 1, as last announced by an event. They are
        /// multiplied by the fighter's own maximum only when an event is built.
        /// </summary>
        private float _health = 1f, _opponentHealth = 1f, _stamina = 1f, _special = 0f;

        /// <summary>
        /// Far below the vignette canvas's 10, because Draw fills the whole screen and would
        /// otherwise cover the bars.
        /// </summary>
        public int SortingOrder => -100;

        /// <summary>
        /// The fighters are created and built before the HUD because each bar helper takes a
        /// fighter and binds its bar to it straight away.
        /// </summary>
        protected override void Start()
        {
            _player = TestPlayer.Create();
            _player.Build();
            _opponent = TestOpponent.Create();
            _opponent.Build();
            // Allows three knock-downs, while the script takes the opponent only to two before the
            // count is reset.
            _opponent.MaxKnockdownsTQXStat = new CharacterStat(CharacterType.VodaZivore, "MaxKnockdownsTQX", 3);
            var root = UIObject.Create("HudCanvas");
            ((RectTransform)root.Transform).Stretch();
            root.AddComponent<Canvas>();
            var hud = root.Transform;
            HealthBar(hud, _player, new Vector2(-520f, -440f), Color.FromBytes(88, 214, 92));
            HealthBar(hud, _opponent, new Vector2(520f, -440f), Color.FromBytes(255, 150, 60));
            StaminaBar(hud, _player);
            SpecialBar(hud, _player);
            Vignette();
        }

        /// <summary>
        /// Uses the key both as the object's name and as the string to look up. The offset is
        /// measured from the parent's centre with y growing downwards, so -62 under a 48-high bar
        /// lifts the label clear of its upper edge, which lies at -24.
        /// </summary>
        private static RodiduText Text(Transform parent, string key, Vector2 offset, float size, Color color)
        {
            var go = UIObject.CreateAt(key, parent, new Vector2(0.5f, 0.5f), new Vector2(520f, 80f), offset);
            var text = go.AddComponent<RodiduText>();
            text.FontSize = size;
            text.Font = FontKind.Display;
            text.Color = color;
            text.OutlineColor = Ink;
            text.OutlineWidth = 6f;
            text.SetStringKey(key);
            return text;
        }

        private static void HealthBar(Transform hud, ACharacter fighter, Vector2 at, Color fill)
        {
            var bar = GameSceneBuilder.HealthBar(hud, "Health_" + fighter.Name, at, fill);
            bar.Character = fighter;
            // The pips do not exist yet at this point, so their row is handed to a component that
            // lays them out every frame instead of once here.
            bar.GameObject.AddComponent<PipSpacer>().Area = bar.PipBounds;
        }

        private static void StaminaBar(Transform hud, TestPlayer player)
        {
            var bar = RodiduStatusBarTemplate.Create<PlayerStaminaBar>("Stamina", hud, new Vector2(-600f, 420f), new Vector2(560f, 48f), Color.FromBytes(120, 196, 255), Color.FromBytes(255, 160, 64));
            // This label and the low-stamina one share the same offset and would overlap if both
            // were shown, so both start inactive.
            bar.WindedText = Text(bar.Transform, "hud_winded", new Vector2(0f, -62f), 48f, Color.FromBytes(200, 170, 255));
            bar.WindedText.GameObject.SetActive(false);
            bar.LowStaminaText = Text(bar.Transform, "hud_low_stamina", new Vector2(0f, -62f), 44f, Color.FromBytes(120, 196, 255)).GameObject;
            bar.LowStaminaText.SetActive(false);
            bar.Character = player;
        }

        private static void SpecialBar(Transform hud, TestPlayer player)
        {
            var bar = RodiduStatusBarTemplate.Create<PlayerSpecialBar>("Special", hud, new Vector2(600f, 420f), new Vector2(560f, 48f), Color.FromBytes(255, 214, 64), Color.FromBytes(255, 120, 200));
            var bloom = UIObject.CreateAt("Bloom", bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), Vector2.Zero).AddComponent<Image>();
            bloom.Sprite = RodiduSprites.Badge("bloom", Color.FromBytes(255, 240, 160).WithAlpha(0.7f));
            // Starts hidden, like the ready text below, because the scripted charge begins at
            // zero.
            bloom.Enabled = false;
            bar.Bloom = bloom;
            bar.MaxSpecialText = Text(bar.Transform, "hud_special_ready", new Vector2(0f, -62f), 48f, Color.FromBytes(255, 214, 64)).GameObject;
            bar.MaxSpecialText.SetActive(false);
            bar.Character = player;
            // Matches the initial _special of 0, so the first Charge event starts from the value
            // the bar already shows.
            bar.Value = 0f;
        }

        private static void Vignette()
        {
            var root = UIObject.Create("VignetteCanvas");
            ((RectTransform)root.Transform).Stretch();
            // A canvas of its own with a higher order lets the vignette lie over the bars rather
            // than among them.
            root.AddComponent<Canvas>().SortingOrder = 10;
            var go = UIObject.CreateStretched("Vignette", root.Transform);
            var image = go.AddComponent<Image>();
            image.Sprite = RodiduTextures.Vignette;
            // The image is stretched over the whole screen and would otherwise catch pointer input
            // meant for what lies beneath.
            image.RaycastTarget = false;
            go.AddComponent<SlamfallVignetteController>();
        }

        protected override void Update()
        {
            _next -= Time.DeltaTime;
            // Also waits until Start has made both fighters; the helpers below rely on this check
            // when they use _player without one of their own.
            if (_next > 0f || _player == null || _opponent == null) return;
            _next = 1.1f;
            var p = _player;
            var o = _opponent;
            // The counter is read before it is raised, so the first step is 0; step 13 lands in
            // default and step 14 wraps round to 0.
            switch (_step++ % 14)
            {
                case 0: _caption = "the player takes a jab"; Health(p, ref _health, 0.7f, StatModifySource.Punch); break;
                // The blow that hurts the opponent also fills the player's special bar, so one
                // step moves two bars.
                case 1: _caption = "the player lands a hook"; Health(o, ref _opponentHealth, 0.6f, StatModifySource.Punch); Charge(0.5f); break;
                case 2: _caption = "blocks drain stamina below 15 %"; Stamina(0.1f); break;
                case 3: _caption = "the player takes an uppercut: danger"; Health(p, ref _health, 0.12f, StatModifySource.Punch); break;
                case 4: _caption = "stamina runs out: winded"; Stamina(0f); break;
                case 5: _caption = "the player is exhausted"; new DazedStateChanged(p, true).Dispatch(); break;
                // Ends the dazed state that step 5 began and refills stamina to 0.6, the value the
                // reset step later counts from.
                case 6: _caption = "the special charge is ready"; Charge(1f); new DazedStateChanged(p, false).Dispatch(); Stamina(0.6f); break;
                case 7: _caption = "the player's special lands"; new SpecialHit(p, null, default, 0).Dispatch(); Charge(0.1f); Health(o, ref _opponentHealth, 0.1f, StatModifySource.Special); break;
                // The count is raised before the event goes out, so a listener that reads
                // RoundKnockdowns already sees the new number.
                case 8: _caption = "the opponent goes down (pip one)"; o.RoundKnockdowns = 1; new FallingDown(o).Dispatch(); break;
                case 9: _caption = "the opponent goes down again (pip two)"; o.RoundKnockdowns = 2; new FallingDown(o).Dispatch(); break;
                case 10: _caption = "the player goes down"; new FallingDown(p).Dispatch(); break;
                case 11: _caption = "the player gets up and heals"; new GettingBackUp(p).Dispatch(); Health(p, ref _health, 0.8f, StatModifySource.Healing); break;
                case 12: _caption = "the round ends: pips off"; new RoundEnd(null, 1).Dispatch(); new MatchRestEnding().Dispatch(); break;
                default:
                    _caption = "fresh round: bars reset";
                    Health(p, ref _health, 1f, StatModifySource.Reset);
                    Health(o, ref _opponentHealth, 1f, StatModifySource.Reset);
                    _stamina = 1f;
                    // Step 6 left stamina at 0.6, and _stamina has just been overwritten with 1,
                    // so the old value is written out here. The special charge is not reset: it
                    // stays at 0.1, and the next loop's hook raises it from there to 0.5.
                    new StaminaChanged(p, 0.6f * p.MaxStamina, p.MaxStamina, StatModifySource.Reset).Dispatch();
                    o.RoundKnockdowns = 0;
                    break;
            }
        }

        /// <summary>
        /// Takes the stored fraction by reference so one method serves both fighters. The event
        /// needs the old value, so the fraction is replaced only after dispatch: going from 0.7 to
        /// 0.12 with a maximum of 100 announces 70 and then 12.
        /// </summary>
        private static void Health(ACharacter fighter, ref float current, float next, StatModifySource source)
        {
            new HealthChanged(fighter, current * fighter.MaxHealth, next * fighter.MaxHealth, source).Dispatch();
            current = next;
        }

        private void Stamina(float next)
        {
            new StaminaChanged(_player!, _stamina * _player!.MaxStamina, next * _player.MaxStamina, StatModifySource.Unknown).Dispatch();
            _stamina = next;
        }

        private void Charge(float next)
        {
            new SpecialChargeChanged(_player!, _special * _player!.MaxSpecialCharge, next * _player.MaxSpecialCharge, StatModifySource.Unknown).Dispatch();
            _special = next;
        }

        /// <summary>
        /// Later calls paint over earlier ones, so the caption comes after its dark box and the
        /// backdrop comes first. Coordinates are for a 1920 by 1080 screen.
        /// </summary>
        public void Draw(DrawList list)
        {
            list.Rectangle(new Rect(0f, 0f, 1920f, 1080f), Color.FromBytes(38, 30, 70));
            list.Ellipse(new Vector2(960f, 700f), new Vector2(900f, 260f), Color.FromBytes(58, 115, 200));
            list.RoundedRectangle(new Rect(560f, 600f, 800f, 64f), 0.4f, new Color(0.08f, 0.06f, 0.12f, 0.8f));
            list.Text(_caption, new Vector2(590f, 614f), 34f, Color.White, FontKind.Display);
        }
    }

    /// <summary>Spreads the pip copies along their row once they exist.</summary>
    private sealed class PipSpacer : Behaviour
    {
        public RectTransform? Area { get; set; }

        /// <summary>
        /// Repeats every frame, so pips are placed whenever they appear; an empty row simply does
        /// nothing.
        /// </summary>
        protected override void Update()
        {
            if (Area == null) return;
            var children = Area.Children;
            // Places children 60 apart starting at -60, so three pips sit at -60, 0 and 60,
            // centred on the row. A child that is not a RectTransform still uses up its slot.
            for (var i = 0; i < children.Count; i++)
                if (children[i] is RectTransform rt) rt.AnchoredPosition = new Vector2(-60f + i * 60f, 0f);
        }
    }
}
