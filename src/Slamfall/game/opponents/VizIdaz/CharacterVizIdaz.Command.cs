using Engine.Skeleton;
using Rodidu.GameServices.Achievements;
using Rodidu.States;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents.States;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// The cat command: the hat comes off, four cats attack one after the other on tracks 2 to 5, a punched cat flies
// back and smacks him (harder the longer the streak of counters), a special scatters the rest and dazes him.
public partial class CharacterVizIdaz
{
    private CharacterVizIdazStates.CommandCatsState? Command => StateMachine is { } machine ? machine.CommandCats : null;

    public virtual void OnEnterStartCommandCatsState(IState? previousState)
    {
        SayDialogue(SpecialTelegraphLine);
        var start = PlayEnterCommandCatsSpecialAnimation(StartCommandPosition);
        if (start is not null) start.Complete += _commandStarted ??= _ => StateMachine?.SetCommandCatsState(StartCommandPosition, CommandCatsSpecialIndex);
        else StateMachine?.SetCommandCatsState(StartCommandPosition, CommandCatsSpecialIndex);
    }

    public virtual void OnExitStartCommandCatsState(IState? nextState) { }

    public virtual AttackCheckResult OnStartCommandCatsStatePunchHitCheck(PunchHitCheck gameEvent) => CommandingPunchCheck(gameEvent, 0f);

    public virtual AttackCheckResult OnStartCommandCatsStateSpecialHitCheck(SpecialHitCheck gameEvent) => CommandingSpecialCheck(gameEvent, true);

    public virtual void OnEnterCommandCatsState(IState? previousState)
    {
        _commandCatsCountered = 0;
        var last = PlayCommandCatsSpecialAnimation(SpecialingPosition);
        if (last is not null) last.Complete += ToEndCommand;
    }

    public virtual void OnExitCommandCatsState(IState? nextState) { }

    public virtual AttackCheckResult OnCommandCatsStatePunchHitCheck(PunchHitCheck gameEvent) => CommandingPunchCheck(gameEvent, 0f);

    public virtual AttackCheckResult OnCommandCatsStateSpecialHitCheck(SpecialHitCheck gameEvent) => CommandingSpecialCheck(gameEvent, false);

