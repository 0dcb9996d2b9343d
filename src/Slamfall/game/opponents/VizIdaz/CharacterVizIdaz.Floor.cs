/*
 * Takes him from a blow that fells him through the count to a get-up or knock-out, and plays his
 * win pose. Falling, getting up and faking each hang their next step on a clip's Complete event,
 * or take it at once when no clip comes back. Clips here face the side opposite
 * LastDamagedPosition, so the fall, the count and the rise agree only while that position stays
 * put.
 */
using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;

namespace Slamfall.Characters.Opponents;

// On the floor: the fall (from the cat command the cats flee), the count, the get-up and its fake, and his win pose
// over a fallen player.
public partial class CharacterVizIdaz
{
    public override void OnEnterFallingDownState(IState? previousState)
    {
        base.OnEnterFallingDownState(previousState);
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        ClearTrack(DazedEffectTrackIndex);
        var machine = StateMachine!;
        TrackEntry? fall;
        if (machine.IsStateCommandState(previousState))
        {
            var command = machine.CommandCats;
            // Steps back to the cat before, never below 0, because a punch counter has already
            // moved the index on: 1 becomes 0.
            command.CatIndex = Math.Max(command.CatIndex - 1, 0);
            // Stored inverted since the later floor states invert it again, which brings them back
            // to the command's side.
            machine.SetLastDamagedPosition(CommandPosition.InvertHorizontal());
            PlayCommandCatsFleeAnimation(CommandPosition);
            fall = PlayCommandFallDownAnimation(CommandPosition);
        }
        else fall = PlayFallDownAnimation(LastDamagedPosition.InvertHorizontal());
        if (fall is not null) fall.Complete += DownWhenFallen;
        else machine.SetKnockedDownState();
    }

    public override void OnEnterKnockedDownState(IState? previousState)
    {
        base.OnEnterKnockedDownState(previousState);
        PlayKnockedDownIdleAnimation(LastDamagedPosition.InvertHorizontal());
    }

    public override void OnEnterKnockedOutState(IState? previousState)
    {
        base.OnEnterKnockedOutState(previousState);
        PlayKnockedDownIdleAnimation(LastDamagedPosition.InvertHorizontal());
    }

    public override void OnEnterGettingUpState(IState? previousState)
    {
        base.OnEnterGettingUpState(previousState);
        var up = PlayGetUpAnimation(LastDamagedPosition.InvertHorizontal());
        if (up is not null) up.Complete += GetBackUpWhenDone;
        else GetBackUp(null);
    }

    public override void OnEnterFakeGetUpState(IState? previousState)
    {
        base.OnEnterFakeGetUpState(previousState);
        // Set on entry, so the next StartGettingBackUp takes the real get-up instead of faking
        // again.
        HasDoneGetUpFakeOut = true;
        var fake = PlayFakeGetUpAnimation(LastDamagedPosition.InvertHorizontal());
        if (fake is not null) fake.Complete += FakeGetBackUpWhenDone;
        else OnFakeGetBackUp(null);
    }

    /// <summary>Rises at the next update (or fakes it from the second knock-down on); nothing once out.</summary>
    public override void StartGettingBackUp()
    {
        var machine = StateMachine;
        if (machine is null || IsKnockedOut) return;
        // At one knock-down he simply rises; at two with the flag unset he fakes first, then rises
        // on the following call.
        if (TotalKnockdowns < 2 || HasDoneGetUpFakeOut) machine.SetGettingUpState(onlySetStateIfDifferent: true);
        else machine.SetFakeGetUpState(onlySetStateIfDifferent: true);
    }

    public override void OnEnterGloatingState(IState? previousState)
    {
        base.OnEnterGloatingState(previousState);
        PlayWinAnimation();
    }

    public override void OnOpponentGotBackUp(GotBackUp gameEvent)
    {
        base.OnOpponentGotBackUp(gameEvent);
        PlayWinEndAnimation();
        AddGloatAnimation();
        AddIdleAnimation();
    }
}
