/*
 * Runs the room's screen: a left list of opponents, a second list that holds either event missions
 * or one opponent's modifiers, and the details of the current pick. Initialize builds the lists
 * and opens the event missions; presses then go through the On... handlers to the Display...
 * methods, which replace the shared selection fields and redraw from them. OnFightPressed hands
 * the selection to the modifiers and prestige controllers before switching to the game scene.
 * While the room is open the prestige controller stands at level 0, and the level kept for the
 * exit is written back when a transition starts. Both kinds of second list use pooled entries, so
 * an entry's content can change while its click listener stays.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Rodidu.Audio.Enums;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Layouts;
using Rodidu.GUI.Text;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Scenes;
using Rodidu.Scenes.Events;
using Rodidu.Scenes.States;
using Rodidu.Scenes.Transitions;
using Rodidu.Utils.TimeManagement;
using Rodidu.Utils.Strings;
using Slamfall.GUI.Dialogs;
using Slamfall.Characters.Stats;
using Rodidu.Utils.Extensions;
using Slamfall.GameStory;
using Slamfall.GUI.MissionsScene.Buttons;
using Slamfall.GUI.Status;
using Slamfall.Match.Missions;
using Slamfall.Match.Prestige;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Scenes;

/// <summary>
/// The missions room: the left list opens the event missions (each a fixed fight with its modifiers, rewards and a
/// countdown) or one campaign opponent, whose mission modifiers the player sets level by level with plus and minus,
/// at a prestige level or the time trial chosen in the drop-down, watching the fighters' stats change. Fight plays the
/// fight on display with its modifiers; the fight comes back here, and Back returns to the screen the room was first
/// entered from.
/// </summary>
public partial class MissionsRoomController : SlamfallSceneController<MissionsRoomController>
{
    public const string SceneName = "MissionsRoomScene";
    public const string LockedOpponentEventKey = "mission_event_character_locked_desc";
    public const string LockedOpponentModifierKey = "mission_modifier_character_locked_desc";
    public const string LockedEventKey = "mission_event_locked_desc";
    public const string LockedModifierKey = "mission_modifier_locked_desc";
    public const string CustomFightKey = "event_mission_custom";

    public static readonly MusicType SceneMusicType = MusicType.TitleMusic;

    private readonly List<CustomMissionsButton> _characterButtons = new();
    private readonly List<EventMissionButton> _missionButtons = new();
    private readonly List<MissionModifierButton> _modifierButtons = new();
    /// <summary>
    /// Holds the levels picked with plus and minus, or a copy of the displayed event mission's set.
    /// It is replaced with a new list when another opponent or mission is shown, and Fight does
    /// nothing while it is empty.
    /// </summary>
    private List<SetMissionModifier> _setMissionModifiers = new();
    /// <summary>
    /// Depends on the opponent and the prestige level, so it has to be fetched again when either
    /// changes and before the stats are computed.
    /// </summary>
    private List<SetMissionModifier> _setPrestigeModifiers = new();
    /// <summary>
    /// Null until stats are first shown, and again while the values are redacted.
    /// </summary>
    private List<CharacterStat>? _displayedStats;
    /// <summary>
    /// At most one of this and the displayed event mission is set once a display method is done;
    /// both are null when just an opponent or the bare mission list is shown.
    /// </summary>
    private MissionModifier? _displayedModifier;
    private EventMissionModifier? _displayedEventMission;
    /// <summary>
    /// Invalid until an opponent or mission is picked. For a custom fight its prestige part stays 0
    /// and the level is in _prestigeLevel; for an event mission it carries the mission's own level.
    /// </summary>
    private CharacterTypeWithPrestige _displayedCharacter = new(CharacterType.Invalid, 0);
    private RodiduTimer? _updateTimer;
    /// <summary>
    /// The level for custom fights. Showing an event mission leaves it alone, so the player's level
    /// is still there afterwards.
    /// </summary>
    private int _prestigeLevel;
    /// <summary>
    /// The level given to the prestige controller when a transition starts; an event mission sets
    /// it to its own level at the moment the fight begins.
    /// </summary>
    private int _prestigeLevelOnExit;
    private bool _initialized;

    public static SceneCollection SceneCollection => new(SceneName);

    /// <summary>The screen the room returns to; kept across the fights started here, cleared when the room is left.</summary>
    public static ASceneCollectionState? StateOnExit { get; set; }

    /// <summary>
    /// Static state outlives the scene object, so it needs a reset of its own.
    /// </summary>
    internal static void ResetStatics() => StateOnExit = null;

    public RodiduButton? BackButton { get; set; }
    public RodiduButton? FightButton { get; set; }
    public RodiduScrollRect? ListContent { get; set; }
    public RodiduScrollRect? SubListContent { get; set; }
    public CustomMissionsButton? CharacterTypeButtonTemplatePrefab { get; set; }
    public EventMissionButton? DailyMissionButtonTemplatePrefab { get; set; }
    public MissionModifierButton? MissionModifierButtonTemplatePrefab { get; set; }
    public EventMissionsButton? EventMissionsButton { get; set; }
    public MissionModifierButton? ClearAllModifiersButton { get; set; }
    public RodiduButton? MinusButton { get; set; }
    public RodiduButton? PlusButton { get; set; }
    public Image? CharacterPortrait { get; set; }
    public Image? DetailsBackground { get; set; }
    public Image? LockedDetailsBackground { get; set; }
    public RodiduText? MissionCountLabel { get; set; }
    public RodiduText? LockedDetailsLabel { get; set; }
    public GameObject? ValuePipBounds { get; set; }
    public GameObject? RewardsTimeBounds { get; set; }
    public RodiduText? NameLabel { get; set; }
    public RodiduText? ModifierLabel { get; set; }
    public RodiduText? ModifierDescLabel { get; set; }
    public RodiduText? RewardsLabel { get; set; }
    public RodiduText? MissionCompletedLabel { get; set; }
    public RodiduText? TimeRemainingLabel { get; set; }
    public GridLayoutGroup? ValuesGrid { get; set; }
    public List<RodiduText> ValueLabels { get; set; } = new();
    public RodiduDropdown? PrestigeDropdown { get; set; }
    public RodiduDropdownSelectorButton? PrestigeDropdownSelectorTemplate { get; set; }
    public List<CharacterKnockdownPip> ModifierLevelPips { get; set; } = new();

    /// <summary>Seconds between refreshes of the countdown.</summary>
    public float UpdateInterval { get; set; } = 1f;

    /// <summary>Lists the modifiers of opponents not beaten yet.</summary>
    public bool ForceDisplayLockedFighters { get; set; }

    public IReadOnlyList<CustomMissionsButton> CharacterButtons => _characterButtons;
    public IReadOnlyList<EventMissionButton> MissionButtons => _missionButtons;
    public IReadOnlyList<MissionModifierButton> ModifierButtons => _modifierButtons;
    public IReadOnlyList<SetMissionModifier> SetMissionModifiers => _setMissionModifiers;
    public MissionModifier? DisplayedModifier => _displayedModifier;
    public EventMissionModifier? DisplayedEventMission => _displayedEventMission;
    public CharacterTypeWithPrestige DisplayedCharacter => _displayedCharacter;
    public IReadOnlyList<CharacterStat>? DisplayedStats => _displayedStats;
    public int PrestigeLevel => _prestigeLevel;
    public int PrestigeLevelOnExit => _prestigeLevelOnExit;

    /// <summary>A new list: the prestige modifiers, then the chosen ones.</summary>
    public List<SetMissionModifier> DisplayedMissionModifiers
    {
        // Callers may add to the result freely, as GetDisplayedStats does, without changing the
        // two source lists.
        get
        {
            var all = new List<SetMissionModifier>(_setPrestigeModifiers);
            all.AddRange(_setMissionModifiers);
            return all;
        }
    }

    private static ProgressionController Progression => ProgressionController.Instance;

    private static MissionModifiersController Missions => MissionModifiersController.Instance;

    /// <summary>
    /// True when the current controls move a selection, as keys or a pad do; with no controls
    /// manager it is false and focus is left alone.
    /// </summary>
    private static bool NeedsNavigation
    {
        get
        {
            var controls = RodiduControlsManager.GetInstanceAllowNull();
            return controls.IsAlive() && controls.CurrentControlTypeNeedsNavigation();
        }
    }

    // ---- life cycle -----------------------------------------------------------------------------------------------

    public override bool Initialize()
    {
        // A second call returns false, so the timer and the lists are set up once and the stored
        // prestige level is not read again after it was set to 0.
        if (_initialized) return false;
        _initialized = true;
        ActiveScenes = SceneCollection;
        RodiduTimer.CreateTimer(ref _updateTimer, this, OnUpdateTimer, UpdateInterval);
        // Must be read before SetPrestigeLevel(0) below, or the room would forget the level it was
        // opened at.
        _prestigeLevel = _prestigeLevelOnExit = PrestigeController.Instance.CurrentPrestigeLevel;
        UpdateMissionBadge();
        PrestigeController.Instance.SetPrestigeLevel(0);
        LoadAllCharacterTypes();
        // Loading the opponents also fills the modifier list for the first of them, so that
        // content is hidden again before the event missions are shown.
        HideMissionModifier();
        foreach (var entry in _modifierButtons) entry.SetActiveType(false);
        SetVisible(ClearAllModifiersButton, false);
        // Passes false because this opening is not a tap and must not be refused as one.
        OnEventMissionsPressed(EventMissionsButton, false);
        // After a fight started here the previous state would be that fight, so a value kept from
        // the first entry wins over it.
        if (StateOnExit is null)
        {
            var machine = SceneStates.IsNull() ? null : SceneStates.TypedStateMachine;
            if (machine != null) StateOnExit = machine.PreviousSceneState as ASceneCollectionState;
        }
        return true;
    }

    public override SceneCollection GetActiveScenes() => SceneCollection;

    protected override bool HasMenuNavigation => true;

    protected override void Start() => this.InvokeAfterOneFrame(() => SelectFirstFocusedItem());

    public override void SwitchToPreviousScene(TransitionType startAnimation = TransitionType.WipeOutRight, TransitionType endAnimation = TransitionType.WipeInRight)
    {
        var flow = SceneStates;
        if (flow.IsNull()) return;
        var machine = flow.TypedStateMachine;
        if (machine != null)
        {
            // The remembered screen replaces the state machine's own previous one; the title scene
            // stands in when none was recorded.
            machine.SetPreviousSceneState(StateOnExit ?? machine.TitleScene);
            // Cleared so that the next visit records the screen it comes from.
            StateOnExit = null;
        }
        flow.SwitchToPreviousScene(startAnimation, endAnimation);
    }

    public override void OnSceneTransitionStarted(SceneTransitionStarted gameEvent)
    {
        base.OnSceneTransitionStarted(gameEvent);
        // Undoes the level 0 set in Initialize, so the next scene runs at the level chosen here.
        PrestigeController.Instance.SetPrestigeLevel(_prestigeLevelOnExit);
    }

    /// <summary>The number of event missions not yet completed; the badge hides at 0.</summary>
    public void UpdateMissionBadge()
    {
        var label = MissionCountLabel;
        if (label.IsNull()) return;
        var missions = Missions;
        var open = 0;
        foreach (var mission in missions.CurrentAvailableMissions)
            if (!missions.IsEventMissionCompleted(mission.MissionId)) open++;
        // The badge is the label's parent, so hiding it takes the number and its backing away
        // together.
        var badge = label.Transform.Parent;
        if (badge.IsAlive()) badge.GameObject.SetActive(open > 0);
        if (open > 0) label.SetStringKey(open.ToString(CultureInfo.InvariantCulture), false);
    }

    // ---- handlers -------------------------------------------------------------------------------------------------

    public virtual void OnBackPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        SwitchToPreviousScene(TransitionType.WipeOutRight, TransitionType.WipeInRight);
    }

    public virtual void OnFightPressed(RodiduButton? button)
    {
        // A custom fight needs at least one modifier at level 1 or more; an event mission brings
        // its own set, loaded when it was displayed.
        if (IsButtonUntappable(button) || _setMissionModifiers.Count == 0) return;
        var prestige = PrestigeController.Instance;
        if (_displayedEventMission is { } mission)
        {
            Missions.ApplyEventMission(mission);
            _displayedCharacter = mission.Character;
            // The exit level is changed along with the controller's, because the transition
            // started below writes the exit level again.
            _prestigeLevelOnExit = mission.Character.PrestigeLevel;
            prestige.SetPrestigeLevel(_prestigeLevelOnExit);
            TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasStartedMission);
        }
        else
        {
            // Hands over a new list, so later edits in the room do not reach the one given away.
            Missions.ApplyCustomModifiers(new List<SetMissionModifier>(_setMissionModifiers), true);
            // The fight runs at the level the room shows, also once the exit transition sets the level again.
            _prestigeLevelOnExit = _prestigeLevel;
            prestige.SetPrestigeLevel(_prestigeLevel);
        }
        var flow = SceneStates;
        if (flow.IsAlive()) flow.SwitchToGameScene(_displayedCharacter.Character, true, true);
    }

    public virtual void OnEventMissionsPressed(RodiduButton? button) => OnEventMissionsPressed(button, true);

    /// <summary>
    /// With dontIgnoreButton true, a press the room currently refuses is dropped; false runs the
    /// method regardless, as Initialize does.
    /// </summary>
    public virtual void OnEventMissionsPressed(RodiduButton? button, bool dontIgnoreButton)
    {
        if (dontIgnoreButton && IsButtonUntappable(button)) return;
        // Clears the former selection first, so neither an old mission nor old levels can be
        // fought from the bare list.
        _displayedEventMission = null;
        _setMissionModifiers = new List<SetMissionModifier>();
        _displayedCharacter = new CharacterTypeWithPrestige(CharacterType.Invalid, 0);
        HideMissionModifier();
        var missions = Missions;
        // Starts from a new list, so the AddRange calls leave the controller's holiday list alone.
        // The order of these calls is the order on screen: holiday, personal, daily, weekly,
        // monthly.
        var all = new List<EventMissionModifier>(missions.CurrentHolidayMissions);
        all.AddRange(missions.CurrentPersonalMissions);
        all.AddRange(missions.CurrentDailyMissions);
        all.AddRange(missions.CurrentWeeklyMissions);
        all.AddRange(missions.CurrentMonthlyMissions);
        var parent = ListParent(SubListContent);
        _missionButtons.EnsurePoolCapacity(DailyMissionButtonTemplatePrefab, parent, all.Count, (entry, i) =>
        {
            if (i >= all.Count) return;
            entry.SetMissionModifier(all[i]);
            // The listener reads the entry's mission when clicked, so one binding stays right when
            // the pool gives the entry another mission.
            BindOnce(entry, () => OnEventMissionPressed(entry));
        });
        EventMissionButton? previous = null;
        for (var i = 0; i < all.Count && i < _missionButtons.Count; i++)
        {
            var entry = _missionButtons[i];
            // The arguments are the neighbours above, below, left and right. Below starts as null
            // and is filled in by the next round, so the last entry keeps none.
            entry.SetButtonNavigation(previous, null, button, FightButton);
            if (previous.IsAlive()) previous.SelectOnDown = entry;
            else if (button.IsAlive()) button.SelectOnRight = entry;
            previous = entry;
        }
        if (PrestigeDropdown.IsAlive()) PrestigeDropdown.SelectOnLeft = button;
        if (FightButton.IsAlive()) FightButton.SelectOnLeft = button;
        if (SubListContent.IsAlive()) SubListContent.VerticalNormalizedPosition = 1f;
        // Has to be read before the loop below clears the flags. It looks at the first modifier
        // entry, so it is true when that entry was the marked one.
        var modifiersWereShown = _modifierButtons.Count > 0 && _modifierButtons[0].IsActiveType;
        foreach (var entry in _modifierButtons) entry.SetActiveType(false);
        _modifierButtons.SetPoolInactive();
        SetVisible(ClearAllModifiersButton, false);
        SetPortrait(Progression.GetPhotoForCharacter(CharacterType.TrainingDummy, 0, true));
        foreach (var entry in _characterButtons) entry.SetActiveType(false);
        foreach (var entry in _missionButtons) entry.SetActiveType(false);
        if (button is CustomMissionsButton list) list.SetActiveType(true);
        if (FightButton.IsAlive()) FightButton.Interactable = false;
        if (PrestigeDropdown.IsAlive())
        {
            // Until a mission is picked the closed drop-down names the level the room opened at.
            PrestigeDropdown.Interactable = false;
            PrestigeDropdown.SetStringKey(PrestigeSelectorOptions.LevelKey(_prestigeLevel));
        }
        // The list that may have held the focus is now inactive, so the focus moves to the first
        // mission.
        if (modifiersWereShown && NeedsNavigation && all.Count > 0) SelectLater(_missionButtons[0]);
    }

    public virtual void OnCharacterTypePressed(CustomMissionsButton? button)
    {
        if (button.IsNull() || IsButtonUntappable(button)) return;
        // Pressing the opponent already on display does nothing, which keeps the levels set so
        // far; DisplayCharacterType would start them afresh.
        if (button.Character == _displayedCharacter.Character && _displayedEventMission is null) return;
        DisplayCharacterType(button.Character);
    }

    public virtual void OnEventMissionPressed(EventMissionButton? button)
    {
        if (IsButtonUntappable(button)) return;
        DisplayEventMission(button);
    }

    public virtual void OnClearAllModifiersPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        // Showing the same opponent again is what clears: it starts an empty list of chosen
        // modifiers and reloads the entries without checkmarks.
        DisplayCharacterType(_displayedCharacter.Character);
    }

    public virtual void OnMissionModifierPressed(MissionModifierButton? button)
    {
        if (IsButtonUntappable(button)) return;
        DisplayMissionModifier(button);
    }

    public override void OnBackButton(BackButtonPressed gameEvent)
    {
        // Acts on the press and ignores the release, so one push of the button walks back one
        // step.
        if (gameEvent.DidRelease || !CanHandleNavigationEvents()) return;
        base.OnBackButton(gameEvent);
        WalkBack();
    }

    /// <summary>Back with keys or a pad steps out of the details into the list, then to the opponent, then leaves.</summary>
    public void WalkBack()
    {
        // With a mouse or touch there is no selection to step through, so Back leaves at once.
        if (!NeedsNavigation)
        {
            SwitchToPreviousScene(TransitionType.WipeOutRight, TransitionType.WipeInRight);
            return;
        }
        var selected = EventSystem.Current.IsNull() ? null : EventSystem.Current.CurrentSelectedGameObject;
        // From the details the focus returns to the list they came from: missions, else modifiers,
        // else the entry at the top.
        if (IsDetailsControl(selected))
        {
            // The pool keeps inactive entries, so the count of active ones decides whether the
            // list is really on screen.
            if (_displayedEventMission is not null && ActiveCount(_missionButtons) > 0) _missionButtons[0].SetSelectedButton();
            else if (_displayedModifier is not null && ActiveCount(_modifierButtons) > 0) _modifierButtons[0].SetSelectedButton();
            else if (EventMissionsButton.IsAlive()) EventMissionsButton.SetSelectedButton();
            else SwitchToPreviousScene(TransitionType.WipeOutRight, TransitionType.WipeInRight);
            return;
        }
        if (selected.IsAlive() && _missionButtons.Exists(b => b.GameObject == selected))
        {
            if (EventMissionsButton.IsAlive()) EventMissionsButton.SetSelectedButton();
            else SwitchToPreviousScene(TransitionType.WipeOutRight, TransitionType.WipeInRight);
            return;
        }
        var modifierEntry = selected.IsNull() ? null : selected.GetComponent<MissionModifierButton>();
        // The clear-all button is not part of the pool and is therefore tested by itself.
        if (ActiveCount(_modifierButtons) > 0 && modifierEntry.IsAlive() && (_modifierButtons.Contains(modifierEntry) || modifierEntry == ClearAllModifiersButton))
        {
            // The left neighbour is the opponent's entry, linked in LoadCharacterMissionModifiers,
            // so this step leads back to the opponent whose modifiers are shown.
            if (modifierEntry.SelectOnLeft is RodiduButton left) left.SetSelectedButton();
            else if (modifierEntry.SelectOnLeft.IsAlive()) modifierEntry.SelectOnLeft.Select();
            else SwitchToPreviousScene(TransitionType.WipeOutRight, TransitionType.WipeInRight);
            return;
        }
        SwitchToPreviousScene(TransitionType.WipeOutRight, TransitionType.WipeInRight);
    }

    public virtual void OnUpdateTimer()
    {
        // Starts the next interval first, so the countdown goes on even while no mission is
        // displayed.
        if (_updateTimer != null) _updateTimer.Reset(UpdateInterval);
        if (_displayedEventMission is { } mission) ShowTimeRemaining(mission);
    }

    // ---- lists ----------------------------------------------------------------------------------------------------

    public virtual void LoadAllCharacterTypes()
    {
        var types = ProgressionController.GetCampaignCharacters();
        FirstFocusItem = EventMissionsButton;
        _characterButtons.EnsurePoolCapacity(CharacterTypeButtonTemplatePrefab, ListParent(ListContent), types.Count, (entry, i) =>
        {
            if (i >= types.Count) return;
            entry.SetCharacterType(types[i], 0);
            entry.SetActiveType(false);
            BindOnce(entry, () => OnCharacterTypePressed(entry));
        });
        // The opponents are chained below the event missions entry; each one sets the link down of
        // its predecessor, and the last has none.
        Selectable? previous = EventMissionsButton;
        for (var i = 0; i < types.Count && i < _characterButtons.Count; i++)
        {
            var entry = _characterButtons[i];
            entry.SelectOnUp = previous;
            entry.SelectOnDown = null;
            if (previous.IsAlive()) previous.SelectOnDown = entry;
            previous = entry;
        }
        if (ListContent.IsAlive()) ListContent.VerticalNormalizedPosition = 1f;
        // Prepares the modifier list and the links to it from the first opponent; Initialize then
        // hides it behind the event missions.
        if (_characterButtons.Count > 0) LoadCharacterMissionModifiers(_characterButtons[0]);
    }

    public virtual void LoadCharacterMissionModifiers(CustomMissionsButton? entry)
    {
        if (entry.IsNull()) return;
        // The list is looked up at prestige 0 whatever level is chosen; the level's own modifiers
        // are kept apart in _setPrestigeModifiers.
        var key = new CharacterTypeWithPrestige(entry.Character, 0);
        if (!Missions.TryGetModifiersList(key, out var list))
        {
            // On failure the entries and links stay as they were.
            RodiduDebug.LogError(string.Format("MissionsRoomController.LoadCharacterMissionModifiers({0}): ERROR: Failed to get MissionModifiers for '{1}'!", key, key));
            return;
        }
        _modifierButtons.EnsurePoolCapacity(MissionModifierButtonTemplatePrefab, ListParent(SubListContent), list.Count, (button, i) =>
        {
            if (i >= list.Count) return;
            // Each entry gets its own modifier object carrying this opponent, which
            // GetStepCharacterType falls back to for steps with a generic fighter.
            button.SetMissionModifier(new MissionModifier(list[i]) { Character = key });
            button.SetActiveModifier(false);
            button.SetActiveType(false);
            BindOnce(button, () => OnMissionModifierPressed(button));
        });
        var clearAll = ClearAllModifiersButton;
        Selectable? previous = clearAll;
        for (var i = 0; i < list.Count && i < _modifierButtons.Count; i++)
        {
            var button = _modifierButtons[i];
            // The first entry leads right to the minus button; the others have no right neighbour.
            button.SetButtonNavigation(previous, null, entry, i == 0 ? MinusButton : null);
            if (previous.IsAlive()) previous.SelectOnDown = button;
            previous = button;
        }
        if (_modifierButtons.Count == 0 || list.Count == 0) return;
        var first = _modifierButtons[0];
        if (clearAll.IsAlive()) clearAll.SetButtonNavigation(null, first, entry, first);
        // A move right from whichever opponent has the focus goes to the first modifier in the
        // shared list.
        foreach (var character in _characterButtons) character.SelectOnRight = first;
        if (MinusButton.IsAlive()) MinusButton.SelectOnLeft = first;
        // Replaces the link to a mission entry that the event mission views leave on this button.
        if (FightButton.IsAlive()) FightButton.SelectOnLeft = PlusButton;
    }

    // ---- displays -------------------------------------------------------------------------------------------------

    public virtual void DisplayCharacterType(CharacterType character)
    {
        _displayedEventMission = null;
        // The prestige part is 0 on purpose; the level in play is _prestigeLevel.
        _displayedCharacter = new CharacterTypeWithPrestige(character, 0);
        var completion = Progression.GetCharacterCompletion(character, 0);
        var beaten = completion.IsBeaten();
        var locked = completion == ProgressionCompletion.Locked;
        // Levels chosen for the former opponent are dropped here, not carried over.
        _setMissionModifiers = new List<SetMissionModifier>();
        ShowCharacterDetails(character, locked);
        SetVisible(DetailsBackground, true);
        // Read before the flags are cleared in the next line; it decides at the end whether the
        // focus must move out of the mission list.
        var missionsWereShown = _missionButtons.Count > 0 && _missionButtons[0].IsActiveType;
        foreach (var entry in _missionButtons) entry.SetActiveType(false);
        _missionButtons.SetPoolInactive();
        SetVisible(ClearAllModifiersButton, true);
        CustomMissionsButton? shown = null;
        foreach (var entry in _characterButtons)
        {
            entry.SetActiveType(entry.Character == character);
            if (entry.Character == character) shown = entry;
        }
        if (EventMissionsButton.IsAlive()) EventMissionsButton.SetActiveType(false);
        // Modifiers are listed once the opponent is beaten at prestige 0, or when locked fighters
        // are forced to show; otherwise a text explains the lock.
        if (beaten || ForceDisplayLockedFighters) LoadCharacterMissionModifiers(shown);
        else ShowModifiersLocked(_displayedCharacter, false);
        if (SubListContent.IsAlive()) SubListContent.VerticalNormalizedPosition = 1f;
        SetPortrait(Progression.GetPhotoForCharacter(character, 0, true));
        var highest = PrestigeController.Instance.PrestigeLevel;
        // Steps down to a level this opponent can be fought at. From level 3 with 2 as the highest
        // reached and level 2 locked, it goes 3, 2, 1. Level 0 and below are left alone, and the
        // lowered level stays for the next opponent.
        while (_prestigeLevel > 0 && (highest < _prestigeLevel || Progression.GetCharacterCompletion(character, _prestigeLevel) == ProgressionCompletion.Locked))
            _prestigeLevel--;
        // Comes after the loop, because the modifiers and the drop-down below must match the
        // lowered level.
        _setPrestigeModifiers = PrestigeController.Instance.GetPrestigeModifiersForCharacter(character, _prestigeLevel);
        SetupPrestigeButtons(_prestigeLevel);
        if (PrestigeDropdown.IsAlive()) PrestigeDropdown.Interactable = beaten;
        UpdateFightInteractable();
        if (missionsWereShown && NeedsNavigation && ActiveCount(_modifierButtons) > 0 && (beaten || ForceDisplayLockedFighters)) SelectLater(_modifierButtons[0]);
    }

    public virtual void DisplayEventMission(EventMissionButton? button)
    {
        var mission = button.IsNull() ? null : button.Modifier;
        // Read before the field is overwritten: the first mission picked moves the focus to Fight,
        // while later picks leave it in the list.
        var nothingBefore = _displayedEventMission is null;
        _displayedEventMission = mission;
        _displayedModifier = null;
        // A mission without modifiers has nothing to show, so the details are hidden and the rest
        // is left undone.
        if (mission is null || mission.SetModifiers is not { Count: > 0 })
        {
            HideMissionModifier();
            return;
        }
        var fight = mission.Character;
        _displayedCharacter = fight;
        if (PrestigeDropdown.IsAlive()) PrestigeDropdown.SelectOnLeft = button;
        if (FightButton.IsAlive()) FightButton.SelectOnLeft = button;
        // Two different questions: beaten asks about the mission's own prestige level and allows
        // the fight, while locked asks about level 0 and hides the opponent's name and stats.
        var beaten = Progression.GetCharacterCompletion(fight).IsBeaten();
        var locked = Progression.GetCharacterCompletion(fight.Character, 0) == ProgressionCompletion.Locked;
        var key = mission.GetStringKey();
        SetVisible(DetailsBackground, true);
        SetText(NameLabel, key);
        if (locked) SetText(ModifierDescLabel, CustomMissionsButton.RedactedStringKey);
        else SetText(ModifierDescLabel, new DynamicString(key + "_desc", [CharacterSwap(fight.Character)]));
        SetVisible(LockedDetailsBackground, false);
        SetVisible(ModifierLabel, false);
        SetPortrait(Progression.GetPhotoForCharacter(fight, true));
        // A new list, so changes to the chosen modifiers do not alter the mission.
        _setMissionModifiers = new List<SetMissionModifier>(mission.SetModifiers);
        // Must be set before the stats are computed, since DisplayedMissionModifiers joins both
        // lists.
        _setPrestigeModifiers = PrestigeController.Instance.GetPrestigeModifiersForCharacter(fight);
        if (locked) ShowRedactedValues();
        else DisplayModifiedStatValues(GetModifiedStats(DisplayedMissionModifiers));
        SetVisible(RewardsTimeBounds, true);
        var completed = Missions.IsEventMissionCompleted(mission.MissionId);
        ShowRewards(mission, completed);
        SetVisible(MissionCompletedLabel, completed);
        ShowTimeRemaining(mission);
        SetVisible(ValuePipBounds, false);
        // Shows the mission's level in the drop-down without touching _prestigeLevel; the
        // drop-down is then disabled, because the mission fixes the level.
        SetupPrestigeButtons(fight.PrestigeLevel);
        if (PrestigeDropdown.IsAlive()) PrestigeDropdown.Interactable = false;
        if (FightButton.IsAlive()) FightButton.Interactable = beaten;
        var focusFight = nothingBefore;
        if (!ForceDisplayLockedFighters && !beaten)
        {
            // Runs after the details were filled in, because it shows the locked panel hidden
            // above and replaces the portrait with the one for level 0.
            ShowModifiersLocked(fight, true);
            focusFight = true;
        }
        foreach (var entry in _missionButtons) entry.SetActiveType(entry == button);
        if (focusFight && NeedsNavigation && FightButton.IsAlive()) SelectLater(FightButton);
    }

    public virtual void DisplayMissionModifier(MissionModifierButton? button)
    {
        var modifier = button.IsNull() ? null : button.Modifier;
        // Compared before the field is overwritten. Pressing the displayed modifier again while
        // minus is clickable leaves the focus where it is.
        var keepFocus = modifier is not null && modifier == _displayedModifier && MinusButton.IsAlive() && MinusButton.Clickable;
        _displayedEventMission = null;
        _displayedModifier = modifier;
        // The test for levels comes first, so Steps[0] is not read for a modifier that has none.
        if (modifier is null || modifier.MaxLevel == 0 || modifier.Steps[0] is not { Count: > 0 })
        {
            HideMissionModifier();
            return;
        }
        var key = MissionModifierButton.StringKeyOf(modifier);
        // Set before UpdateModifierLevel, which passes this link on to plus, Fight and the
        // drop-down when minus cannot be clicked.
        if (MinusButton.IsAlive()) MinusButton.SelectOnLeft = button;
        SetVisible(DetailsBackground, true);
        SetText(NameLabel, key);
        SetText(ModifierDescLabel, new DynamicString(key + "_desc", [CharacterSwap(modifier.Character.Character)]));
        SetVisible(LockedDetailsBackground, false);
        SetText(ModifierLabel, key + "_modifier_format");
        UpdateModifierLevel();
        SetVisible(RewardsTimeBounds, false);
        SetVisible(ValuePipBounds, true);
        SetupPrestigeButtons(_prestigeLevel);
        foreach (var entry in _modifierButtons) entry.SetActiveType(entry == button);
        if (keepFocus || !NeedsNavigation) return;
        // At level 0 minus is not clickable, so the focus goes to plus.
        SelectLater(MinusButton.IsAlive() && MinusButton.Clickable ? MinusButton : PlusButton);
    }

    /// <summary>
    /// Clears the displayed modifier but not the chosen levels or the displayed mission, which
    /// callers reset themselves where needed.
    /// </summary>
    public virtual void HideMissionModifier()
    {
        _displayedModifier = null;
        SetVisible(DetailsBackground, false);
        SetVisible(NameLabel, false);
        SetVisible(ModifierDescLabel, false);
        SetVisible(LockedDetailsBackground, false);
    }

    public virtual void ShowCharacterDetails(CharacterType character, bool locked)
    {
        _displayedModifier = null;
        SetVisible(DetailsBackground, true);
        SetText(NameLabel, CustomFightKey);
        if (locked) SetText(ModifierDescLabel, CustomMissionsButton.RedactedStringKey);
        else SetText(ModifierDescLabel, new DynamicString(CustomFightKey + "_desc", [CharacterSwap(character)]));
        SetVisible(LockedDetailsBackground, false);
        SetVisible(ModifierLabel, false);
        // The values belong to a modifier or mission, so they stay hidden until one is displayed.
        foreach (var label in ValueLabels) SetVisible(label, false);
        SetVisible(RewardsTimeBounds, false);
        SetVisible(ValuePipBounds, false);
    }

    public virtual void ShowModifiersLocked(CharacterTypeWithPrestige fight, bool eventMission)
    {
        SetPortrait(Progression.GetPhotoForCharacter(fight.Character, 0, true));
        var rank = new DynamicStringSwap("{rank}", PrestigeSelectorOptions.LevelKey(fight.PrestigeLevel));
        // An opponent locked even at level 0 gets a text that is given the rank but not the name;
        // otherwise the opponent's name is passed in as well.
        DynamicString text = Progression.GetCharacterCompletion(fight.Character, 0) == ProgressionCompletion.Locked
            ? new DynamicString(eventMission ? LockedOpponentEventKey : LockedOpponentModifierKey, [rank])
            : new DynamicString(eventMission ? LockedEventKey : LockedModifierKey, [CharacterSwap(fight.Character), rank]);
        SetText(LockedDetailsLabel, text);
        SetVisible(LockedDetailsBackground, true);
        // The flags are cleared with the pool, because the first entry's flag later tells whether
        // the focus has to leave this list.
        foreach (var entry in _modifierButtons) entry.SetActiveType(false);
        _modifierButtons.SetPoolInactive();
        SetVisible(ClearAllModifiersButton, false);
    }

    /// <summary>The sprite of the opponent's portrait resource; none when the game has none for it.</summary>
    public static Sprite? GetCharacterPortrait(CharacterType characterType) =>
        Progression.GetPhotoForCharacter(characterType, 0, true);

    // ---- helpers --------------------------------------------------------------------------------------------------

    private void ShowTimeRemaining(EventMissionModifier mission)
    {
        var label = TimeRemainingLabel;
        if (label.IsNull()) return;
        var remaining = mission.TimeRemaining;
        // The time left picks the format text, and Write then fills in its fields: 3 days and 4
        // hours take the longer format, 1 day and 3 hours the long one.
        var format = new DynamicString(MissionTimeFormat.KeyFor(remaining)).BuildString();
        SetVisible(label, true);
        label.SetString(new DynamicString("event_mission_time_header",
        [
            DynamicStringSwap.SwapStringForKey("{header}", "time"),
            DynamicStringSwap.SwapStrings("{value}", MissionTimeFormat.Write(remaining, format)),
        ]));
    }

    private void ShowRewards(EventMissionModifier mission, bool completed)
    {
        var label = RewardsLabel;
        if (label.IsNull()) return;
        var lines = new System.Text.StringBuilder();
        // Each reward starts with a line break, so the list begins on the line below the header;
        // without rewards that line holds the "none" text.
        if (mission.Rewards is not { Count: > 0 }) lines.Append('\n').Append(new DynamicString("none").BuildString());
        else foreach (var reward in mission.Rewards) lines.Append('\n').Append(reward.ToHeaderString());
        label.SetString(new DynamicString("event_mission_rewards_header",
        [
            DynamicStringSwap.SwapStringForKey("{header}", "rewards"),
            DynamicStringSwap.SwapStrings("{value}", lines.ToString()),
        ]));
        label.Alpha = completed ? 0.3334f : 1f;
    }

    private void ShowRedactedValues()
    {
        // Forgets the last stats, so DisplayedStats does not give away what the labels hide, and
        // one redacted label stands for the whole grid.
        _displayedStats = null;
        for (var i = 0; i < ValueLabels.Count; i++)
        {
            SetVisible(ValueLabels[i], i == 0);
            if (i == 0) ValueLabels[0].SetStringKey(CustomMissionsButton.RedactedStringKey);
        }
    }

    private void UpdateFightInteractable()
    {
        if (FightButton.IsNull()) return;
        // A level below 0 is judged by the completion at level 0, so -1 and 0 give the same
        // answer.
        var beaten = _displayedCharacter.Character != CharacterType.Invalid
            && Progression.GetCharacterCompletion(_displayedCharacter.Character, Math.Max(_prestigeLevel, 0)).IsBeaten();
        FightButton.Interactable = beaten;
    }

    private bool IsDetailsControl(GameObject? selected)
    {
        if (selected.IsNull()) return false;
        if (Is(selected, MinusButton) || Is(selected, PlusButton) || Is(selected, FightButton) || Is(selected, PrestigeDropdown)) return true;
        // The options of the drop-down belong to the details too, so Back from one of them returns
        // to the list.
        return PrestigeDropdown.IsAlive() && PrestigeDropdown.OrderedButtons.Exists(o => o.GameObject == selected);
    }

    private static bool Is(GameObject selected, Selectable? control) => control.IsAlive() && control.GameObject == selected;

    /// <summary>
    /// Pools shrink by deactivating entries, so the list's own count would be too high.
    /// </summary>
    private static int ActiveCount<T>(List<T> pool) where T : Component => pool.Count(b => b.IsAlive() && b.GameObject.ActiveSelf);

    /// <summary>
    /// Falls back to the scroll rect itself when it has no content object, and to null when there
    /// is no list.
    /// </summary>
    private static Transform? ListParent(RodiduScrollRect? list) =>
        list.IsNull() ? null : list.Content.IsAlive() ? list.Content : list.Transform;

    private static DynamicStringSwap CharacterSwap(CharacterType character) =>
        new("{character}", ProgressionController.GetInfoPrefixForCharacter(character) + "name");

    /// <summary>
    /// Remembers which pooled buttons already have their listener; refilling a list visits the same
    /// buttons again, and a second listener would run the handler twice per click.
    /// </summary>
    private readonly HashSet<RodiduButton> _bound = new();

    private void BindOnce(RodiduButton button, Action click)
    {
        if (_bound.Add(button)) button.AddClickListener(click);
    }

    private void SetPortrait(Sprite? sprite)
    {
        if (CharacterPortrait.IsNull()) return;
        CharacterPortrait.Sprite = sprite;
        // Without a sprite the image is switched off instead of staying on with nothing to show.
        CharacterPortrait.Enabled = sprite != null;
    }

    private void SelectLater(RodiduButton? button)
    {
        // Waits a frame so that this frame's changes to lists and buttons are done, then checks
        // again, since the button may be gone by then.
        if (button.IsAlive()) this.InvokeAfterOneFrame(() => { if (button.IsAlive()) button.SetSelectedButton(); });
    }

    private static void SetText(RodiduText? label, DynamicString text)
    {
        if (label.IsNull()) return;
        // Setting a text also shows the label, which undoes an earlier SetVisible(label, false).
        label.GameObject.SetActive(true);
        label.SetString(text);
    }

    private static void SetVisible(Component? component, bool visible)
    {
        // A missing or destroyed component is skipped, so callers need no check for controls the
        // scene does not have.
        if (component.IsAlive()) component.GameObject.SetActive(visible);
    }

    private static void SetVisible(GameObject? go, bool visible)
    {
        if (go.IsAlive()) go.SetActive(visible);
    }
}
