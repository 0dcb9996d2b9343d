/*
 * Keeps lesson progress as one set of bits in storage, beside prompt counts held only in memory. A
 * Display method checks the setting and any lesson that must come first, raises the count through
 * SetDisplayCountHelper, and ends in Raise, which dispatches a TutorialEvent and reports it to
 * analytics. Showing a prompt does not finish its lesson, except for perfect block; callers do
 * that with SetCompletionFlag. The TryDisplay methods decide from flags and counts whether a
 * prompt is due. Initialize loads the saved flags, so it has to run before they are tested.
 */
using Rodidu.Analytics;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Singleton;
using Slamfall.Characters.Opponents;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall.Utils.Tutorials;

/// <summary>
/// The player's finished lessons, one set of flags saved in "tutorials", and one operation per lesson that raises
/// its prompt. How often each prompt was raised is counted for this run only; several lessons harden their prompt
/// with that count. With tutorials switched off in the settings no prompt is raised at all.
/// </summary>
public class TutorialController : RodiduSingletonPersistent<TutorialController>, IResettableController
{
    /// <summary>
    /// File name and key together locate the saved flags; changing either leaves earlier progress
    /// unread.
    /// </summary>
    public const string TutorialsFileName = "tutorials";
    public const string TutorialStateKey = "tutorial_state";
    private const string CasualSuffix = "_casual";
    private const string DisplayAction = "Display";
    /// <summary>
    /// Compared with the count before the new prompt: counts 0 to 3 let one through, 4 stops it.
    /// </summary>
    private const int DirectionalDodgePromptCap = 4;

    private const string PunchTextStringKey = "tutorial_punch_text";
    private const string DodgeTextStringKey = "tutorial_dodge_text";
    private const string DodgeReminderTextStringKey = "tutorial_dodge_reminder_text";
    private const string BlockTextStringKey = "tutorial_block_text";
    private const string SpecialTextStringKey = "tutorial_special_text";
    private const string GetUpTextStringKey = "tutorial_getup_text";
    private const string WinTextStringKey = "tutorial_win_text";
    private const string PerfectBlockTextStringKey = "tutorial_perfect_block_text";
    private const string VodaZivoreWinTextStringKey = "tutorial_scam_caller_win_text";
    private const string VodaZivoreLoseTextStringKey = "tutorial_scam_caller_lose_text";
    private const string DirectionalDodgeTextStringKey = "tutorial_dodge_directional_text";
    private const string DirectionalDodgeHardTextStringKey = "tutorial_dodge_directional_hard_text";
    private const string LowStaminaTextStringKey = "tutorial_low_stamina_text";
    private const string KrazelvraDesperationCounterTextStringKey = "tutorial_krazelvra_desperation_counter_text";
    private const string StartMissionText0StringKey = "tutorial_start_mission_text_0";
    private const string StartMissionText1StringKey = "tutorial_start_mission_text_1";
    private const string BuyShopItemText0StringKey = "tutorial_buy_shop_item_text_0";
    private const string BuyShopItemText1StringKey = "tutorial_buy_shop_item_text_1";
    private const string BuyShopItemText2StringKey = "tutorial_buy_shop_item_text_2";
    private const string EquipWardrobeItemText0StringKey = "tutorial_equip_wardrobe_item_text_0";
    private const string EquipWardrobeItemText1StringKey = "tutorial_equip_wardrobe_item_text_1";
    private const string DirectionalCounterPunchHardTextStringKey = "tutorial_directional_counter_punch_hard_text";

    private TutorialCompletions _completionState;
    private string _stringSuffix = "";
    /// <summary>
    /// Holds at most one entry per flag value, because SetCompletionFlagDisplayCount looks for an
    /// entry before it adds one.
    /// </summary>
    private List<PromptDisplayValue> _softPromptDisplayCounts = new();

    public int ResetPriority => 0;

