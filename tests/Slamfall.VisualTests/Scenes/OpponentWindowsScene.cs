using Slamfall.Match.Scenes;
using System.Numerics;
using Engine.Core;
using Slamfall.Tests.Game.Opponents;
using Slamfall.Utils;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// The opponent's windows at work: it attacks on its timer, glows yellow through each wind-up (its tell) and red just
/// after its throw (vulnerable). The player, seen from behind, takes every other blow and counters the rest in the
/// tell, punches the dazed opponent down, and the count brings it back up, with a fake get-up from the second fall.
/// </summary>
public sealed class OpponentWindowsScene : VisualTestScene
{
    public override string Name => "OpponentWindows";

    public override string Description => "an opponent's tell and vulnerable windows tint it; a counter in the tell dazes it, it falls, is counted and gets up";

    public override void Build(Scene scene)
    {
        new GameObject("Ring").AddComponent<RingBackdrop>();
        new GameObject("Sounds").AddComponent<SoundLoader>();
        var boxer = RingBoxer.Create("Opponent", new Vector3(1080f, 800f, 0f));
        boxer.AttackDelay = 1.1f;
        boxer.CounterDamage = 30f;
        boxer.HitDamage = 15f;
        var player = RingsidePlayer.Create(new Vector3(820f, 1160f, 0f));
        boxer.Skeleton!.SortingOrder = 10;
        RingMatch.Create(player, boxer);
        var corner = new GameObject("Corner").AddComponent<Corner>();
        corner.Boxer = boxer;
        corner.Player = player;
    }

    /// <summary>The player's script and the count: counter every other tell, punch while dazed, count while down.</summary>
    private sealed class Corner : Behaviour
    {
        public RingBoxer? Boxer;
        public RingPlayer? Player;

        private float _wait;
        private int _tells;
        private bool _inTell;
        private byte _count;

        // The fighters have woken by now: the player's health is set, and its body, seen from behind, hides its face.
        protected override void Start()
        {
            if (Player != null) RingsidePlayer.SeenFromBehind(Player!);
        }

        protected override void Update()
        {
            if (Boxer == null || Player == null || Boxer!.IsKnockedOut) return;
            _wait -= Time.DeltaTime;
            if (Boxer.IsKnockedDown || Boxer.IsFakeGettingUp)
            {
                if (_wait > 0f || Boxer.IsFakeGettingUp) return;
                _wait = 0.75f;
                _count++;
                RingMatch.Count(_count);
                return;
            }
            _count = 0;
            var tell = Boxer.InTellState && Boxer.IsPunching;
            if (tell && !_inTell) _tells++;
            _inTell = tell;
            if (_wait > 0f) return;
            if ((tell && _tells % 2 == 0 && Boxer.Skeleton!.AnimationState!.GetCurrent(0) is { TrackTime: > 0.25f }) || Boxer.IsDazed)
            {
                Player!.SetAnimation("jab_l");
                Player.AddIdleAnimation();
                Player.Punch(EventPosition.upperLeft);
                _wait = 0.45f;
            }
        }
    }
}
