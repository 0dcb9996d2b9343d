/*
 * Runs the dialog in which the player picks an unlocked opponent and a fight mode, reads the
 * opponent's file and starts the match. Setup must come first: it cuts the browsing list down to
 * the unlocked opponents and hands the requested one to SetCharacterType, which refills the texts,
 * photo, prestige drop-down, times, challenge rows and stars. The arrows and the navigation events
 * both end in Navigate, which moves the list index and goes through SetCharacterType again, while
 * a choice in the drop-down refreshes just what depends on the prestige level. That level is held
 * by PrestigeController, not here, so it is read anew wherever it is needed. AnimationIsDone is
 * false while the dialog slides in or out and holds back closing and the challenges page.
 */
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Events;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs.GameScene;
using Slamfall.Match.Constants;
using Slamfall.Match.Prestige;
using Slamfall.Match;
using Slamfall.Scenes.States;
using Slamfall.Utils.Extensions;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// An opponent's case file over the pin board: photo and grade, story texts and description, challenges as rows and
/// stars, and in a time trial the par and best clock times. The arrows browse the unlocked opponents of the browsing
/// list, the drop-down picks the time trial, normal or prestige fight, and Fight starts it. An opponent that is not in
/// the list logs an error and cannot be fought from here; an empty list shows no Fight at all.
/// </summary>
public class FightMenuDialog : RodiduDialog
{
    public const string OpenSound = "UI/transition_paper_slide_2";
    public const string LockedPhotoResource = "Images/Characters/Portraits/locked_photo";
    public const float ChallengesPageDuration = 0.45f;

    /// <summary>Every campaign fight, the bosses included, in campaign order.</summary>
    public static readonly CharacterType[] DefaultCharacterTypes =
    [
        CharacterType.VodaZivore, CharacterType.Zelvra, CharacterType.Dazudevo, CharacterType.VizIdaz, CharacterType.DereverUda,
        CharacterType.Zazeduzizi, CharacterType.TheZirovez, CharacterType.Krazelvra,
    ];

    /// <summary>
    /// The order is tied to DescriptionLabels: entry i supplies the key ending for label i, so a
    /// change here needs the same change in the labels.
    /// </summary>
    private static readonly string[] DescriptionSuffixes =
        ["address", "birthplace", "citizenship", "sex", "age", "birthdate", "height", "weight", "build", "complexion", "hair", "eyes"];

    /// <summary>
    /// Starts as a copy, so narrowing the list never touches the shared campaign array; Setup
    /// replaces it with the unlocked opponents in the same order.
    /// </summary>
    private List<CharacterType> _characterTypes = new(DefaultCharacterTypes);
    /// <summary>
    /// -1 means that no file has been shown yet, and it is also set for a moment to make
    /// SetCharacterType refill a file that is already on display.
    /// </summary>
    private int _characterTypeIndex = -1;
    private Canvas? _lockedVeilCanvas;
    /// <summary>
    /// Both page tweens are kept after they finish and restarted on the next toggle; RestartOrMake
    /// makes a new one only when the kept one is no longer active.
    /// </summary>
    private Tweener<float>? _openChallengesAnimation;
    private Tweener<float>? _closeChallengesAnimation;
    private bool _challengesExpanded;
    /// <summary>
    /// True from the moment a push has browsed one step until the direction is let go, so that
    /// holding the stick doesn't run through the list.
    /// </summary>
    private bool _ignoreNavigation;
    /// <summary>
    /// Set when Setup was asked for an opponent outside the list; it blocks both browsing and
    /// fighting, since no valid file is on display.
    /// </summary>
    private bool _unknownOpponent;
    private float _infoPagePosition;

    /// <summary>
    /// The controls are nullable and are tested with IsAlive or IsNull before they are changed, so
    /// a missing one is skipped.
    /// </summary>
    public RodiduButton? ExitButton { get; set; }
    public RodiduButton? LeftButton { get; set; }
    public RodiduButton? RightButton { get; set; }
    public RodiduButton? FightButton { get; set; }
    public RodiduButton? ChallengesButton { get; set; }
    public RodiduDropdown? PrestigeDropdown { get; set; }
    public RodiduDropdownSelectorButton? PrestigeDropdownSelectorTemplate { get; set; }
    public Image? CharacterPhoto { get; set; }
    public CharacterPhotoMatchGradeWidget? MatchGrade { get; set; }

    public RodiduText? TitleLabel { get; set; }
    public RodiduText? SubtitleLabel { get; set; }
    public RodiduText? ChallengeLabel { get; set; }
    public RodiduText? MessageLabel { get; set; }
    public RodiduText? SupplementLabel { get; set; }
    public RodiduText? AdditionalNotesLabel { get; set; }
    public RodiduText? ParTimeLabel { get; set; }
    public RodiduText? BestTimeLabel { get; set; }
    public RodiduText? ChallengesLeftLabel { get; set; }

