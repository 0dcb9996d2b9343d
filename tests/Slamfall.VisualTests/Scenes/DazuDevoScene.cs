using System.Numerics;
using Engine.Core;
using Slamfall.Characters.Opponents;
using Slamfall.Match.Scenes;
using Slamfall.Tests.Game.Opponents;
using Slamfall.Utils;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// DazuDevo in the ring with his thought bubbles over his head: open, he throws his combo; the player counters every
/// other punch in its tell (at its side, low against his low punch), which drains his bravado and pops bubbles,
/// until he turns guarded and curls; dazed, the player punches him down, and the count brings him back.
/// </summary>
public sealed class DazuDevoScene : VisualTestScene
{
    public override string Name => "DazuDevo";

    public override string Description => "DazuDevo: bravado bubbles, combo, counters in the tell, guarded bicep curl, daze and clean press";

    public override void Build(Scene scene)
    {
        new GameObject("Ring").AddComponent<RingBackdrop>();
        new GameObject("Sounds").AddComponent<SoundLoader>();
        // His fight's own scene, as the game loads it: him on his mark with his speech bubbles.
        var dazudevo = DazuDevoSceneBuilder.Build();
        var player = RingPlayer.Create(new Vector3(800f, 1180f, 0f));
        var back = player.Skeleton!;
        back.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        back.SortingOrder = 20;
        RingMatch.Create(player, dazudevo);
        var corner = new GameObject("Corner").AddComponent<Corner>();
        corner.Opponent = dazudevo;
        corner.Player = player;
    }

    /// <summary>The player's script: every other tell of his punches and specials countered at its side, punches while he is dazed.</summary>
    private sealed class Corner : RingCorner
    {
        private int _tells;
        private bool _inTell;

        protected override void Fight(CharacterOpponent opponent, RingPlayer player)
        {
            var tell = opponent.InTellState && (opponent.IsPunching || opponent.IsSpecialing);
            if (tell && !_inTell) _tells++;
            _inTell = tell;
            if (Wait > 0f || !((tell && _tells % 2 == 0) || opponent.IsDazed)) return;
            var at = opponent.IsPunching ? opponent.LastPunchPosition : opponent.IsDazed ? EventPosition.upperLeft : EventPosition.upper;
            player.SetAnimation("jab_l");
            player.AddIdleAnimation();
            player.Punch(at);
            Wait = 0.4f;
        }
    }
}
