/*
 * Runs the stats screen from three events: a fighter pressed, a stat pressed, and text typed into
 * a field. Initialize attaches the handlers to widgets already stored in the public properties,
 * clears the details and makes the fighter rows. OnCharacterTypePressed reads the fighter class's
 * list of stat keys by reflection, then fills and links the stat rows. OnCharacterStatPressed sets
 * _displayedStat, the shared state that Edit writes to and ShowValue reads. The row buttons and
 * DebugStatsInput call the same public methods as the click listeners, so mouse and keyboard
 * follow one path.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.Audio.Enums;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Text;
using Rodidu.Scenes;
using Rodidu.Scenes.Transitions;
using Rodidu.Utils.Reflection;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Stats;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;
using Slamfall.GUI;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Extensions;
using Slamfall.GUI.WardrobeScene.Buttons;

namespace Slamfall.Scenes;

/// <summary>
/// The developer's stats screen: the fighters on the left, the chosen fighter's stats beside them, and the chosen
/// stat's description, composed value and three fields for its base, bonus and factor. Edits go straight into the
/// fighter type's live default stat, so the next fight uses them; nothing is saved. Rows are made once and reused.
/// </summary>
public class DebugStatsController : SlamfallSceneController<DebugStatsController>
{
    public const string SceneName = "DebugStatsScene";
    public const string PortraitResourcePath = CharacterPortraitSprites.PortraitFolder;
    /// <summary>
    /// TryGetStatKeys looks this name up by reflection, so it must match the member declared on the
    /// fighter classes; the compiler will not notice a rename on one side.
    /// </summary>
    public const string StatKeysMemberName = "StatKeys";
    /// <summary>
    /// Distance from one row's top to the next, not the row's own height: the builder's template is
    /// 62 high, which leaves a gap of 10.
    /// </summary>
    public const float CharacterRowHeight = 72f;
    /// <summary>
    /// Row distance for stats, whose template is 40 high. FillStatRows also multiplies it by the
    /// stat count to size the scrolled content, so both uses must share this value.
    /// </summary>
    public const float StatRowHeight = 46f;

    public static MusicType SceneMusicType => MusicType.None;

    /// <summary>The keys this screen composes: every fighter's name, and the name and description of each stat it can list.</summary>
    public static readonly string[] DebugStatsStringKeys = CollectStringKeys();

    private readonly List<DebugStatsCharacterButton> _characterTypeButtons = new();
    /// <summary>
    /// A row's index is also its place on screen. The list only grows, so after a fighter with
    /// fewer stats its tail holds hidden rows that still keep their old stat.
    /// </summary>
    private readonly List<DebugStatsButton> _characterStatButtons = new();
    /// <summary>
    /// The live default stat behind the three fields. While it is null, Edit and ShowValue do
    /// nothing.
    /// </summary>
    private CharacterStat? _displayedStat;
    /// <summary>
    /// Set on a press before the stat keys are looked up, so it changes even when that lookup
    /// fails.
    /// </summary>
    private CharacterType _displayedCharacter = CharacterType.Invalid;

    /// <summary>The screen's scenes: a new collection each time, as each screen state keeps its own.</summary>
    public static SceneCollection SceneCollection => new(SceneName);

    /// <summary>
    /// DebugStatsSceneBuilder fills these properties after adding the component. The code here
    /// tests them for null and skips a missing widget.
    /// </summary>
    public RodiduButton? BackButton { get; set; }
    public RectTransform? ListContent { get; set; }
    public ScrollRect? SubListContent { get; set; }
    public DebugStatsCharacterButton? CharacterTypeButtonTemplate { get; set; }
    public DebugStatsButton? StatTypeButtonTemplate { get; set; }
    public Image? CharacterPortrait { get; set; }
    public Image? DetailsBackground { get; set; }
    public RodiduText? BaseInputFieldHeaderLabel { get; set; }
    public RodiduText? BonusInputFieldHeaderLabel { get; set; }
    public RodiduText? FactorInputFieldHeaderLabel { get; set; }
    public InputField? BaseInputField { get; set; }
    public InputField? BonusInputField { get; set; }
    public InputField? FactorInputField { get; set; }
    public RodiduText? NameLabel { get; set; }
    public RodiduText? ValueLabel { get; set; }
    public RodiduText? EquippableDescLabel { get; set; }

    public IReadOnlyList<DebugStatsCharacterButton> CharacterTypeButtons => _characterTypeButtons;
    public IReadOnlyList<DebugStatsButton> CharacterStatButtons => _characterStatButtons;
    public CharacterStat? DisplayedStat => _displayedStat;
    public CharacterType DisplayedCharacter => _displayedCharacter;

    /// <summary>The resource path of a fighter's portrait.</summary>
    public static string GetCharacterPortrait(CharacterType type) =>
        PortraitResourcePath + ProgressionController.GetAssetPrefixForCharacter(type) + CharacterPortraitSprites.PortraitSuffix;

    /// <summary>
    /// The widget properties must be set before this runs, since a field assigned later gets no
    /// handler. A second call would attach the handlers again, although LoadAllCharacterTypes makes
    /// no second row for a type.
    /// </summary>
    public override bool Initialize()
    {
        if (SceneData is not null) SceneData.ActiveScenes = SceneCollection;
        if (BaseInputField != null) BaseInputField.ValueChanged += OnBaseValueChanged;
        if (BonusInputField != null) BonusInputField.ValueChanged += OnBonusValueChanged;
        if (FactorInputField != null) FactorInputField.ValueChanged += OnFactorValueChanged;
        if (BackButton != null) BackButton.AddClickListener(() => OnBackPressed(BackButton));
        HideDisplayedStat();
        LoadAllCharacterTypes();
        return true;
    }

    public override SceneCollection GetActiveScenes() => SceneCollection;

    /// <summary>
    /// Reached from the click listener and from Escape in DebugStatsInput, so the untappable test
    /// here covers both.
    /// </summary>
    public virtual void OnBackPressed(RodiduButton button)
    {
        if (IsButtonUntappable(button)) return;
        SwitchToPreviousScene(TransitionType.WipeOutRight, TransitionType.WipeInRight);
    }

    /// <summary>
    /// Runs on a click and, through OnMoveRight, on a move to the right. The keys are checked
    /// before anything is hidden, so a failed lookup leaves the former stats and portrait on
    /// screen.
    /// </summary>
    public virtual void OnCharacterTypePressed(DebugStatsCharacterButton button)
    {
        if (IsButtonUntappable(button)) return;
        _displayedCharacter = button.Character;
        var fighterClass = ProgressionController.GetClassForCharacter(button.Character);
        if (!TryGetStatKeys(fighterClass, out var keys))
        {
            RodiduDebug.LogError(string.Format(CultureInfo.InvariantCulture,
                "DebugStatsController.OnCustomizerTypePressed({0}): ERROR: No static field called \"StatKeys\" found for {1}!", button, fighterClass));
            return;
        }
        // Must come before ShowPortrait, because hiding the stat hides the portrait too.
        HideDisplayedStat();
        ScrollStatListToTop();
        ShowPortrait(button.Character);
        var stats = new List<CharacterStat>();
        var store = CharacterStatsController.Instance;
        // Rows keep the order of the key list, and a key without a stat in the store gets no row:
        // keys A, B and C with no stat for B give the rows A and C.
        foreach (var key in keys)
            if (store.TryGetCharacterStat(button.Character, key, out var stat) && stat is not null) stats.Add(stat);
        // Filling comes first, as LinkStatRows indexes the rows up to the count and makes none
        // itself.
        FillStatRows(stats);
        LinkStatRows(button, stats.Count);
        foreach (var row in _characterTypeButtons) row.SetActiveType(false);
        foreach (var row in _characterStatButtons) row.SetActiveType(false);
        button.SetActiveType(true);
    }

    /// <summary>
    /// Uses the row's stat only for its fighter type and name, then asks the store for the default
    /// stat, the object Edit will change. If there is none, _displayedStat is already null, so
    /// typing into fields still on screen has no effect.
    /// </summary>
    public virtual void OnCharacterStatPressed(DebugStatsButton button)
    {
        if (IsButtonUntappable(button) || button.Stat is not { } stat) return;
        _displayedStat = CharacterStatsController.Instance.GetDefaultStat(stat.CharacterType, stat.Name);
        if (_displayedStat is null) return;
        var key = DebugStatsButton.StatStringKey(stat.Name);
        Show(DetailsBackground, true);
        foreach (var header in (RodiduText?[])[BaseInputFieldHeaderLabel, BonusInputFieldHeaderLabel, FactorInputFieldHeaderLabel]) Show(header, true);
        // The invariant culture matches the parsing in Edit. At most four decimals are shown: a
        // base of 2 reads "2", while a factor of 2 reads "2.0".
        ShowField(BaseInputField, _displayedStat.Base.ToString("0.####", CultureInfo.InvariantCulture));
        ShowField(BonusInputField, _displayedStat.Bonus.ToString("0.####", CultureInfo.InvariantCulture));
        ShowField(FactorInputField, _displayedStat.Factor.ToString("0.0###", CultureInfo.InvariantCulture));
        if (NameLabel != null) NameLabel.SetStringKey(key);
        ShowValue();
        if (EquippableDescLabel != null) EquippableDescLabel.SetStringKey(key + "_desc");
        Show(NameLabel, true);
        Show(ValueLabel, true);
        Show(EquippableDescLabel, true);
        foreach (var row in _characterStatButtons) row.SetActiveType(false);
        button.SetActiveType(true);
    }

    /// <summary>
    /// Clears the reference as well as the widgets, so Edit has nothing left to write to. Each
    /// widget is hidden separately because the builder makes them siblings of the card, not its
    /// children.
    /// </summary>
    public virtual void HideDisplayedStat()
    {
        _displayedStat = null;
        Show(CharacterPortrait, false);
        Show(DetailsBackground, false);
        foreach (var header in (RodiduText?[])[BaseInputFieldHeaderLabel, BonusInputFieldHeaderLabel, FactorInputFieldHeaderLabel]) Show(header, false);
        foreach (var field in (InputField?[])[BaseInputField, BonusInputField, FactorInputField]) Show(field, false);
        Show(NameLabel, false);
        Show(ValueLabel, false);
        Show(EquippableDescLabel, false);
        foreach (var row in _characterStatButtons) row.SetActiveType(false);
    }

    /// <summary>
    /// The three handlers differ in the property they set and in the percent rule: for a stat whose
    /// name ends in "_factor", typing "25" here stores a base of 0.25, but in the factor field it
    /// stores 25.
    /// </summary>
    public virtual void OnBaseValueChanged(string text) => Edit(text, static (stat, value) => stat.Base = value, percentForFactorNames: true);

    public virtual void OnBonusValueChanged(string text) => Edit(text, static (stat, value) => stat.Bonus = value, percentForFactorNames: true);

    public virtual void OnFactorValueChanged(string text) => Edit(text, static (stat, value) => stat.Factor = value, percentForFactorNames: false);

    /// <summary>
    /// A stat row calls this after showing its stat, so that left from the base field returns to
    /// that row instead of the first one, which LinkStatRows had set.
    /// </summary>
    public virtual void SetBaseInputFieldLeftNavigation(DebugStatsButton statButton)
    {
        if (BaseInputField != null) BaseInputField.SelectOnLeft = statButton;
    }

    /// <summary>
    /// The Exists test drops a type that already has a row, whether from an earlier call or because
    /// the player is listed twice.
    /// </summary>
    public virtual void LoadAllCharacterTypes()
    {
        if (CharacterTypeButtonTemplate == null || ListContent == null) return;
        var fighters = new List<CharacterType> { CharacterType.Player };
        foreach (var type in ProgressionController.AllCharacterTypes.Keys) fighters.Add(type);
        foreach (var type in fighters)
        {
            if (_characterTypeButtons.Exists(b => b.Character == type)) continue;
            // The current count is the next index, so the third row gets index 2 and sits at 2 *
            // 72 = 144.
            var row = MakeRow(CharacterTypeButtonTemplate, ListContent, _characterTypeButtons.Count, CharacterRowHeight);
            row.SetCharacterType(type, 0);
            row.AddClickListener(() => OnCharacterTypePressed(row));
            _characterTypeButtons.Add(row);
        }
        if (_characterTypeButtons.Count == 0) return;
        FirstFocusItem = _characterTypeButtons[0];
        // The chain starts at the back button: down from it reaches the first active row, and up
        // from that row returns to it.
        Selectable? previous = BackButton;
        foreach (var row in _characterTypeButtons)
        {
            if (!row.GameObject.ActiveSelf) continue;
            if (previous != null)
            {
                previous.SelectOnDown = row;
                row.SelectOnUp = previous;
            }
            row.SetActiveType(false);
            previous = row;
        }
    }

    /// <summary>
    /// Uses the rows' own key helpers, so a change to them reaches this list too. The "_desc"
    /// ending is added both here and in OnCharacterStatPressed and must stay the same in both.
    /// </summary>
    private static string[] CollectStringKeys()
    {
        var keys = new List<string> { DebugStatsCharacterButton.NameStringKey(CharacterType.Player) };
        foreach (var type in ProgressionController.AllCharacterTypes.Keys) keys.Add(DebugStatsCharacterButton.NameStringKey(type));
        foreach (var stat in PlayerStatConstants.GenericStatKeys.Union(OpponentStatConstants.GenericStatKeys))
        {
            keys.Add(DebugStatsButton.StatStringKey(stat));
            keys.Add(DebugStatsButton.StatStringKey(stat) + "_desc");
        }
        return [.. keys.Distinct()];
    }

    /// <summary>
    /// Tries a property first, then a field of the same name; a null value counts as not found. An
    /// empty list is a success and gives a fighter without stat rows.
    /// </summary>
    private static bool TryGetStatKeys(Type? fighterClass, out IReadOnlyList<string> keys)
    {
        keys = [];
        if (fighterClass is null) return false;
        if (RodiduReflection.TryGetPropertyValue<IReadOnlyList<string>>(fighterClass, StatKeysMemberName, out var fromProperty) && fromProperty is not null)
            keys = fromProperty;
        else if (RodiduReflection.TryGetFieldValue<IReadOnlyList<string>>(fighterClass, StatKeysMemberName, out var fromField) && fromField is not null)
            keys = fromField;
        else return false;
        return true;
    }

    /// <summary>
    /// Refills existing rows, then makes the missing ones. With 5 rows and 3 stats, rows 0 to 2 are
    /// refilled and 3 and 4 hidden. With 7 stats, all 5 are refilled and rows 5 and 6 are made, in
    /// content 7 * 46 = 322 high.
    /// </summary>
    private void FillStatRows(List<CharacterStat> stats)
    {
        for (var i = 0; i < _characterStatButtons.Count; i++)
        {
            var row = _characterStatButtons[i];
            var shown = i < stats.Count;
            if (shown) row.SetCharacterStat(stats[i]);
            row.GameObject.SetActive(shown);
        }
        if (StatTypeButtonTemplate == null || SubListContent == null || SubListContent.Content == null) return;
        for (var i = _characterStatButtons.Count; i < stats.Count; i++)
        {
            var row = MakeRow(StatTypeButtonTemplate, SubListContent.Content, i, StatRowHeight);
            row.SetCharacterStat(stats[i]);
            row.AddClickListener(() => OnCharacterStatPressed(row));
            _characterStatButtons.Add(row);
        }
        var content = SubListContent.Content;
        content.SizeDelta = new Vector2(content.SizeDelta.X, stats.Count * StatRowHeight);
        ScrollStatListToTop();
    }

    /// <summary>Scrolls the stat list just enough that <paramref name="row"/> lies inside it.</summary>
    public void KeepInView(DebugStatsButton row)
    {
        if (SubListContent == null || SubListContent.Content == null) return;
        var view = SubListContent.ViewRect.Rect;
        var rect = ((RectTransform)row.Transform).Rect;
        // Y grows downward. With a view from 180 to 940 and a row from 950 to 990, the shift is
        // 940 - 990 = -50, which moves the content up; a row above the view gives a positive
        // shift, and one inside it gives 0.
        var shift = rect.Y < view.Y ? view.Y - rect.Y : rect.YMax > view.YMax ? view.YMax - rect.YMax : 0f;
        SubListContent.Content.AnchoredPosition += new Vector2(0f, shift);
    }

    private void ScrollStatListToTop()
    {
        if (SubListContent == null || SubListContent.Content == null) return;
        // Movement is stopped first, as a scroll still running could carry the content away from
        // the top again.
        SubListContent.StopMovement();
        SubListContent.Content.AnchoredPosition = Vector2.Zero;
    }

    // The first stat row leads back left to the fighter and nowhere right; the others lead right to the base field.
    private void LinkStatRows(DebugStatsCharacterButton fighter, int count)
    {
        if (count == 0 || _characterStatButtons.Count == 0) return;
        var first = _characterStatButtons[0];
        first.Navigation = NavigationMode.Explicit;
        first.SelectOnUp = null;
        first.SelectOnDown = null;
        first.SelectOnLeft = fighter;
        first.SelectOnRight = null;
        SetBaseInputFieldLeftNavigation(first);
        // OnMove runs the press handler before the focus moves, so a move right from a fighter
        // lands on the first row of the list just filled.
        foreach (var row in _characterTypeButtons) row.SelectOnRight = first;
        var previous = first;
        for (var i = 1; i < count; i++)
        {
            var row = _characterStatButtons[i];
            row.Navigation = NavigationMode.Explicit;
            previous.SelectOnDown = row;
            row.SelectOnUp = previous;
            // Drops a link left by a longer list: after 7 stats, row 2 still points down to row 3,
            // which is hidden when the next fighter has 3. If another row follows, the next pass
            // sets the link again.
            row.SelectOnDown = null;
            row.SelectOnLeft = fighter;
            row.SelectOnRight = BaseInputField;
            previous = row;
        }
    }

    /// <summary>
    /// The builder leaves the template inactive, so the copy has to be switched on. Explicit
    /// navigation keeps focus moves to the links this class sets.
    /// </summary>
    private T MakeRow<T>(T template, RectTransform content, int index, float height) where T : ADebugStatsRowButton
    {
        var row = Instantiate(template, content);
        var rect = (RectTransform)row.Transform;
        rect.AnchoredPosition = new Vector2(0f, index * height);
        row.Navigation = NavigationMode.Explicit;
        row.GameObject.SetActive(true);
        return row;
    }

    /// <summary>
    /// Runs on each text change, so half-typed input is normal: an empty text, "-" or "1,5" does
    /// not parse, and the stat keeps its last value. The finite test turns away "NaN" and numbers
    /// beyond a float's range, such as "1e99".
    /// </summary>
    private void Edit(string text, Action<CharacterStat, float> apply, bool percentForFactorNames)
    {
        var stat = _displayedStat;
        if (stat is null || !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value)) return;
        // Stats whose names end in "_factor" are typed in percent; the factor itself is always taken as typed.
        if (percentForFactorNames && stat.Name.EndsWith("_factor", StringComparison.Ordinal)) value /= 100f;
        apply(stat, value);
        ShowValue();
    }

    /// <summary>
    /// The header is passed as a string key and the value as finished text. The label's own key is
    /// set once by the builder; only its swaps change here.
    /// </summary>
    private void ShowValue()
    {
        if (ValueLabel == null || _displayedStat is null) return;
        var key = DebugStatsButton.StatStringKey(_displayedStat.Name);
        ValueLabel.ReplaceStringSwaps(new DynamicStringSwap[]
        {
            new("{header}", key, withIsFromKey: true),
            new("{value}", _displayedStat.ToShortString(), withIsFromKey: false),
        });
    }

    /// <summary>
    /// The player's customized look is tried first; when PlayerPortrait returns null, the sprite is
    /// loaded by path as for the opponents.
    /// </summary>
    private void ShowPortrait(CharacterType type)
    {
        if (CharacterPortrait == null) return;
        CharacterPortrait.Sprite = (type == CharacterType.Player ? PlayerPortrait() : null) ?? CharacterPortraitSprites.Load(GetCharacterPortrait(type));
        Show(CharacterPortrait, true);
    }

    // The player's badge in the player's current look.
    private static Engine.UI.Sprite? PlayerPortrait()
    {
        if (!PlayerCustomizationController.TryGet(out var wardrobe)) return null;
        var look = PlayerCustomizerExtensions.GetPlayerSkin(Engine.Skeleton.SkeletonDataCache.Get(CharacterPortraitSkeletons.PlayerPortrait), true);
        if (look is null) return null;
        // The colours must be on the look before the sprite is made from it.
        PlayerCustomizerExtensions.SetLayerColors(look, wardrobe.PlayerCustomizers);
        return CharacterPortraitSprites.ForPlayer(look);
    }

    /// <summary>
    /// Sets the text without raising ValueChanged. Otherwise Edit would write the shown text back,
    /// and merely viewing a base of 1.23456 would round it to 1.2346.
    /// </summary>
    private static void ShowField(InputField? field, string text)
    {
        if (field == null) return;
        field.SetTextWithoutNotify(text);
        Show(field, true);
    }

    private static void Show(Component? component, bool shown)
    {
        if (component != null) component.GameObject.SetActive(shown);
    }
}