    /// <summary>The description's texts, in the order address, birthplace, citizenship, sex, age, birthdate, height, weight, build, complexion, hair, eyes.</summary>
    public RodiduText?[] DescriptionLabels { get; set; } = new RodiduText?[12];

    /// <summary>
    /// The strip of the file's two pages, two pages wide and centred on its one-page viewport: at position 0 its x is
    /// half a page rightwards (the file in view), and it moves one page leftwards as the position goes to 1 (the challenges).
    /// </summary>
    public RectTransform? InfoPages { get; set; }
    public float InfoPageWidth { get; set; } = 1000f;

    public Transform? ChallengeLabelArea { get; set; }
    public CharacterChallengeLabel? ChallengeLabelTemplate { get; set; }
    public Transform? ChallengeStarArea { get; set; }
    public CharacterChallengeStar? ChallengeStarTemplate { get; set; }
    public Image? ChallengesExpandCarot { get; set; }
    public List<CharacterChallengeLabel> ChallengeLabels { get; } = new();
    public List<CharacterChallengeStar> ChallengeStars { get; } = new();

    public GameObject? LockedVeil { get; set; }
    public RectTransform? RootTransform { get; set; }

    /// <summary>
    /// This is the live list, not a copy: a change made through it shifts what the index points at.
    /// </summary>
    public List<CharacterType> CharacterTypes => _characterTypes;
    public int CharacterTypeIndex => _characterTypeIndex;
    public bool ChallengesExpanded => _challengesExpanded;

    /// <summary>The opponent on display; <see cref="CharacterType.Unused"/> when the list is empty.</summary>
    public CharacterType CharacterType => GetCharacterType(_characterTypeIndex);

    /// <summary>The file's page: 0 the file, 1 the challenges.</summary>
    public float InfoPagePosition
    {
        get => _infoPagePosition;
        set
        {
            _infoPagePosition = value;
            // With a page width of 1000, position 0 puts the strip at x = 500, 0.5 at x = 0 and 1
            // at x = -500. The value is stored even without a strip, so the page tween can still
            // run.
            if (InfoPages.IsAlive()) InfoPages.AnchoredPosition = new System.Numerics.Vector2((0.5f - value) * InfoPageWidth, InfoPages.AnchoredPosition.Y);
        }
    }

    public Canvas? LockedVeilCanvas
    {
        get
        {
            // Looked up on first use and then kept; it stays null as long as there is no veil to
            // ask.
            if (_lockedVeilCanvas == null && LockedVeil.IsAlive()) _lockedVeilCanvas = LockedVeil.GetComponent<Canvas>();
            return _lockedVeilCanvas;
        }
    }

    private static ProgressionController Progression => ProgressionController.Instance;

    private static int CurrentPrestigeLevel => PrestigeController.Instance.CurrentPrestigeLevel;

    // ---- set-up ---------------------------------------------------------------------------------------------------

    public virtual bool Setup(CharacterType characterType)
    {
        // False comes back only when the base set-up refuses; an empty list or an unknown opponent
        // is logged and shown as such but still returns true.
        if (!SetupDialog(this)) return false;
        var unlocked = new List<CharacterType>();
        // An opponent counts as unlocked by its completion at level 0, whatever prestige level is
        // current.
        foreach (var type in _characterTypes)
            if (Progression.GetCharacterCompletion(type, 0) != ProgressionCompletion.Locked) unlocked.Add(type);
        _characterTypes = unlocked;
        // Two values are requests for a place rather than an opponent: TrainingDummy asks for the
        // first entry and Invalid for the last, which the wrapping of -1 yields.
        var requested = characterType switch
        {
            CharacterType.TrainingDummy => GetCharacterType(0),
            CharacterType.Invalid => GetCharacterType(-1),
            _ => characterType,
        };
        // This test has to come before the index lookup: in an empty list every lookup fails, and
        // the case would be reported as an unknown opponent instead.
        if (_characterTypes.Count == 0)
        {
            RodiduDebug.LogError(nameof(FightMenuDialog) + ".Setup(" + characterType + "): ERROR! No opponent of the file is unlocked; there is nothing to fight.");
            ShowNoOpponent();
            return true;
        }
        if (GetIndexForCharacterType(requested) < 0)
        {
            RodiduDebug.LogError(nameof(FightMenuDialog) + ".Setup(" + characterType + "): ERROR! " + requested
                + " is not an opponent of the file; it cannot be fought from here.");
            _unknownOpponent = true;
            SetActive(FightButton, false);
            UpdateArrows();
            return true;
        }
        // The arrows depend on the index that SetCharacterType sets, and focus is chosen last,
        // when the buttons have their final state.
        SetCharacterType(requested);
        UpdateArrows();
        SelectFirstFocusItem();
        return true;
    }

