using Engine.Core;
using Engine.Skeleton;
using Rodidu.GameServices.Achievements;
using Rodidu.States;
using Rodidu.Utils.Random;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.GameStory.Dialogue;
using Slamfall.Match.Prestige;
using Slamfall.Match.States;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// Falls, get-ups and defeat in both phases, the gator sinking when the player falls, and what he says and plays:
// the knock-out and mat-impact lines (eaten or not), taunts, the single taunt sound, the tip and the cutscene.
public partial class CharacterDereverUda
{
    /// <summary>The player falls: the base's reaction, and a gator that was up goes under and stays there until it is called back.</summary>
    public override void OnOpponentFallingDown(FallingDown gameEvent)
    {
        base.OnOpponentFallingDown(gameEvent);
        if (!_gatorIsSunk)
        {
            _gatorIsSunk = true;
            PlayGatorSinkAnimation(_gatorSide);
        }
        FinishGatorCooldown();
    }

    /// <summary>He falls: every timer stops, a jug still held shatters (the jug phase ends), the gator ducks, and a fall into its jaws counts.</summary>
    public override void OnEnterFallingDownState(IState? previousState)
    {
        base.OnEnterFallingDownState(previousState);
        FinishGatorCooldown();
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        if (_isJugPhase)
        {
            EndJugPhase();
            PlayShatterJugAnimation();
            PlayGatorSinkAnimation(_gatorSide);
        }
        if (!_gatorIsSunk && !IsBeingEaten) PlayGatorSinkAnimation(_gatorSide);
        if (IsBeingEaten)
        {
            RodiduAchievementController.Instance.AwardAchievement("qx2_achievement_28");
            if (RoundKnockdowns >= MaxKnockdownsTQX || TotalKnockdowns >= MaxKnockdowns)
                CharacterChallengeController.Instance.SetChallengeCompleted(Type, 4, PrestigeLevel);
        }
        var fall = PlayFallDownAnimation();
        if (fall is not null) fall.Complete += DownWhenFallen;
        else StateMachine?.SetKnockedDownState();
    }

    public override void OnEnterKnockedDownState(IState? previousState)
    {
        base.OnEnterKnockedDownState(previousState);
        if (IsKnockedDown && !IsKnockedOut) PlayKnockedDownIdleAnimation();
    }

    public override void OnEnterKnockedOutState(IState? previousState)
    {
        base.OnEnterKnockedOutState(previousState);
        PlayKnockedDownIdleAnimation();
    }

    /// <summary>Rises at the next update (for real, or faking it first from his second knock-down); nothing once out.</summary>
    public override void StartGettingBackUp()
    {
        var machine = StateMachine;
        if (machine is null || IsKnockedOut) return;
        if (TotalKnockdowns < 2 || HasDoneGetUpFakeOut) machine.InternalSetState(machine.GettingUp, onlySetStateIfDifferent: true);
        else machine.SetFakeGetUpState(onlySetStateIfDifferent: true);
    }

    public override void OnEnterGettingUpState(IState? previousState)
    {
        base.OnEnterGettingUpState(previousState);
        var rise = PlayGetUpAnimation();
        if (rise is not null) rise.Complete += GetBackUpWhenDone;
        else GetBackUp(null);
    }

    /// <summary>On his feet: out of the gator's jaws, and the gator comes back after its cooldown.</summary>
    public override void GetBackUp(TrackEntry? trackEntry)
    {
        base.GetBackUp(trackEntry);
        _gatorEatPosition = HorizontalPosition.NEUTRAL;
        ResetGatorCooldown();
    }

    public override void OnEnterFakeGetUpState(IState? previousState)
    {
        base.OnEnterFakeGetUpState(previousState);
        HasDoneGetUpFakeOut = true;
        var fake = PlayFakeGetUpAnimation();
        if (fake is not null) fake.Complete += FakeGetBackUpWhenDone;
        else OnFakeGetBackUp(null);
    }

    /// <summary>The mat jolts; then the technical knock-out line, nothing when he is out, "eaten" from inside the gator, else the knock-down line.</summary>
    public override void MatImpact(bool silent = false)
    {
        base.MatImpact(true);
        if (silent) return;
        if (WasTechnicalSlamfall) SayTechnicalSlamfallDialogue(playSound: true, playMatchingSfx: false);
        else if (IsKnockedOut) return;
        else if (IsBeingEaten) SayDialogue(EatenLine);
        else SayKnockedDownDialogue(playSound: true, playMatchingSfx: false);
    }

    /// <summary>The base's defeat, then challenge 3 when he swung the gator and every swing missed.</summary>
    public override void OnCharacterDefeated(ACharacter opponent, MatchEndResult matchResult)
    {
        base.OnCharacterDefeated(opponent, matchResult);
        if (_hasSwungGator && _opponentDidDodgeEachGatorSwing)
            CharacterChallengeController.Instance.SetChallengeCompleted(Type, 3, PrestigeLevel);
    }

    public override void OnCharacterDamaged() { }

    // ---- lines and sounds ---------------------------------------------------------------------------------------

    public override void SaySlamfallDialogue(bool playSound = true, bool playMatchingSfx = false) =>
        SayDialogue(IsBeingEaten ? "knocked_out_eaten" : "knocked_out", playSound, playMatchingSfx);

    /// <summary>No taunt line while he attacks, recovers, strikes back or is dazed.</summary>
    public override void SayTauntDialogue(bool playSound = true, bool playMatchingSfx = false)
    {
        if (IsPunching || IsSpecialing || IsRecovering || IsDazed) return;
        base.SayTauntDialogue(playSound, playMatchingSfx);
    }

    /// <summary>His one taunt sound, "taunt", at a subtly varied volume and pitch.</summary>
    public override (string, int) PlayTauntSound() =>
        TauntSfxCount > 0 ? base.PlayTauntSound() : PlaySound("taunt", RodiduRandom.SubtleVolume(), RodiduRandom.SubtlePitch(), 0f, false);

    /// <summary>In round 1 of the jug phase the tip about the jug; otherwise the base tip.</summary>
    public override DynamicString GetTipMessageKey() =>
        RoundCount == 1 && _isJugPhase ? GetDialogue("tip_jug_0") : base.GetTipMessageKey();

    /// <summary>
    /// The knock-out cutscene: "animation_alligator" when the gator ate him, else "animation", with the prestige
    /// level above 0 appended and "player_" in front when the player went down; the plain name when the overlay lacks it.
    /// </summary>
    public override List<StoryDialogueEntry.AnimationData> GetCutsceneAnimations(MatchEndResult matchResult, bool wasPlayer)
    {
        var plain = (wasPlayer ? "player_" : "") + (IsBeingEaten ? "animation_alligator" : "animation");
        var level = PrestigeController.TryGet(out var prestige) ? prestige.CurrentPrestigeLevel : 0;
        var name = level > 0 ? plain + "_" + level : plain;
        var view = CutsceneView;
        if (name != plain && view.IsAlive() && !view.HasAnimation(name)) name = plain;
        return [new StoryDialogueEntry.AnimationData { animationName = name }];
    }

    /// <summary>His own timeline events are known in every state; only the state they matter in acts on them.</summary>
    public override bool OnSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        if (spineEvent is { Name: "take_jug" or "hide_gator" })
        {
            StateMachine?.SpineEventCheck(trackEntry, spineEvent);
            return true;
        }
        return base.OnSpineEvent(trackEntry, spineEvent);
    }
}
