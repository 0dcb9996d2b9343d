/*
 * Stages a fight between the swamp brawler and a scripted player. Build loads the brawler's
 * skeleton from its JSON file, adds the character to the same object, joins both fighters through
 * RingMatch and gives them to Corner. Corner's Update waits out a delay, then either counts over
 * the fallen brawler, punches into an opening or now and then throws a special at the jug. Its Hit
 * method turns those choices into dispatched events.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Match.Scenes;
using Slamfall.Tests.Game.Opponents;
using Slamfall.Utils;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// The swamp brawler in the ring with his gator: he guards behind his jug and slams it; the player's specials wear the
/// jug until it shatters, then he brawls with punch pairs and swings the gator, and the player counters in his tells.
/// </summary>
public sealed class DereverUdaScene : VisualTestScene
{
    public override string Name => "DereverUda";

    public override string Description => "the swamp brawler: jug phase with the gator beside him, the jug shattered by specials, then the brawl and the gator swing";

    public override void Build(Scene scene)
    {
        new GameObject("Ring").AddComponent<RingBackdrop>();
        new GameObject("Sounds").AddComponent<SoundLoader>();
        var go = new GameObject("DereverUda");
        go.Transform.Position = new Vector3(1010f, 800f, 0f);
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Skeletons", "dereveruda.json"));
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = SkeletonDataLoader.Parse(text, "dereveruda");
        skeleton.SortingOrder = 10;
        var du = go.AddComponent<CharacterDereverUda>();
        var player = RingsidePlayer.Create(new Vector3(860f, 1180f, 0f));
        RingMatch.Create(player, du);
        var corner = new GameObject("Corner").AddComponent<Corner>();
        corner.Du = du;
        corner.Player = player;
    }

    /// <summary>The player's script: counters in his windows, punches his dazes, now and then a special into the jug, and the count while he is down.</summary>
    private sealed class Corner : Behaviour
    {
        public CharacterDereverUda? Du;
        public RingPlayer? Player;

        /// <summary>
        /// Seconds until the script may act again; the first 2.5 leave the brawler alone.
        /// </summary>
        private float _wait = 2.5f;

        protected override void Start()
        {
            if (Player != null) RingsidePlayer.SeenFromBehind(Player!);
        }

        protected override void Update()
        {
            if (Du == null || Player == null || Du!.IsKnockedOut) return;
            // The delay is reset only by an action. When nothing applies it stays below zero, so
            // the state is checked again on every frame.
            _wait -= Time.DeltaTime;
            if (_wait > 0f) return;
            if (Du.IsKnockedDown || Du.IsFakeGettingUp)
            {
                // During a fake rise the count pauses: neither the delay nor the number changes,
                // so it goes on from the same number if he is down again.
                if (Du.IsFakeGettingUp) return;
                _wait = 0.75f;
                // Incremented before use, so the first call passes 1, with 0.75 seconds between
                // numbers.
                RingMatch.Count(++_count);
                return;
            }
            _count = 0;
            if (Du.InTellState || Du.InVulnerableState || Du.IsDazed || Du.IsOpen)
            {
                // Against a punch the reply takes the opposite height; otherwise it goes upper
                // left. The two lines below replace a neutral axis with left or upper, so the hit
                // always has a definite side and height.
                var at = Du.IsPunching ? Du.LastPunchPosition.InvertVertical() : EventPosition.upperLeft;
                if (at.horizontalPosition == HorizontalPosition.NEUTRAL) at.horizontalPosition = HorizontalPosition.LEFT;
                if (at.verticalPosition == VerticalPosition.NEUTRAL) at.verticalPosition = VerticalPosition.UPPER;
                Hit(at, special: false);
                _wait = 0.3f;
            }
            else if (Du.CurrentStateName is "JugIdleState" && ++_specials % 90 == 0)
            {
                Hit(EventPosition.upperRight, special: true);
                _wait = 1.2f;
            }
        }

        private int _specials;
        private byte _count;

        /// <summary>
        /// Dispatches the start and the hit check back to back, so the blow is judged at once
        /// instead of after the animation. Both kinds use the same jab clip, and the early return
        /// keeps a special from also sending the punch events.
        /// </summary>
        private void Hit(EventPosition at, bool special)
        {
            Player!.SetAnimation("jab_l");
            Player.AddIdleAnimation();
            if (special)
            {
                new SpecialStarted(Player, at, 0, 0.1f).Dispatch();
                new SpecialHitCheck(Player, null, at, 0).Dispatch();
                return;
            }
            new PunchStarted(Player, at, 0, 0.1f).Dispatch();
            new PunchHitCheck(Player, null, at, 0).Dispatch();
        }
    }
}