    /// <summary>The list's entry at <paramref name="index"/> wrapped into the list (-1 is the last); <see cref="CharacterType.Unused"/> for an empty list.</summary>
    public CharacterType GetCharacterType(int index)
    {
        var count = _characterTypes.Count;
        if (count == 0) return CharacterType.Unused;
        // Rounding down makes negative indexes wrap too: with 8 entries, -1 gives -1 - 8 * -1 = 7,
        // 8 gives 8 - 8 * 1 = 0 and -9 gives -9 - 8 * -2 = 7. A plain remainder would leave -1
        // negative.
        var wrapped = index - count * (int)Math.Floor(index / (double)count);
        return _characterTypes[Math.Clamp(wrapped, 0, count - 1)];
    }

    /// <summary>
    /// Gives -1 for an opponent that is not in the list; Setup and SetCharacterType rely on that to
    /// reject it.
    /// </summary>
    public int GetIndexForCharacterType(CharacterType characterType) => _characterTypes.IndexOf(characterType);

    public void ForceSetCharacterType(CharacterType characterType)
    {
        // Clearing the index gets past the "already on display" test, so the file is filled again.
        // For an opponent outside the list the index stays at -1, and CharacterType then reads as
        // the last entry.
        _characterTypeIndex = -1;
        SetCharacterType(characterType);
    }

    /// <summary>Shows the opponent's file; nothing when it is already on display or not in the list.</summary>
    public void SetCharacterType(CharacterType characterType)
    {
        var index = GetIndexForCharacterType(characterType);
        if (index == _characterTypeIndex || index < 0) return;
        // The index has to be set before the helpers below are called, because the drop-down,
        // times, rows and stars find their opponent through it and not through the argument.
        _characterTypeIndex = index;
        var isLocked = Progression.GetCharacterCompletion(characterType, 0) == ProgressionCompletion.Locked;
        var normalBeaten = Progression.GetCharacterCompletion(characterType, 0).IsBeaten();
        var level = CurrentPrestigeLevel;
        var currentBeaten = Progression.GetCharacterCompletion(characterType, level).IsBeaten();
        var prefix = ProgressionController.GetInfoPrefixForCharacter(characterType);
        var prestigePart = PrestigePart(level);
        // Prestige and time trial are open only once the normal fight is won, so an unbeaten
        // opponent puts the shared level back to 0. The drop-down is disabled below on the same
        // condition.
        if (!normalBeaten) PrestigeController.Instance.SetPrestigeLevel(0);

        SetText(TitleLabel, isLocked ? "locked" : prefix + "story_title");
        SetText(SubtitleLabel, isLocked ? "question_marks" : prefix + "story_subtitle");
        SetText(ChallengeLabel, isLocked ? "question_marks" : prefix + prestigePart + "story_challenge");
        // The message changes with the result at the chosen level: a beaten opponent gets the
        // victory text, any other the challenge message.
        SetText(MessageLabel, isLocked ? "question_marks" : prefix + prestigePart + (currentBeaten ? "story_victory" : "story_message"));
        SetText(SupplementLabel, isLocked ? "question_marks" : prefix + "story_supplemental");
        // Bounded by both arrays, because DescriptionLabels can be replaced from outside by a
        // shorter one.
        for (var i = 0; i < DescriptionSuffixes.Length && i < DescriptionLabels.Length; i++)
            SetText(DescriptionLabels[i], isLocked ? "question_marks" : prefix + DescriptionSuffixes[i]);
        SetText(AdditionalNotesLabel, isLocked ? "question_marks" : prefix + "addt_notes");

        if (CharacterPhoto.IsAlive()) CharacterPhoto.Sprite = GetCharacterPhoto(characterType);
        SetupPrestigeButtons();
        SetupTimes();
        SetCharacterChallengeLabels(isLocked);
        SetCharacterChallengeStars(isLocked);
        if (LockedVeil.IsAlive()) LockedVeil.SetActive(isLocked);
        if (PrestigeDropdown.IsAlive()) PrestigeDropdown.Interactable = normalBeaten;
        // Asked at the current prestige level, unlike isLocked, which looks at level 0: an
        // opponent whose file is open can still be locked at a higher level.
        if (FightButton.IsAlive())
            FightButton.Interactable = Progression.GetCharacterCompletion(characterType, CurrentPrestigeLevel) != ProgressionCompletion.Locked;
    }