    public virtual bool OnCommandCatsStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        var retaliation = StateMachine!.DazedRetaliation;
        return HandleCommandCatsSpineEvent(trackEntry, spineEvent, retaliation.Position, retaliation.AttackIndex);
    }

    public virtual void OnEnterEndCommandCatsState(IState? previousState)
    {
        var back = PlayEndCommandCatsSpecialAnimation(SpecialingPosition);
        if (back is not null) back.Complete += _afterCommand ??= _ => AfterCommand();
        else AfterCommand();
    }

    private void AfterCommand()
    {
        var machine = StateMachine;
        if (machine is null) return;
        if (IsOpponentKnockedDown) machine.SetGloatingState();
        else machine.SetSpecialingState(EventPosition.right, SwingCatSpecialIndex);
    }

    public virtual void OnExitEndCommandCatsState(IState? nextState) { }

    public virtual AttackCheckResult OnEndCommandCatsStatePunchHitCheck(PunchHitCheck gameEvent) => CommandingPunchCheck(gameEvent, 0f);

    public virtual AttackCheckResult OnEndCommandCatsStateSpecialHitCheck(SpecialHitCheck gameEvent) => CommandingSpecialCheck(gameEvent, true);

    /// <summary>
    /// A cat's own events: "special" puts it out of play (the common handling then sends its hit check), "cat_smack"
    /// is a punched cat hitting him, "delivery" has him announce the cats. Position and index come from the command.
    /// </summary>
    public virtual bool HandleCommandCatsSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent, EventPosition attackPosition, int attackIndex)
    {
        if (trackEntry is null || spineEvent is null || OpponentInvulnerableCheck() || Command is not { } command) return false;
        switch (spineEvent.Name)
        {
            case VizIdazClips.SpecialEvent:
                command.CatIndex++;
                return false;
            case VizIdazClips.CatSmackEvent:
            {
                var position = command.Position;
                var current = CurrentAnimationName;
                if (current == VizIdazClips.CounteredCommand(HorizontalPosition.LEFT) || current == VizIdazClips.CounteredCommand(HorizontalPosition.RIGHT))
                {
                    _endDazeWithState = EndDazedWithState.Idle;
                    StateMachine!.SetDazedState(LONG_DAZE_TIMER);
                    ClearTrack(command.CatIndex + CommandCatSpecialTrackIndex);
                    PlayEnterDazedAnimation(true);
                    PlayDazedEffectAnimation();
                    TakeDamage(GetCatCommandSmackDamage(command.CatCounteredCount, true), command.CatCounterCharacter, position, command.AttackIndex,
                        StatModifySource.Specialed);
                    return true;
                }
                var react = PlayCommandCatSmackAnimation(position);
                if (command.CatIndex >= CommandCatCount)
                {
                    if (react is not null) react.Complete += ToEndCommand;
                    else StateMachine?.SetEndCommandCatsState();
                }
                else AddCommandHoldAnimation(position);
                TakeDamage(GetCatCommandSmackDamage(command.CatCounteredCount, false), command.CatCounterCharacter, position, command.AttackIndex,
                    StatModifySource.Punched);
                return true;
            }
            case VizIdazClips.DeliveryEvent:
                SayDialogue(SpecialDeliveryLine);
                return false;
            default:
                return false;
        }
    }

    /// <summary>A punch inside a window punches the current cat back at him; the smack does the damage.</summary>
    public virtual AttackCheckResult CommandingPunchCheck(PunchHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck() || Command is not { } command) return AttackCheckResult.Miss;
        PlayCommandCatsPunchedAnimation(CommandPosition);
        command.CatIndex++;
        command.CatCounterCharacter = gameEvent.Character;
        _commandCatsCountered++;
        command.CatCounteredCount = _commandCatsCountered;
        return AttackCheckResult.CounterHit;
    }

    /// <summary>A special inside a window scatters the cats; the current one is knocked back and will daze him.</summary>
    public virtual AttackCheckResult CommandingSpecialCheck(SpecialHitCheck gameEvent, bool isStartOrEnd)
    {
        if (InvulnerableCheck() || Command is not { } command) return AttackCheckResult.Miss;
        SayDialogue(CatCommandCounterSpecialedLine);
        PlayCommandCatsCounteredAnimation(CommandPosition);
        command.CatCounterCharacter = gameEvent.Character;
        _commandCatsCountered++;
        command.CatCounteredCount = _commandCatsCountered;
        SayCounterPunchedDialogue();
        if (isStartOrEnd) TakeDamage(DEFAULT_PLAYER_COUNTER_SPECIAL_DAMAGE, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    /// <summary>
    /// The smack of a punched commanded cat, by the streak of counters: 2.5, 5, 10 (three times that for a special);
    /// the fourth in a row completes the challenge and takes half his health, or, with a special where instant
    /// knock-downs are allowed, all of it.
    /// </summary>
    public virtual float GetCatCommandSmackDamage(int catCounteredCount, bool isSpecial)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log(string.Format("Cat Smack Damage, step {0}, isSpecial: {1}", catCounteredCount, isSpecial));
        switch (catCounteredCount)
        {
            case <= 1: return isSpecial ? CAT_COMMAND_CAT_SMACK_SPECIAL_DAMAGE_1 : CAT_COMMAND_CAT_SMACK_DAMAGE_1;
            case 2: return isSpecial ? CAT_COMMAND_CAT_SMACK_SPECIAL_DAMAGE_2 : CAT_COMMAND_CAT_SMACK_DAMAGE_2;
            case 3: return isSpecial ? CAT_COMMAND_CAT_SMACK_SPECIAL_DAMAGE_3 : CAT_COMMAND_CAT_SMACK_DAMAGE_3;
        }
        CharacterChallengeController.Instance.SetChallengeCompleted(Type, 4, PrestigeLevel);
        if (isSpecial && DoesAllowInstantKnockdowns)
        {
            if (TotalKnockdowns + 1 >= MaxKnockdowns) StateMachine!.WasInstantSlamfall = true;
            RodiduAchievementController.Instance.AwardAchievement(CatSmackKnockoutAchievement);
            return GetDamageForInstantKD(true);
        }
        return MaxHealth * CAT_COMMAND_CAT_SMACK_DAMAGE_FINAL_FACTOR;
    }
}
