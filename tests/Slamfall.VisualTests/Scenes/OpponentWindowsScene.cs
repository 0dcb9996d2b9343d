using Slamfall.Match.Scenes;
using System.Numerics;
using Engine.Core;
using Slamfall.Characters.Opponents;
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
        var player = RingPlayer.Create(new Vector3(820f, 1160f, 0f));
        var back = player.Skeleton!;
        back.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        back.SortingOrder = 20;
        boxer.Skeleton!.SortingOrder = 10;
        RingMatch.Create(player, boxer);
        var corner = new GameObject("Corner").AddComponent<Corner>();
        corner.Opponent = boxer;
        corner.Player = player;
    }

    /// <summary>The player's script: counter every other tell, punch while dazed.</summary>
    private sealed class Corner : RingCorner
    {
        private int _tells;
        private bool _inTell;

        protected override void Fight(CharacterOpponent opponent, RingPlayer player)
        {
            var tell = opponent.InTellState && opponent.IsPunching;
            if (tell && !_inTell) _tells++;
            _inTell = tell;
            if (Wait > 0f) return;
            if ((tell && _tells % 2 == 0 && opponent.Skeleton!.AnimationState!.GetCurrent(0) is { TrackTime: > 0.25f }) || opponent.IsDazed)
            {
                player.SetAnimation("jab_l");
                player.AddIdleAnimation();
                player.Punch(EventPosition.upperLeft);
                Wait = 0.45f;
            }
        }
    }
}