    /// <summary>The player's tutorials setting, read at every call.</summary>
    public bool IsEnabled => RodiduSettingsController.Instance.TutorialsEnabled;

    /// <summary>The finished lessons; setting it does not save it.</summary>
    public TutorialCompletions CompletionState
    {
        get => _completionState;
        set => _completionState = value;
    }

    /// <summary>"_casual" on Easy, else empty; no lesson adds it to its keys yet.</summary>
    public string StringSuffix
    {
        get => _stringSuffix;
        set => _stringSuffix = value;
    }

    public override bool Initialize()
    {
        // When the base call returns false, nothing is loaded and the flags, counts and suffix
        // stay as they are.
        if (!base.Initialize()) return false;
        _completionState = RodiduStorageController.Instance.GetEnum(TutorialsFileName, TutorialStateKey, TutorialCompletions.None);
        _softPromptDisplayCounts.Clear();
        // The suffix is a snapshot of the difficulty at this moment; a later change of the setting
        // needs another SetDifficultyTips call.
        SetDifficultyTips(RodiduSettingsController.Instance.Difficulty == DifficultySetting.Easy);
        return true;
    }

    /// <summary>After the reset has emptied "tutorials": everything from the start, the state read again from the empty file.</summary>
    public void OnResetGame()
    {
        // Flags and counts are emptied here first, so no old progress is left even if Initialize
        // returns early.
        _completionState = TutorialCompletions.None;
        _softPromptDisplayCounts = new List<PromptDisplayValue>();
        Reinitialize();
    }

    public void SetDifficultyTips(bool isCasual = false) => _stringSuffix = isCasual ? CasualSuffix : "";

    /// <summary>
    /// Adds flags without touching the others: state 1 with HasDodged (2) becomes 3. It saves even
    /// when the flag was already set.
    /// </summary>
    public void SetCompletionFlag(TutorialCompletions completions)
    {
        _completionState |= completions;
        SaveCompletionState();
    }

    /// <summary>
    /// Removes only the given flags: state 3 without HasDodged (2) becomes 1. The display count
    /// stays, so a lesson unlearnt here resumes its prompts at the count already reached.
    /// </summary>
    public void ClearCompletionFlag(TutorialCompletions completions)
    {
        _completionState &= ~completions;
        SaveCompletionState();
    }

    /// <summary>
    /// Unlike ClearCompletionFlag this also forgets the display counts, so hardening and the
    /// directional-dodge cap start over.
    /// </summary>
    public void ClearCompletionState()
    {
        _completionState = TutorialCompletions.None;
        _softPromptDisplayCounts.Clear();
        SaveCompletionState();
    }

    /// <summary>True when every given lesson is finished, and always while tutorials are switched off (unless told not to ask).</summary>
    public bool CheckCompletionFlags(TutorialCompletions completions, bool checkIfEnabled = true) =>
        (checkIfEnabled && !IsEnabled) || HasAll(completions);

    /// <summary>
    /// This and the HasNot tests after it look at the flags alone. With tutorials switched off they
    /// still return true for an unfinished lesson, where CheckCompletionFlags would by default
    /// report it finished.
    /// </summary>
    public bool HasNotPunched() => !HasAll(TutorialCompletions.HasPunched);

    public bool HasNotDodged() => !HasAll(TutorialCompletions.HasDodged);

    public bool HasNotBlocked() => !HasAll(TutorialCompletions.HasBlocked);

    public bool HasNotSpecialed() => !HasAll(TutorialCompletions.HasSpecialed);

    public bool HasNotGotUp() => !HasAll(TutorialCompletions.HasGotUp);

    public bool HasNotWon() => !HasAll(TutorialCompletions.HasWon);

    public bool HasNotPerfectBlocked() => !HasAll(TutorialCompletions.HasPerfectBlocked);

    public bool HasNotWonVodaZivore() => !HasAll(TutorialCompletions.HasWonVodaZivore);

    public bool HasNotDirectionalDodged() => !HasAll(TutorialCompletions.HasDirectionalDodged);