    /// <summary>
    /// Level 2 gives "prestige_2_", so the key becomes prefix + "prestige_2_story_challenge"; level
    /// 0 and anything below it add nothing and use the plain key.
    /// </summary>
    private static string PrestigePart(int level) => level > 0 ? string.Format(CultureInfo.InvariantCulture, "prestige_{0}_", level) : "";

    private static void SetText(RodiduText? text, string key)
    {
        if (text.IsAlive()) text.SetStringKey(key);
    }

    private static void SetActive(RodiduButton? button, bool active)
    {
        if (button.IsAlive()) button.SetActive(active);
    }

    private void ShowNoOpponent()
    {
        SetActive(FightButton, false);
        SetActive(LeftButton, false);
        SetActive(RightButton, false);
        if (PrestigeDropdown.IsAlive()) PrestigeDropdown.Interactable = false;
        SetText(TitleLabel, "question_marks");
        if (LockedVeil.IsAlive()) LockedVeil.SetActive(true);
        if (CharacterPhoto.IsAlive()) CharacterPhoto.Sprite = Progression.LockedCharacterPhoto;
    }

    private void UpdateArrows()
    {
        // With a single opponent there is nowhere to browse, so both arrows are hidden. Otherwise
        // they stay visible and the one pointing past the end of the list is disabled.
        var several = _characterTypes.Count > 1;
        SetActive(LeftButton, several);
        SetActive(RightButton, several);
        if (!several) return;
        if (LeftButton.IsAlive()) LeftButton.Interactable = _characterTypeIndex != 0;
        if (RightButton.IsAlive()) RightButton.Interactable = _characterTypeIndex != _characterTypes.Count - 1;
    }

    /// <summary>The photo of the opponent at the current prestige level, the locked photo allowed.</summary>
    public static Sprite? GetCharacterPhoto(CharacterType characterType) => Progression.GetPhotoForCharacter(characterType, true);

    /// <summary>
    /// The argument is not read: the same locked picture is returned for each opponent.
    /// </summary>
    public static Sprite? GetLockedPhoto(CharacterType characterType) => CharacterPhotoSprites.Load(LockedPhotoResource);

    public void SetCharacterMatchGrade(bool isLocked)
    {
        var grade = MatchGrade;
        if (grade.IsNull()) return;
        // A locked opponent has the whole widget hidden and its grade left as it was; otherwise
        // the grade is set before the stars are redrawn from it.
        grade.GameObject.SetActive(!isLocked);
        if (isLocked) return;
        grade.MatchGrade = Progression.GetCharacterMatchGrade(CharacterType, CurrentPrestigeLevel);
        grade.UpdateGradeStars();
    }

    // ---- browsing -------------------------------------------------------------------------------------------------

