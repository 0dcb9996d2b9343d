using Slamfall.Match.Scenes;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Rodidu.Inputs;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Slamfall.Characters;
using Slamfall.Characters.Players;
using Slamfall.Inputs;
using Slamfall.Inputs.Events;
using Slamfall.Inputs.Touch;
using Slamfall.Match;
using Slamfall.Tests.Game.Fighters.Sparring;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// The player's fighter, seen from behind, against the sparring boxer, driven by the match controls: U/I high punches,
/// J/K low punches, A/D dodges, Space/L high and low blocks, H the special; G stands the player up after a knock-down.
/// </summary>
public sealed class PlayerFightScene : VisualTestScene
{
    public override string Name => "PlayerFight";

    public override string Description => "the player from behind against the sparring boxer: punch U I J K, dodge A D, block Space L, special H, get up G";

    public override void Build(Scene scene)
    {
        MatchSetUp.ControllersSoundsAndInput();
        new GameObject("Ring").AddComponent<RingBackdrop>();
        var boxer = SparringBoxer.Create("Boxer", new Vector3(960f, 820f, 0f));
        boxer.PunchDamage = 12f;
        boxer.PunchInterval = 1.6f;
        boxer.FirstPunchDelay = 1.5f;
        boxer.Skeleton!.SortingOrder = 10;
        var go = new GameObject("Player");
        go.Transform.Position = new Vector3(960f, 1400f, 0f);
        var skeleton = go.AddComponent<Engine.Skeleton.SkeletonAnimation>();
        skeleton.SkeletonDataName = "player";
        skeleton.SortingOrder = 20;
        go.AddComponent<Engine.Skeleton.SkeletonRenderTexture>();
        // Dressed in the wardrobe's current look.
        go.AddComponent<Slamfall.PlayerCustomization.SpineUtils.SkeletonAnimationCustomizationController>().IsPlayerSkeleton = true;
        var player = go.AddComponent<CharacterPlayer>();
        new GameObject("Fight").AddComponent<Fight>().Set(player, boxer);
    }

    /// <summary>The least of a match: both fighters updated every frame, always fighting, and the bars of the player.</summary>
    private sealed class Fight : Behaviour, IMatchController, IDrawable
    {
        private static readonly Color Ink = new(0.106f, 0.063f, 0.125f);

        public ACharacter? Player { get; private set; }
        public ACharacter? Opponent { get; private set; }
        public int RoundCount => 1;
        public bool IsEnding => false;
        public bool IsFighting => true;
        public int SortingOrder => 100;

        public void Set(CharacterPlayer player, SparringBoxer boxer)
        {
            Player = player;
            Opponent = boxer;
            player.GameController = this;
            boxer.GameController = this;
        }

        // The fighters have woken by now.
        protected override void Start()
        {
            var player = (CharacterPlayer)Player!;
            Opponent!.SetStopped(false);
            player.SetStopped(false);
            Opponent.StateMachine!.SetIdleState();
            // Charged from the start, so the special can be tried at once.
            player.SpecialCharge = player.MaxSpecialCharge;
        }

        protected override void Update()
        {
            var dt = Time.DeltaTime;
            if (Opponent != null) Opponent!.ManualUpdate(dt);
            if (Player != null) Player!.ManualUpdate(dt);
            // The get-up minigame of the match stands in as one key.
            if (World.Current.Input.WasKeyPressed(Key.G)) new ControlGetBackUp().Dispatch();
        }

        public void Draw(DrawList list)
        {
            if (Player is not CharacterPlayer player || player.StateMachine is null) return;
            Bar(list, 40f, "HEALTH", player.Health / player.MaxHealth, new Color(0.35f, 0.85f, 0.35f));
            Bar(list, 100f, "STAMINA", player.Stamina / player.MaxStamina, player.IsExhausted ? new Color(0.9f, 0.3f, 0.25f) : new Color(0.98f, 0.8f, 0.2f));
            Bar(list, 160f, "SPECIAL", player.SpecialCharge / player.MaxSpecialCharge, new Color(0.3f, 0.65f, 1f));
            var boxer = Opponent;
            if (boxer != null && boxer!.StateMachine is not null)
                Bar(list, 40f, "BOXER", boxer.Health / boxer.MaxHealth, new Color(0.9f, 0.35f, 0.4f), x: 1440f);
            list.Text(player.CurrentStateName ?? "", new Vector2(40f, 220f), 30f, new Color(1f, 1f, 1f, 0.8f));
        }

        private static void Bar(DrawList list, float y, string label, float share, Color fill, float x = 40f)
        {
            share = Math.Clamp(float.IsFinite(share) ? share : 0f, 0f, 1f);
            list.RoundedRectangle(new Rect(x, y, 440f, 44f), 0.5f, Ink);
            if (share > 0f) list.RoundedRectangle(new Rect(x + 6f, y + 6f, 428f * share, 32f), 0.5f, fill);
            list.Text(label, new Vector2(x + 16f, y + 8f), 26f, Color.White, FontKind.Display);
        }
    }
}