    public bool HasNotLowStamina() => !HasAll(TutorialCompletions.HasLowStamina);

    public bool HasNotKrazelvraDesperationCounterTutorial() => !HasAll(TutorialCompletions.HasKrazelvraDesperationCountered);

    public bool HasNotStartedMissionTutorial() => !HasAll(TutorialCompletions.HasStartedMission);

    public bool HasNotLostMissionTutorial() => !HasAll(TutorialCompletions.HasLostMission);

    public bool HasNotBoughtShopItemTutorial() => !HasAll(TutorialCompletions.HasBoughtShopItem);

    public bool HasNotEquippedWardrobeItemTutorial() => !HasAll(TutorialCompletions.HasEquippedItemFromWardrobe);

    public bool HasNotDirectionalCounterPunched() => !HasAll(TutorialCompletions.HasDirectionalCounterPunched);

    /// <summary>The count of exactly this flag value; a combination has its own count, 0 unless one was set.</summary>
    public int GetCompletionFlagDisplayCount(TutorialCompletions completions) => FindDisplayCount(completions)?.PromptCount ?? 0;

    /// <summary>
    /// Overwrites the count rather than adding to it; called without a count it resets the lesson
    /// to 0.
    /// </summary>
    public void SetCompletionFlagDisplayCount(TutorialCompletions completions, int count = 0)
    {
        var entry = FindDisplayCount(completions);
        if (entry is null) _softPromptDisplayCounts.Add(new PromptDisplayValue(completions, count));
        else entry.PromptCount = count;
    }

    /// <summary>
    /// Returns the count after the increment, so a lesson's first display yields 1 and the
    /// thresholds given to HardenedFrom count from 1.
    /// </summary>
    public int SetDisplayCountHelper(TutorialCompletions completions, int increment = 1)
    {
        var count = GetCompletionFlagDisplayCount(completions) + increment;
        SetCompletionFlagDisplayCount(completions, count);
        return count;
    }

    public void DisplayPunchTutorial(TutorialPromptType type = TutorialPromptType.StayOn)
    {
        if (!IsEnabled) return;
        RodiduDebug.Log(string.Format("TutorialController.DisplayPunchTutorial ({0})", type));
        var n = SetDisplayCountHelper(TutorialCompletions.HasPunched);
        // Only a caller that asks for Normal gets hardening: display 1 stays Normal, display 2
        // onwards is a HardStop. The default StayOn passes through unchanged.
        Raise(TutorialCompletions.HasPunched, [PunchTextStringKey], HardenedFrom(type, n, 2), n);
    }

    /// <summary>
    /// Held back until punching is learnt. Displays 1 and 2 are Normal, from the third on a
    /// HardStop.
    /// </summary>
    public void DisplayDodgeTutorial()
    {
        if (!IsEnabled || !HasAll(TutorialCompletions.HasPunched)) return;
        RodiduDebug.Log("TutorialController.DisplayDodgeTutorial ()");
        var n = SetDisplayCountHelper(TutorialCompletions.HasDodged);
        Raise(TutorialCompletions.HasDodged, [DodgeTextStringKey], HardenedFrom(TutorialPromptType.Normal, n, 3), n);
    }

    public void DisplayDodgeReminderTutorial()
    {
        if (!IsEnabled || !HasAll(TutorialCompletions.HasPunched)) return;
        RodiduDebug.Log("TutorialController.DisplayDodgeReminderTutorial ()");
        // Shares its count with DisplayDodgeTutorial, so reminders bring that prompt's hard stop
        // nearer: after two reminders the next dodge tutorial is display 3 and stops hard.
        var n = SetDisplayCountHelper(TutorialCompletions.HasDodged);
        // The own label format keeps reminders apart in analytics: "HasDodgedReminder (Normal)"
        // instead of "HasDodged (Normal)".
        Raise(TutorialCompletions.HasDodged, [DodgeReminderTextStringKey], TutorialPromptType.Normal, n, labelFormat: "{0}Reminder ({1})");
    }

