using Engine.Core;
using Slamfall.Characters.Opponents;
using Slamfall.Tests.Game.Opponents;
using Slamfall.Match.Scenes;
using Slamfall.Utils;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// VizIdaz in the ring, running through his act on a loop: the four commanded cats (the second one punched back), the
/// four-punch combo, the cat swing, the cat throw punched back into his face, the litter box, and a daze with his
/// cats brawling beside him. The player, seen from behind, takes it all.
/// </summary>
public sealed class VizIdazScene : VisualTestScene
{
    public override string Name => "VizIdaz";

    public override string Description => "the magician's act: combo, cat swing, cat throw punched back, litter box, four commanded cats, daze";

    public override void Build(Scene scene)
    {
        new GameObject("Ring").AddComponent<RingBackdrop>();
        new GameObject("Sounds").AddComponent<SoundLoader>();
        // Placed as his registered scene places him.
        var vizIdaz = FighterSceneBuilder.BuildOpponent<CharacterVizIdaz>(VizIdazClips.Skeleton);
        var player = RingsidePlayer.Create(FighterSceneBuilder.PlayerPosition);
        RingMatch.Create(player, vizIdaz);
        var act = new GameObject("Act").AddComponent<Act>();
        act.Opponent = vizIdaz;
        act.Player = player;
    }

    /// <summary>Calls each number of the act in turn and plays the player's part in it.</summary>
    private sealed class Act : RingCorner
    {
        private float _clock;
        private int _number = -1;
        private bool _countered;

        protected override void Fight(CharacterOpponent opponent, RingPlayer player)
        {
            if (opponent is not CharacterVizIdaz vizIdaz || vizIdaz.StateMachine is not { } machine) return;
            _clock -= Time.DeltaTime;
            // Between numbers he waits, standing: only the act calls his moves.
            if (machine.IsIdle) vizIdaz.FinishTimeoutsEarly(true, true, true, true);
            if (_clock <= 0f && machine.IsIdle)
            {
                _number = (_number + 1) % 6;
                _countered = false;
                _clock = _number == 0 ? 7f : 4f;
                switch (_number)
                {
                    case 0: machine.SetSpecialingState(EventPosition.left, CharacterVizIdaz.CommandCatsSpecialIndex); break;
                    case 1: vizIdaz.Attack(); break;
                    case 2: machine.SetSpecialingState(EventPosition.left, CharacterVizIdaz.SwingCatSpecialIndex); break;
                    case 3: machine.SetSpecialingState(EventPosition.right, CharacterVizIdaz.ThrowCatSpecialIndex); break;
                    case 4: machine.SetSpecialingState(EventPosition.right, CharacterVizIdaz.ThrowCatLitterSpecialIndex); break;
                    default: machine.SetDazedState(3f); break;
                }
                return;
            }
            // The player punches the thrown cat back from the far side, and the second commanded cat in its tell.
            if (_countered || !vizIdaz.InTellState) return;
            if (_number == 3 && vizIdaz.IsSpecialing && vizIdaz.GetCurrentTrackEntry(0) is { TrackTime: > 0.4f })
                Counter(player, EventPosition.upperLeft);
            else if (_number == 0 && vizIdaz.IsCommandState && machine.CommandCats.CatIndex == 1) Counter(player, EventPosition.upperLeft);
        }

        private void Counter(RingPlayer player, EventPosition at)
        {
            _countered = true;
            player.SetAnimation("jab_l");
            player.AddIdleAnimation();
            // He reads the side of the punch from its announcement, as in a match.
            new Slamfall.Characters.Events.PunchStarted(player, at, 0, 0f).Dispatch();
            player.Punch(at);
        }
    }
}