    public virtual void OnLeftPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        NavigateLeft();
    }

    public virtual void OnRightPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        NavigateRight();
    }

    public virtual void NavigateLeft() => Navigate(-1);

    public virtual void NavigateRight() => Navigate(1);

    private void Navigate(int step)
    {
        var count = _characterTypes.Count;
        if (count == 0 || _unknownOpponent) return;
        var raw = _characterTypeIndex + step;
        // The neighbour is found by wrapping, so a stick or key push at index 0 to the left lands
        // on the last entry, although the left arrow itself is disabled there.
        var index = GetIndexForCharacterType(GetCharacterType(raw));
        var previous = _characterTypeIndex;
        _characterTypeIndex = index;
        UpdateArrows();
        // The end is judged by direction: going left it is index 0, going right the last index.
        // That is where UpdateArrows has just disabled the arrow that may hold the focus.
        var atEnd = step < 0 ? index == 0 : index == count - 1;
        if (atEnd)
        {
            var other = step < 0 ? RightButton : LeftButton;
            // Fight still has the state of the previous opponent at this point, so this choice is
            // provisional; KeepFocusOnFile checks it again after the new file is shown.
            if (FightButton.IsAlive() && FightButton.Interactable) FightButton.SetSelectedButton();
            else if (other.IsAlive()) other.SetSelectedButton();
        }
        // Reset so that SetCharacterType doesn't take the new index for a file already on display
        // and skip the refill; the line after it restores the old index should the opponent be
        // rejected.
        _characterTypeIndex = -1;
        SetCharacterType(GetCharacterType(index));
        if (_characterTypeIndex < 0) _characterTypeIndex = previous;
        UpdateArrows();
        KeepFocusOnFile();
    }

    /// <summary>
    /// A focus that the new opponent leaves on a control it disables (an arrow at the end, the drop-down of an
    /// unbeaten opponent) goes to the Fight button, or to an arrow that still browses.
    /// </summary>
    private void KeepFocusOnFile()
    {
        var events = EventSystem.Current;
        if (events.IsNull()) return;
        var selected = events.CurrentSelectedGameObject;
        if (selected == null) return;
        var control = selected.GetComponent<Selectable>();
        // A control that can still be used keeps the focus, so browsing with an arrow in the
        // middle of the list leaves the player on that arrow.
        if (control.IsAlive() && control.IsActiveAndEnabled && control.InteractableInGroups) return;
        // The order is the preference: Fight first, then the arrows. If none of the three can be
        // used, the focus stays where it is.
        foreach (var button in (ReadOnlySpan<RodiduButton?>)[FightButton, LeftButton, RightButton])
        {
            if (!button.IsAlive() || !button.IsActiveAndEnabled || !button.InteractableInGroups) continue;
            button.SetSelectedButton();
            return;
        }
    }

    public virtual void OnNavigationMoved(NavigationMoved gameEvent)
    {
        if (!CanHandleNavigationEvents()) return;
        var x = gameEvent.Direction.X;
        // Compares the squared length, so 1e-4 means a deflection below 0.01 counts as centred.
        var centred = gameEvent.Direction.LengthSquared() < 1e-4f;
        // One push gives one step. Swinging straight from left to right without passing the centre
        // is swallowed too, until a centred event or Update clears the flag.
        if (_ignoreNavigation)
        {
            if (centred) _ignoreNavigation = false;
            return;
        }
        // Only a sideways push of at least half counts; an x of 0.3 neither browses nor ends a
        // push.
        if (x <= -0.5f)
        {
            NavigateLeft();
            _ignoreNavigation = true;
        }
        else if (x >= 0.5f)
        {
            NavigateRight();
            _ignoreNavigation = true;
        }
        else if (centred)
        {
            _ignoreNavigation = false;
        }
    }

    public virtual void OnNavigationContext(NavigationContext gameEvent)
    {
        // Acts on the press alone; reacting to the release as well would toggle the page straight
        // back.
        if (gameEvent.DidRelease || !CanHandleNavigationEvents()) return;
        ToggleChallengesVisible();
    }

    // ---- challenges page ------------------------------------------------------------------------------------------

    public virtual void OnChallengesPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        ToggleChallengesVisible();
    }

    public virtual void ToggleChallengesVisible()
    {
        // Ignored while the dialog itself slides in or out. The page tweens do not touch
        // AnimationIsDone, so a toggle is accepted while the page is still moving.
        if (!AnimationIsDone) return;
        if (_challengesExpanded) CloseChallengesAnimation();
        else OpenChallengesAnimation();
        _challengesExpanded = !_challengesExpanded;
        var carot = ChallengesExpandCarot;
        if (carot.IsNull()) return;
        var scale = carot.Transform.LocalScale;
        // Flipping the sign of Y turns the arrow over on each toggle, which keeps it in step with
        // _challengesExpanded as long as both change together here.
        carot.Transform.LocalScale = new System.Numerics.Vector3(scale.X, -scale.Y, scale.Z);
    }

    public virtual void OpenChallengesAnimation()
    {
        // An unfinished opposite tween is completed first, or two tweens would write
        // InfoPagePosition at once; the page jumps to that tween's end and moves on from there.
        if (_closeChallengesAnimation is { IsActive: true, IsComplete: false }) _closeChallengesAnimation.Complete();
        _openChallengesAnimation = RestartOrMake(_openChallengesAnimation, 1f);
    }

    public virtual void CloseChallengesAnimation()
    {
        if (_openChallengesAnimation is { IsActive: true, IsComplete: false }) _openChallengesAnimation.Complete();
        _closeChallengesAnimation = RestartOrMake(_closeChallengesAnimation, 0f);
    }

    private Tweener<float> RestartOrMake(Tweener<float>? kept, float end)
    {
        if (kept is { IsActive: true })
        {
            kept.Restart();
            return kept;
        }
        // Auto-kill is off so that the finished tween stays active and can be restarted; the link
        // ties its life to the dialog's object.
        return Tweens.To(() => InfoPagePosition, v => InfoPagePosition = v, end, ChallengesPageDuration).SetEase(Ease.OutQuad).SetAutoKill(false)
            .SetTarget(this).SetLink(GameObject);
    }

    // ---- prestige -------------------------------------------------------------------------------------------------

    public virtual void SetupPrestigeButtons() =>
        PrestigeOptions.Setup(PrestigeDropdown, PrestigeDropdownSelectorTemplate, CharacterType, CurrentPrestigeLevel);

    private PrestigeSelectorOptions? _prestigeOptions;

    /// <summary>
    /// Made on first use because a field initialiser can't refer to the instance method
    /// OnPrestigeLevelPressed.
    /// </summary>
    private PrestigeSelectorOptions PrestigeOptions => _prestigeOptions ??= new PrestigeSelectorOptions(OnPrestigeLevelPressed);

    public virtual void OnPrestigeLevelPressed(int prestigeLevel)
    {
        PrestigeController.Instance.SetPrestigeLevel(prestigeLevel);
        // Read back from the controller instead of using the argument, so the display follows the
        // level that is really in force.
        var level = CurrentPrestigeLevel;
        var dropdown = PrestigeDropdown;
        if (dropdown.IsAlive())
        {
            dropdown.SetStringKey(PrestigeSelectorOptions.LevelKey(level));
            var buttons = dropdown.OrderedButtons;
            // The buttons start one level below normal: level -1 toggles button 0, level 0 button
            // 1 and level 1 button 2.
            for (var i = 0; i < buttons.Count; i++) buttons[i].Toggled = i == level + 1;
        }
        var type = CharacterType;
        var prefix = ProgressionController.GetInfoPrefixForCharacter(type);
        var prestigePart = PrestigePart(level);
        if (CharacterPhoto.IsAlive()) CharacterPhoto.Sprite = GetCharacterPhoto(type);
        SetText(ChallengeLabel, prefix + prestigePart + "story_challenge");
        SetText(MessageLabel, prefix + prestigePart + (Progression.GetCharacterCompletion(type, level).IsBeaten() ? "story_victory" : "story_message"));
        // Passing false is right here because the drop-down can be used only for an opponent whose
        // normal fight is beaten, and such an opponent is not locked.
        SetCharacterChallengeLabels(false);
        SetCharacterChallengeStars(false);
        var locked = Progression.GetCharacterCompletion(type, level) == ProgressionCompletion.Locked;
        if (FightButton.IsAlive()) FightButton.Interactable = !locked;
        if (locked) HideTimes();
        else SetupTimes();
    }

    // ---- challenges -----------------------------------------------------------------------------------------------

    public void SetCharacterChallengeLabels(bool isLocked)
    {
        var type = CharacterType;
        // Levels below 0 have no challenge list of their own here and use that of level 0.
        var challenges = CharacterChallengeController.Instance.GetCharacterChallenges(type, Math.Max(CurrentPrestigeLevel, 0));
        var swaps = new List<DynamicStringSwap> { new("{character}", ProgressionController.GetInfoPrefixForCharacter(type) + "name") };
        for (var i = 0; i < challenges.Count; i++)
        {
            var row = RowAt(ChallengeLabels, i, ChallengeLabelTemplate, ChallengeLabelArea);
            // Without a template or an area no row can be made, and the remaining ones would fail
            // in the same way, so the loop stops.
            if (row.IsNull()) break;
            var challenge = challenges[i];
            string key;
            ChallengeCompletion completion;
            // A completed challenge keeps its completion text even in a locked file and only its
            // mark becomes Locked. An open one shows its description only when the file and the
            // challenge itself are both unlocked.
            if (challenge.IsCompleted)
            {
                key = challenge.CompletionKey;
                completion = isLocked ? ChallengeCompletion.Locked : challenge.Completion;
            }
            else if (isLocked)
            {
                key = "question_marks";
                completion = ChallengeCompletion.Locked;
            }
            else
            {
                key = challenge.IsUnlocked ? challenge.DescriptionKey : "question_marks";
                completion = challenge.Completion;
            }
            row.Completion = completion;
            row.UpdateChallengeLabel(key, swaps);
        }
        // The template is a pattern to copy and not a row, so it is hidden; RowAt activates each
        // copy itself.
        if (ChallengeLabelTemplate.IsAlive()) ChallengeLabelTemplate.GameObject.SetActive(false);
    }

    public void SetCharacterChallengeStars(bool isLocked)
    {
        var challenges = CharacterChallengeController.Instance.GetCharacterChallenges(CharacterType, Math.Max(CurrentPrestigeLevel, 0));
        var stars = new List<CharacterChallengeStar>();
        for (var i = 0; i < challenges.Count; i++)
        {
            var star = RowAt(ChallengeStars, i, ChallengeStarTemplate, ChallengeStarArea);
            if (star.IsNull()) break;
            // The first pass resets every star, because reused stars still carry the state of the
            // opponent or level shown before.
            star.Completion = isLocked ? ChallengeCompletion.Locked : ChallengeCompletion.Incomplete;
            star.UpdateStarImage();
            stars.Add(star);
        }
        var lit = 0;
        foreach (var challenge in challenges)
        {
            // Stars light up from the left in the order of completion marks, not by position: with
            // challenges done, open, done, stars 0 and 1 are lit and star 2 keeps its reset state.
            // The count check covers a first pass that stopped early.
            if (!challenge.IsCompleted || lit >= stars.Count) continue;
            stars[lit].Completion = challenge.Completion;
            stars[lit].UpdateStarImage();
            lit++;
        }
        if (ChallengeStarTemplate.IsAlive()) ChallengeStarTemplate.GameObject.SetActive(false);
    }

    // The i-th row made from the template, made once and reused.
    private static T? RowAt<T>(List<T> rows, int index, T? template, Transform? area) where T : Behaviour
    {
        // Callers ask for indexes from 0 upwards without gaps, so a new row always lands at its
        // own index. A copy without the component is not stored, and the caller stops on it.
        if (index < rows.Count) return rows[index];
        if (template.IsNull() || area == null) return null;
        var copy = Instantiate(template.GameObject, area!);
        copy.Name = template.GameObject.Name + "_" + index.ToString(CultureInfo.InvariantCulture);
        copy.SetActive(true);
        var row = copy.GetComponent<T>();
        if (row.IsAlive()) rows.Add(row!);
        return row;
    }

    // ---- times ----------------------------------------------------------------------------------------------------

    public void SetupTimes()
    {
        // The index is checked here instead of using CharacterType, which would wrap an index of
        // -1 to the last opponent and show that one's times.
        var type = _characterTypeIndex >= 0 && _characterTypeIndex < _characterTypes.Count ? _characterTypes[_characterTypeIndex] : CharacterType.Unused;
        if (type.IsGeneric() || !PrestigeController.Instance.IsTimeTrialActive)
        {
            HideTimes();
            return;
        }
        var trials = TimeTrialController.Instance;
        SetTime(ParTimeLabel, trials.GetClockParTimeForCharacter(type), "par_label", "par_not_available_label");
        SetTime(BestTimeLabel, trials.GetBestClockTimeForCharacter(type), "best_label", "best_not_available_label");
    }

    private static void SetTime(RodiduText? label, float seconds, string key, string missingKey)
    {
        if (label.IsNull()) return;
        // Shown again first, since HideTimes may have switched the label off for an earlier
        // opponent or mode.
        label.GameObject.SetActive(true);
        // Zero or less stands for no time on record, and the label then shows its "not available"
        // text.
        if (seconds <= 0f)
        {
            label.SetStringKey(missingKey);
            return;
        }
        // Rounded up to the round in which the time falls: two and a half round lengths give 3,
        // exactly two give 2.
        var rounds = (int)Math.Ceiling(seconds / MatchConstants.DefaultRoundTime);
        label.SetString(new DynamicString(key,
        [
            DynamicStringSwap.SwapStrings("{rounds}", rounds.ToString(CultureInfo.InvariantCulture)),
            DynamicStringSwap.SwapStrings("{time}", MatchResultsDialog.FormatDuration(MatchResultsDialog.ClockTimeFormatKey, seconds)),
        ]));
    }

    public void HideTimes()
    {
        if (ParTimeLabel.IsAlive()) ParTimeLabel.GameObject.SetActive(false);
        if (BestTimeLabel.IsAlive()) BestTimeLabel.GameObject.SetActive(false);
    }

    // ---- fight ----------------------------------------------------------------------------------------------------

    public virtual void OnFightPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button) || _unknownOpponent || _characterTypes.Count == 0) return;
        // The scene switch is asked for while the opponent can still be read from the dialog, and
        // closing comes after it; without a live scene controller the dialog just closes.
        var flow = SlamfallSceneStateController.TypedInstance;
        if (flow.IsAlive()) flow.SwitchToGameScene(CharacterType, false, true);
        CloseDialog();
    }

    // ---- opening and closing --------------------------------------------------------------------------------------

    public override void SetPriority(int priority)
    {
        base.SetPriority(priority);
        var veil = LockedVeilCanvas;
        var canvas = CanvasComponent;
        // Runs after the base call so that it builds on the canvas's new order: a canvas at 100
        // puts the veil at 119. Without this the veil would keep its old place when the dialog's
        // priority changes.
        if (veil.IsAlive() && canvas.IsAlive()) veil.SortingOrder = canvas.SortingOrder + 19;
    }

    public override void PlayOpenSound()
    {
        base.PlayOpenSound();
        Sounds.PlaySound(OpenSound, 1f, 1f, false, 256, 0f);
    }

    public override void PlayOpeningAnimation()
    {
        base.PlayOpeningAnimation();
        // The drop-down's own canvas follows the dialog's order once the dialog is shown.
        if (PrestigeDropdown.IsAlive()) PrestigeDropdown.CorrectSortingOrder();
        AnimationIsDone = false;
        var root = RootTransform;
        var height = ReferenceResolution.Height;
        if (root.IsAlive())
        {
            // Placed one screen height up before the tween is made, because the tween starts only
            // after its delay and the sheet would otherwise be seen in its final place until then.
            root.AnchoredPosition = new System.Numerics.Vector2(root.AnchoredPosition.X, height);
            Tweens.To(() => root.AnchoredPosition.Y, y => root.AnchoredPosition = new System.Numerics.Vector2(root.AnchoredPosition.X, y), 0f, 0.35f)
                .SetDelay(0.1f).SetEase(Ease.OutBack).SetTarget(this).SetLink(GameObject).OnComplete(() => AnimationIsDone = true);
        }
        else
        {
            // With nothing to slide, no callback would ever set the flag, and CloseDialog would
            // refuse for good.
            AnimationIsDone = true;
        }
        var shade = ScreenShade;
        if (shade.IsNull()) return;
        // Made fully clear first, so the shade fades in from nothing to half strength along with
        // the slide.
        shade.Color = shade.Color.WithAlpha(0f);
        shade.TweenAlpha(0.5f, 0.25f).SetDelay(0.1f).SetEase(Ease.OutQuad).SetLink(GameObject);
    }

    /// <summary>Closes only once the opening animation is done.</summary>
    public override void CloseDialog()
    {
        if (!AnimationIsDone || IsNotInteractable) return;
        base.CloseDialog();
    }

    public override void PlayClosingAnimation()
    {
        AnimationIsDone = false;
        var root = RootTransform;
        if (root.IsNull())
        {
            AnimationIsDone = true;
            base.PlayClosingAnimation();
            return;
        }
        Tweens.To(() => root.AnchoredPosition.Y, y => root.AnchoredPosition = new System.Numerics.Vector2(root.AnchoredPosition.X, y), ReferenceResolution.Height, 0.45f)
            .SetEase(Ease.InBack).SetTarget(this).SetLink(GameObject).OnComplete(() =>
            {
                AnimationIsDone = true;
                // The base closing step waits for the sheet to leave the screen; calling it at
                // once would end the dialog before the slide is seen.
                base.PlayClosingAnimation();
            });
        var shade = ScreenShade;
        if (shade.IsAlive()) shade.TweenAlpha(0f, 0.45f).SetEase(Ease.OutQuad).SetLink(GameObject);
    }

    // The navigate action reports pushes, not their release: a push ends once no direction key, d-pad or stick is held.
    protected override void Update()
    {
        if (_ignoreNavigation && !IsHorizontalNavigationHeld(World.Current.Input)) _ignoreNavigation = false;
    }

    /// <summary>
    /// Uses the same half deflection as OnNavigationMoved, so a stick at 0.4 counts as let go.
    /// Vertical keys are not asked, and any connected gamepad can keep the push alive.
    /// </summary>
    private static bool IsHorizontalNavigationHeld(Engine.Input.InputState input)
    {
        if (input.IsKeyDown(Engine.Input.Key.Left) || input.IsKeyDown(Engine.Input.Key.Right) || input.IsKeyDown(Engine.Input.Key.A)
            || input.IsKeyDown(Engine.Input.Key.D))
            return true;
        for (var pad = 0; pad < Engine.Input.InputSnapshot.MaxGamepads; pad++)
        {
            if (!input.IsGamepadConnected(pad)) continue;
            if (input.IsGamepadDown(pad, Engine.Input.GamepadButton.DpadLeft) || input.IsGamepadDown(pad, Engine.Input.GamepadButton.DpadRight)
                || MathF.Abs(input.GamepadAxisValue(pad, Engine.Input.GamepadAxis.LeftX)) >= 0.5f)
                return true;
        }
        return false;
    }

    protected override void SetDisableableEventListeners()
    {
        base.SetDisableableEventListeners();
        NavigationMoved.AddListener(OnNavigationMoved);
        NavigationContext.AddListener(OnNavigationContext);
    }

    protected override void ClearDisableableEventListeners()
    {
        base.ClearDisableableEventListeners();
        // Each listener added in SetDisableableEventListeners needs its removal here, or a
        // disabled dialog would go on browsing and be subscribed twice once enabled again.
        NavigationMoved.RemoveListener(OnNavigationMoved, 0);
        NavigationContext.RemoveListener(OnNavigationContext, 0);
    }
}