    public void DisplayBlockTutorial()
    {
        if (!IsEnabled) return;
        RodiduDebug.Log("TutorialController.DisplayBlockTutorial ()");
        Show(TutorialCompletions.HasBlocked, BlockTextStringKey, TutorialPromptType.HardStop);
    }

    public void DisplaySpecialTutorial(TutorialPromptType type = TutorialPromptType.Normal)
    {
        if (!IsEnabled) return;
        RodiduDebug.Log(string.Format("TutorialController.DisplaySpecialTutorial ({0})", type));
        var n = SetDisplayCountHelper(TutorialCompletions.HasSpecialed);
        // Hardens a Normal request from the third display on; other types are kept.
        Raise(TutorialCompletions.HasSpecialed, [SpecialTextStringKey], HardenedFrom(type, n, 3), n);
    }

    public void DisplayGetUpTutorial()
    {
        if (IsEnabled) Show(TutorialCompletions.HasGotUp, GetUpTextStringKey, TutorialPromptType.StayOn);
    }

    public void DisplayWinTutorial()
    {
        if (IsEnabled) Show(TutorialCompletions.HasWon, WinTextStringKey, TutorialPromptType.Normal);
    }

    /// <summary>From its third display on the lesson counts as learnt, and the prompt still shows that once.</summary>
    public void DisplayPerfectBlockTutorial()
    {
        if (!IsEnabled) return;
        var n = SetDisplayCountHelper(TutorialCompletions.HasPerfectBlocked);
        // The flag is set before the event goes out, so TryDisplayPerfectBlock raises no fourth
        // prompt. The count restarts with each run while the flag is saved: two displays in one
        // run and one in the next do not reach 3.
        if (n >= 3) SetCompletionFlag(TutorialCompletions.HasPerfectBlocked);
        Raise(TutorialCompletions.HasPerfectBlocked, [PerfectBlockTextStringKey], TutorialPromptType.Normal, n);
    }

    public void DisplayWonVodaZivoreTutorial()
    {
        if (IsEnabled) Show(TutorialCompletions.HasWonVodaZivore, VodaZivoreWinTextStringKey, TutorialPromptType.StayOn);
    }

    /// <summary>Losing to the scam caller counts and reports as the winning lesson.</summary>
    public void DisplayLoseVodaZivoreTutorial()
    {
        // The shared flag also means a shared count: a loss prompt after one win prompt is
        // reported as display 2.
        if (IsEnabled) Show(TutorialCompletions.HasWonVodaZivore, VodaZivoreLoseTextStringKey, TutorialPromptType.StayOn);
    }

    public void DisplayDirectionalDodgeTutorial()
    {
        if (IsEnabled) Show(TutorialCompletions.HasDirectionalDodged, DirectionalDodgeTextStringKey, TutorialPromptType.Normal);
    }

    public void DisplayDirectionalDodgeHardTutorial(HorizontalPosition position)
    {
        // Needs the basic dodge learnt first and is left out on Easy; a refused call does not
        // raise the count.
        if (!IsEnabled || !HasAll(TutorialCompletions.HasDodged) || IsEasy()) return;
        // The side becomes the event's RequiredDirection. The display counts under
        // HasDirectionalDodged, so it also uses up the cap that NeedsDirectionalDodgePrompt
        // checks.
        Show(TutorialCompletions.HasDirectionalDodged, DirectionalDodgeHardTextStringKey, TutorialPromptType.HardStop, new EventPosition(position));
    }

    public void DisplayLowStaminaTutorial()
    {
        // Same conditions as the hard directional dodge: the dodge learnt, and not on Easy.
        if (!IsEnabled || !HasAll(TutorialCompletions.HasDodged) || IsEasy()) return;
        Show(TutorialCompletions.HasLowStamina, LowStaminaTextStringKey, TutorialPromptType.HardStop);
    }

    public void DisplayKrazelvraDesperationCounterTutorial()
    {
        if (IsEnabled) Show(TutorialCompletions.HasKrazelvraDesperationCountered, KrazelvraDesperationCounterTextStringKey, TutorialPromptType.StayOn);
    }

    public void DisplayStartMissionTutorial()
    {
        if (!IsEnabled) return;
        RodiduDebug.Log("TutorialController.DisplayStartMissionTutorial()");
        var n = SetDisplayCountHelper(TutorialCompletions.HasStartedMission);
        // Keys are listed in the order shown, but TutorialEvent.DequeueIndices counts from the
        // back: index 0 is text 1 here, index 1 is text 0.
        Raise(TutorialCompletions.HasStartedMission, [StartMissionText0StringKey, StartMissionText1StringKey], TutorialPromptType.HardStop, n, flipped: true);
    }

    public void DisplayBuyShopItemTutorial()
    {
        if (!IsEnabled) return;
        RodiduDebug.Log("TutorialController.DisplayPurchaseShopItemTutorial()");
        var n = SetDisplayCountHelper(TutorialCompletions.HasBoughtShopItem);
        // With three texts, dismiss index 2 means the first one and 0 the last; adding a text at
        // the end shifts these indices.
        Raise(TutorialCompletions.HasBoughtShopItem, [BuyShopItemText0StringKey, BuyShopItemText1StringKey, BuyShopItemText2StringKey],
            TutorialPromptType.HardStop, n, flipped: true);
    }

    public void DisplayEquipWardrobeItemTutorial()
    {
        if (!IsEnabled) return;
        RodiduDebug.Log("TutorialController.DisplayEquipWardrobeItemTutorial()");
        var n = SetDisplayCountHelper(TutorialCompletions.HasEquippedItemFromWardrobe);
        Raise(TutorialCompletions.HasEquippedItemFromWardrobe, [EquipWardrobeItemText0StringKey, EquipWardrobeItemText1StringKey],
            TutorialPromptType.HardStop, n, flipped: true);
    }

    public void DisplayDirectionalCounterPunchHardTutorial(EventPosition position)
    {
        // Requires the punch lesson but, unlike the hard dodge prompt, also runs on Easy.
        if (!IsEnabled || !HasAll(TutorialCompletions.HasPunched)) return;
        Show(TutorialCompletions.HasDirectionalCounterPunched, DirectionalCounterPunchHardTextStringKey, TutorialPromptType.HardStop, position);
    }

    /// <summary>A perfect block after the first block teaches perfect blocking; the first block of any kind teaches blocking.</summary>
    public void TryDisplayPerfectBlock(bool perfectBlocked)
    {
        // A perfect first block falls to the second branch and only sets HasBlocked; the next
        // perfect block raises the prompt. That flag is set and saved even with tutorials switched
        // off, since only the Display method checks the setting.
        if (perfectBlocked && HasAll(TutorialCompletions.HasBlocked) && !HasAll(TutorialCompletions.HasPerfectBlocked)) DisplayPerfectBlockTutorial();
        else if (!HasAll(TutorialCompletions.HasBlocked)) SetCompletionFlag(TutorialCompletions.HasBlocked);
    }

    /// <summary>
    /// The dodge reminder for an attack that only a dodge to the right side escapes: dodging is unlearnt again and
    /// the reminder raised, until the directional-dodge lesson is learnt or was raised four times in this run. The
    /// opponents' <c>TryDisplayDodgeReminder(DodgeableLevel)</c> calls it for their direction-dodgeable attacks.
    /// </summary>
    internal void TryDisplayDirectionDodgeReminder()
    {
        if (!NeedsDirectionalDodgePrompt()) return;
        // NeedsDirectionalDodgePrompt requires HasDodged, so clearing it also holds back further
        // reminders until the dodge is learnt again. This has to follow the test above, which
        // would otherwise fail.
        ClearCompletionFlag(TutorialCompletions.HasDodged);
        // Counts under HasDodged, so a reminder does not itself move the directional-dodge count
        // towards its cap.
        DisplayDodgeReminderTutorial();
    }

    /// <summary>The reminder for an opponent's attack; only a direction-dodgeable one can call for it.</summary>
    public void TryDisplayDodgeReminder(CharacterOpponent.DodgeableLevel attackDodgeability)
    {
        if (attackDodgeability == CharacterOpponent.DodgeableLevel.DirectionDodgeable) TryDisplayDirectionDodgeReminder();
    }

    public void TryDisplayDirectionalDodgeTutorial()
    {
        // Each prompt raised here adds one to the count the test reads, so the calls stop by
        // themselves at the cap.
        if (NeedsDirectionalDodgePrompt()) DisplayDirectionalDodgeTutorial();
    }

    private bool NeedsDirectionalDodgePrompt() =>
        HasAll(TutorialCompletions.HasDodged) && !HasAll(TutorialCompletions.HasDirectionalDodged)
        && GetCompletionFlagDisplayCount(TutorialCompletions.HasDirectionalDodged) < DirectionalDodgePromptCap;

    /// <summary>
    /// True only when all asked bits are set: state 5 (punched, blocked) asked for 3 (punched,
    /// dodged) gives 5 &amp; 3 = 1, so false. Asking for None is true.
    /// </summary>
    private bool HasAll(TutorialCompletions completions) => (_completionState & completions) == completions;

    /// <summary>
    /// Reads the setting at each call, so a changed difficulty counts from the next prompt on.
    /// </summary>
    private static bool IsEasy() => RodiduSettingsController.Instance.Difficulty == DifficultySetting.Easy;

    /// <summary>A prompt asked as <see cref="TutorialPromptType.Normal"/> becomes a hard stop from the given display on.</summary>
    private static TutorialPromptType HardenedFrom(TutorialPromptType type, int displayCount, int hardFrom) =>
        type != TutorialPromptType.Normal ? type : displayCount >= hardFrom ? TutorialPromptType.HardStop : TutorialPromptType.Normal;

    /// <summary>
    /// Raises the count before passing it on, so the reported number includes this display. It does
    /// not check IsEnabled; callers must do so first, or a suppressed prompt would be counted.
    /// </summary>
    private void Show(TutorialCompletions flag, string key, TutorialPromptType type, EventPosition direction = default) =>
        Raise(flag, [key], type, SetDisplayCountHelper(flag), direction);

    /// <summary>
    /// Needs a new list on each call: TutorialEvent keeps the reference and removes texts from it
    /// as they are shown or dismissed, so a shared list would run empty.
    /// </summary>
    private void Raise(TutorialCompletions flag, List<string> keys, TutorialPromptType type, int displayCount,
        EventPosition direction = default, bool flipped = false, string labelFormat = "{0} ({1})")
    {
        // The -1 means no forced time.
        new TutorialEvent(this, keys, flag, type, direction, -1f, flipped).Dispatch();
        RodiduAnalyticsController.Instance.SendTutorialEvent(DisplayAction, string.Format(labelFormat, flag, type), displayCount);
    }

    /// <summary>
    /// Matches the exact value, not single bits: an entry for HasPunched is not found when asked
    /// for HasPunched with HasDodged. Null tells callers to read 0 or add an entry.
    /// </summary>
    private PromptDisplayValue? FindDisplayCount(TutorialCompletions completions)
    {
        foreach (var entry in _softPromptDisplayCounts)
            if (entry.Completion == completions) return entry;
        return null;
    }

    /// <summary>
    /// Writes the whole set under one key, so _completionState must be updated before the call.
    /// </summary>
    private void SaveCompletionState() => RodiduStorageController.Instance.SetEnum(TutorialsFileName, TutorialStateKey, _completionState, true);
}
