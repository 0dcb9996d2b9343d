/*
 * Runs a story dialogue as a small state machine driven by taps and tween callbacks. Initialize
 * has to come first, because taps are ignored until it has run; PlayDialogue then starts the
 * opening, whose slide sequence calls PlayDialogueTextAnimation. A line ends in
 * EndDialogueTextAnimation, whether its typing completes or a tap cuts it short, and that moves
 * _currentDialogueIndex on. OnAnyInput then uses the index to type the next line or start the
 * finish. EndDialogue is the shortcut that skips the closing animations and does not invoke
 * OnDialogueComplete itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Effects;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Events;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Random;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.TimeManagement;
using Slamfall.GameStory.Dialogue;
using Slamfall.GUI.Speech;
using Slamfall.Inputs;

namespace Slamfall.GUI.Story;

/// <summary>
/// Plays a pre-fight dialogue over the game scene: the scene blurs under a veil, the speakers' portraits slide in,
/// the dialogue box rises and each line types out while its speakers talk. A tap shows the rest of a line or goes
/// on; after the last line everything slides away, two gloves bump in the middle and the completion callback
/// starts the match. Taps count only once the first line has begun to type, 0.5 s after the view is enabled and
/// 0.15 s after the last accepted tap. The stage work (portrait places, speaker changes, opening and closing) is in
/// the other half of this class.
/// </summary>
public partial class StoryDialogueView : RodiduSingleton<StoryDialogueView>
{
    public const float OpenStoryDialogueTapTimeout = 0.5f;
    public const float BetweenTapTimeout = 0.15f;
    public const float MINIMUM_TALKING_TIME = 1.5f;

    /// <summary>
    /// Passed to both AddListener and RemoveListener, so a change here reaches the two calls
    /// together.
    /// </summary>
    private const int TapListenerPriority = 1;

    private BlurVeilImage? _bgVeil;
    private Image? _glowImage;
    private Image? _gloveOverlayLeft;
    private Image? _gloveOverlayRight;
    private CanvasGroup? _dialogueBox;
    private RodiduText? _dialogueLabel;
    private RodiduText? _leftNameLabel;
    private RodiduText? _rightNameLabel;
    private StoryDialoguePortrait? _leftPortraitTemplate;
    private StoryDialoguePortrait? _rightPortraitTemplate;
    private RectTransform? _leftPortraitTransform;
    private RectTransform? _rightPortraitTransform;
    private TapToContinueImage? _tapToContinueInset;

    /// <summary>
    /// Gate for taps: OnAnyInput accepts one only when this timer exists and has finished.
    /// </summary>
    private RodiduTimer? _tapTimeout;
    private List<StoryDialoguePortrait>? _activePortraits;
    private PortraitsSide _activePortraitsSide = PortraitsSide.None;
    /// <summary>
    /// -1 until the first line types, then the line being typed; once a line has ended it already
    /// points at the next one. With two entries it goes -1, 0, 1, 2.
    /// </summary>
    private int _currentDialogueIndex = -1;
    private bool _paused;
    /// <summary>
    /// Also true while the box is still rising, before a single character has been typed.
    /// </summary>
    private bool _textIsAnimating;
    private bool _textIsDone;
    /// <summary>
    /// Keeps taps out during the opening. _textIsAnimating is already true then, so without this
    /// flag a tap would end a line that has not begun and move the index from -1 to 0.
    /// </summary>
    private bool _firstLineHasStarted;
    private string _talkingSfxName = "";
    private int _talkingSfxId = -1;
    private Sequence? _dialogueSlideAnimation;
    private bool _initialized;
    private readonly DialogueTalkingSound _talkingSound = new("StoryDialogueView");

    public enum PortraitsSide
    {
        None = -1,
        Left = 0,
        Right = 10,
        Both = 100,
    }

    /// <summary>
    /// This property and the component properties below find their child by path and cache it in
    /// the backing field. Renaming or moving a child object means changing its path here. Read the
    /// property rather than the field, which may not be filled yet, and allow for null.
    /// </summary>
    public BlurVeilImage? BgVeil => SetProperty.FindChildSetIfNull(this, ref _bgVeil, "bg_veil");
    public Image? GlowImage => SetProperty.FindChildSetIfNull(this, ref _glowImage, "img_glow");
    public Image? GloveOverlayLeft => SetProperty.FindChildSetIfNull(this, ref _gloveOverlayLeft, "img_glove_left");
    public Image? GloveOverlayRight => SetProperty.FindChildSetIfNull(this, ref _gloveOverlayRight, "img_glove_right");
    public CanvasGroup? DialogueBox => SetProperty.FindChildSetIfNull(this, ref _dialogueBox, "bg_dialogue_box");
    public RodiduText? DialogueLabel => SetProperty.FindChildSetIfNull(this, ref _dialogueLabel, "bg_dialogue_box/lbl_story_dialogue");
    public RodiduText? LeftNameLabel => SetProperty.FindChildSetIfNull(this, ref _leftNameLabel, "bg_dialogue_box/bg_character_name_left/lbl_character_name");
    public RodiduText? RightNameLabel => SetProperty.FindChildSetIfNull(this, ref _rightNameLabel, "bg_dialogue_box/bg_character_name_right/lbl_character_name");
    public StoryDialoguePortrait? LeftPortraitTemplate =>
        SetProperty.FindChildSetIfNull(this, ref _leftPortraitTemplate, "layout_portrait_mask/layout_left_portraits/portrait_left");
    public StoryDialoguePortrait? RightPortraitTemplate =>
        SetProperty.FindChildSetIfNull(this, ref _rightPortraitTemplate, "layout_portrait_mask/layout_right_portraits/portrait_right");
    public RectTransform? LeftPortraitTransform => SetProperty.GetCachedRectTransformFromChild(this, ref _leftPortraitTransform, "layout_portrait_mask/layout_left_portraits");
    public RectTransform? RightPortraitTransform => SetProperty.GetCachedRectTransformFromChild(this, ref _rightPortraitTransform, "layout_portrait_mask/layout_right_portraits");
    public TapToContinueImage? TapToContinueInset => SetProperty.FindChildSetIfNull(this, ref _tapToContinueInset, "bg_dialogue_box/img_glove_inset");

    /// <summary>The game-scene controller, set when its scene transition ends; kept for its callers.</summary>
    public virtual Slamfall.Scenes.GameController? GameController { get; set; }

    public virtual MusicController Music => MusicController.Instance;

    public virtual SoundController Sounds => SoundController.Instance;

    public StoryDialogue? Dialogue { get; set; }

    public Action? OnDialogueComplete { get; set; }

    public RodiduTimer? TapTimeout { get => _tapTimeout; set => _tapTimeout = value; }

    public List<StoryDialoguePortrait> LeftPortraits { get; set; } = new();

    public List<StoryDialoguePortrait> RightPortraits { get; set; } = new();

    public bool DialogueHasStarted { get; set; }

    public bool DialogueIsDone { get; set; }

    public int CurrentDialogueIndex => _currentDialogueIndex;

    public bool TextIsAnimating => _textIsAnimating;

    public bool TextIsDone => _textIsDone;

    /// <summary>
    /// Gives an empty list instead of null while no portraits have been made active.
    /// </summary>
    public IReadOnlyList<StoryDialoguePortrait> ActivePortraits => _activePortraits ?? (IReadOnlyList<StoryDialoguePortrait>)Array.Empty<StoryDialoguePortrait>();

    public PortraitsSide ActivePortraitsSide => _activePortraitsSide;

    /// <summary>True pauses every tween of the view, the glove and the typing; taps are ignored while paused.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            ForEachTweenTarget(value ? static t => Tweens.Pause(t) : static t => Tweens.Play(t));
            // The inset is not among the targets of ForEachTweenTarget, and the label's typing has
            // its own pause switch, so both are handled separately here.
            if (TapToContinueInset.IsAlive()) TapToContinueInset.Paused = value;
            if (DialogueLabel.IsAlive() && DialogueLabel.TextAnimator != null) DialogueLabel.SetTextAnimationsPaused(value);
        }
    }

    private StoryDialogueEntry? CurrentEntry => Dialogue?.GetDialogueEntry(_currentDialogueIndex);

    /// <summary>
    /// No dialogue counts as being past the end, so a tap after the typing has ended goes to the
    /// finish instead of looking for another line.
    /// </summary>
    private bool IsAfterLastEntry => Dialogue is null || Dialogue.IsAfterLastDialogueEntry(_currentDialogueIndex);

    /// <summary>
    /// Uses up the one-time setup with no dialogue: a later Initialize(dialogue) returns false and
    /// ignores its argument.
    /// </summary>
    public bool Initialize() => Initialize(null);

    /// <summary>Runs once: records the layout, builds the speakers' portraits and hides everything.</summary>
    public virtual bool Initialize(StoryDialogue? dialogue)
    {
        if (_initialized) return false;
        // Set before the work below, so a nested call returns false instead of building the
        // portraits twice.
        _initialized = true;
        RecordLayout();
        SetupStoryDialogue(dialogue);
        HideDialogue();
        return true;
    }

    /// <summary>Starts the playback once: the bang, the veil, the glow, the portraits and then the box with the first line.</summary>
    public virtual void PlayDialogue(Action? onDialogueComplete = null)
    {
        if (DialogueHasStarted) return;
        DialogueHasStarted = true;
        // Overwrites whatever was set through the property, even with null when no argument is
        // given. A second PlayDialogue call returns earlier, so its callback is dropped.
        OnDialogueComplete = onDialogueComplete;
        Music.DuckMusic(true, 0.5f, true);
        Sounds.PlaySound("UI/transition_cinematic_bang");
        // Must come before the animations: PlayDialogueSlideAnimation activates the dialogue box
        // at once, and hiding afterwards would switch it off again.
        HideDialogue();
        PlayVeilFadeInAnimation();
        PlayGlowAnimation();
        PlayPortraitSlideInAnimation();
        PlayDialogueSlideAnimation(0.5f, 0.2f, 0.6f);
    }

    /// <summary>
    /// Only deactivates objects and zeroes the box's alpha. It kills no tweens and leaves the
    /// playback flags and the index alone, so callers set those themselves.
    /// </summary>
    public virtual void HideDialogue()
    {
        SetActive(BgVeil, false);
        SetActive(GlowImage, false);
        SetActive(GloveOverlayLeft, false);
        SetActive(GloveOverlayRight, false);
        if (DialogueBox.IsAlive())
        {
            DialogueBox.Alpha = 0f;
            DialogueBox.GameObject.SetActive(false);
        }
        SetActive(DialogueLabel, false);
        SetNamePlateVisible(LeftNameLabel, false);
        SetNamePlateVisible(RightNameLabel, false);
        SetActive(LeftPortraitTransform, false);
        SetActive(RightPortraitTransform, false);
        if (TapToContinueInset.IsAlive()) TapToContinueInset.HideImmediate();
    }

    /// <summary>Stops at once (also a match restart): done, past the last line, hidden, disabled and inactive.</summary>
    public virtual void EndDialogue()
    {
        DialogueIsDone = true;
        // Puts the index one past the last entry, for example 3 for three entries, or back to -1
        // when the dialogue is null or empty.
        _currentDialogueIndex = Dialogue is { DialogueEntries.Count: > 0 } d ? d.DialogueEntries.Count : -1;
        HideDialogue();
        Enabled = false;
        GameObject.SetActive(false);
    }

    public virtual void OnAnyInput(AnyInputGiven controlEvent)
    {
        // Only presses count, not releases, and only between the start of the first line's typing
        // and the end of the dialogue.
        if (!_initialized || controlEvent.DidRelease || _paused || !DialogueHasStarted || DialogueIsDone || !_firstLineHasStarted) return;
        if (_tapTimeout is null || !_tapTimeout.IsFinished) return;
        // While another dialog is on top, input belongs to it and must not advance the story
        // behind it.
        var dialogs = RodiduDialogController.GetInstanceAllowNull();
        if (dialogs != null && dialogs.TopDialog != null) return;
        var control = controlEvent.Control;
        if (control is not null && (control.Path.Contains("leftTrigger", StringComparison.Ordinal) || control.Path.Contains("rightTrigger", StringComparison.Ordinal))) return;
        // The control bound to pausing the match must not also skip or advance a line.
        if (control is not null && SlamfallControlsHandler.Controls.GameControls.PauseMatch.GetBindingIndexForControl(control) >= 0) return;

        // Restarted before the tap is acted on, so skipping and advancing both cost the wait. If a
        // tap at 2.0 s completes the text, one at 2.1 s is ignored and one at 2.2 s goes on.
        _tapTimeout.Reset(BetweenTapTimeout);
        Sounds.PlaySound("UI/transition_plink_1", RodiduRandom.Volume(), RodiduRandom.ExtremePitch());
        if (_textIsAnimating)
        {
            EndDialogueTextAnimationEarly();
            return;
        }
        if (!_textIsDone) return;
        StopTalkingSound();
        // The index was already advanced when the line ended, so this asks about the next line.
        // After the second of two lines it checks index 2.
        if (IsAfterLastEntry) PlayFinishDialogueAnimation();
        else PlayDialogueSlideAnimation(0.35f, 0.15f, 0f);
    }

    /// <summary>Shows the current line: straight into typing after the first, else the box rises first.</summary>
    protected virtual void PlayDialogueSlideAnimation(float slideDuration, float callbackDelay, float animationDelay)
    {
        _textIsAnimating = true;
        _textIsDone = false;
        var label = DialogueLabel;
        var entry = CurrentEntry;
        if (label != null && entry?.DialogueString is { } text)
        {
            // The text is set with its characters faded out, so the full line does not show before
            // the typewriter reveals it.
            label.SetString(text);
            label.FadeAllCharactersTo(0f);
        }
        if (TapToContinueInset.IsAlive()) TapToContinueInset.HideImmediate();
        // From the second line on the box is already up, so typing starts directly; the three
        // timings shape only the opening rise.
        if (_currentDialogueIndex >= 0)
        {
            PlayDialogueTextAnimation();
            return;
        }
        Sounds.PlaySound("UI/transition_paper_slide_1", RodiduRandom.Volume(), RodiduRandom.ExtremePitch());
        var speakers = GetCharacters(entry);
        var box = DialogueBox;
        if (box != null)
        {
            box.GameObject.SetActive(true);
            // Start position and zero alpha are set first because the tweens below run from the
            // current values to their targets.
            BoxTransform!.AnchoredPosition = _dialogueBoxInitialPosition;
            box.Alpha = 0f;
        }
        SetActiveCharacters(speakers);
        _dialogueSlideAnimation?.Kill();
        var sequence = NewSequence();
        if (box != null)
        {
            sequence.Insert(0f, MoveTo(BoxTransform!, _dialogueBoxEndPosition, slideDuration).SetEase(Ease.OutQuad));
            sequence.Insert(0f, Fade(box, 1f, slideDuration).SetEase(Ease.InQuad));
        }
        // Typing starts from this callback. The opening passes 0.5, 0.2 and 0.6, so the callback
        // sits at 0.7 s in a sequence delayed by 0.6 s, about 1.3 s after the call.
        sequence.InsertCallback(slideDuration + callbackDelay, PlayDialogueTextAnimation);
        sequence.SetDelay(animationDelay);
        _dialogueSlideAnimation = sequence;
    }

    /// <summary>Types the current line while its speakers talk; the typing ends the line normally.</summary>
    protected virtual void PlayDialogueTextAnimation()
    {
        _textIsAnimating = true;
        _textIsDone = false;
        _firstLineHasStarted = true;
        // Only the first line needs this step, and it must precede the CurrentEntry read below;
        // later lines arrive with the index already advanced.
        if (_currentDialogueIndex == -1) _currentDialogueIndex = 0;
        if (TapToContinueInset.IsAlive()) TapToContinueInset.HideImmediate();
        var entry = CurrentEntry;
        var speakers = GetCharacters(entry);
        SetActiveCharacters(speakers);
        foreach (var portrait in GetPortraits(speakers))
        {
            if (entry?.TalkingSounds is { Count: > 0 } sounds)
            {
                // The first sound whose characterId matches this portrait is used; when none
                // matches, Play receives null.
                StoryDialogueEntry.AudioData? own = null;
                foreach (var sound in sounds)
                {
                    if (sound.characterId != portrait.CharacterId) continue;
                    own = sound;
                    break;
                }
                (_talkingSfxName, _talkingSfxId) = _talkingSound.Play(own);
            }
            portrait.PlayTalkingAnimations(entry);
        }
        var label = DialogueLabel;
        // Without a label no typing callback is registered, so the line stays in its animating
        // state until a tap ends it through EndDialogueTextAnimationEarly.
        if (label == null) return;
        label.GameObject.SetActive(true);
        label.PlayFasterTypewriterAnimation(0f, EndDialogueTextAnimation);
    }

    /// <summary>
    /// Shared end of a line, reached from the typewriter's callback or from an early tap. It must
    /// run once per line, since each run advances the index.
    /// </summary>
    protected virtual void EndDialogueTextAnimation()
    {
        _textIsAnimating = false;
        _textIsDone = true;
        // Read before the index moves on; otherwise the idle animations would go to the next
        // line's speakers instead of those who just talked.
        var entry = CurrentEntry;
        foreach (var portrait in GetPortraits(GetCharacters(entry))) portrait.PlayIdleAnimations(entry);
        _currentDialogueIndex++;
        if (TapToContinueInset.IsAlive()) TapToContinueInset.PlayFadeInAnimation(0.5f);
    }

    /// <summary>
    /// Jumps to the state a fully typed line would have reached, then hands over to
    /// EndDialogueTextAnimation for the idle poses, the index and the tap hint.
    /// </summary>
    protected virtual void EndDialogueTextAnimationEarly()
    {
        _textIsAnimating = false;
        _textIsDone = true;
        StopTalkingSound();
        var label = DialogueLabel;
        if (label != null)
        {
            // The typing has to be stopped before the line is ended below: if its completion
            // callback still ran, the index would advance twice and a line would be skipped.
            label.KillTweens();
            label.RemoveAllVertexEffects();
            label.FadeAllCharactersTo(1f);
            label.Alpha = 1f;
        }
        // Drops what is left of the opening slide and places the box at its end position, fully
        // opaque, wherever the tween had got to.
        _dialogueSlideAnimation?.Kill();
        _dialogueSlideAnimation = null;
        if (DialogueBox.IsAlive())
        {
            BoxTransform!.AnchoredPosition = _dialogueBoxEndPosition;
            DialogueBox.Alpha = 1f;
        }
        EndDialogueTextAnimation();
    }

    /// <summary>After the last line: everything slides away and the gloves bump, which calls back and then ends the view.</summary>
    protected virtual void PlayFinishDialogueAnimation()
    {
        _textIsAnimating = false;
        _textIsDone = false;
        // Blocks further taps in OnAnyInput, so the closing animations cannot be started a second
        // time by tapping.
        DialogueIsDone = true;
        PlayVeilFadeOutAnimation();
        PlayDialogueBoxSlideAwayAnimation();
        PlayPortraitSlideAwayAnimation();
        PlayGloveBumpAnimation();
    }

    protected override void Awake()
    {
        base.Awake();
        SetSelfInstance(this);
    }

    protected override void OnEnable()
    {
        RodiduDebug.Log("StoryDialogueView.OnEnable " + GameObject.Name);
        AnyInputGiven.AddListener(OnAnyInput, TapListenerPriority);
        // Runs on every enable, so re-enabling the view brings back the 0.5 s wait before a tap
        // counts.
        RodiduTimer.CreateTimer(ref _tapTimeout, this, OpenStoryDialogueTapTimeout, true);
    }

    protected override void OnDisable()
    {
        RodiduDebug.Log("StoryDialogueView.OnDisable " + GameObject.Name);
        AnyInputGiven.RemoveListener(OnAnyInput, TapListenerPriority);
    }

    /// <summary>
    /// Tweens write to these components through captured getters and setters, so they are killed
    /// along with the view.
    /// </summary>
    protected override void OnDestroy() => ForEachTweenTarget(static t => Tweens.Kill(t));

    /// <summary>
    /// Stops the sound whose name and id were last stored by PlayDialogueTextAnimation.
    /// </summary>
    private void StopTalkingSound()
    {
        if (string.IsNullOrEmpty(_talkingSfxName)) return;
        Sounds.StopSoundNoPrefix(_talkingSfxName, _talkingSfxId);
    }

    /// <summary>
    /// Calls control on each object the view's tweens may be targeted at. Pausing and destroying
    /// both rely on this list, so a tween with a new target must have that target added here or it
    /// will keep running.
    /// </summary>
    private void ForEachTweenTarget(Action<object> control)
    {
        // Covers the sequences from NewSequence, which are targeted at the view itself.
        control(this);
        control(Transform);
        foreach (var part in new Component?[] { BgVeil, GlowImage, GloveOverlayLeft, GloveOverlayRight, DialogueBox, DialogueLabel, LeftNameLabel, RightNameLabel })
        {
            if (part == null) continue;
            control(part);
            // A component and its transform are separate targets: Fade uses the CanvasGroup, while
            // MoveTo uses the RectTransform.
            control(part.Transform);
        }
        foreach (var plate in new[] { LeftNameLabel, RightNameLabel })
            if (plate != null && plate.Transform.Parent != null) control(plate.Transform.Parent);
        foreach (var portrait in LeftPortraits.Concat(RightPortraits))
            if (portrait != null) control(portrait);
        // Reading the property in the condition fills the cached field, which is why the field can
        // be used as non-null here.
        if (LeftPortraitTransform != null) control(_leftPortraitTransform!);
        if (RightPortraitTransform != null) control(_rightPortraitTransform!);
    }

    /// <summary>
    /// Targeted at the view so that ForEachTweenTarget can pause or kill it; the linear ease leaves
    /// the timing curve to the inserted tweens.
    /// </summary>
    private Sequence NewSequence() => Tweens.Sequence().SetTarget(this).SetEase(Ease.Linear);

    private static Tweener<Vector2> MoveTo(RectTransform rect, Vector2 to, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration).SetTarget(rect);

    private static Tweener<float> Fade(CanvasGroup group, float to, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, to, duration).SetTarget(group);

    private static void SetActive(Component? part, bool active)
    {
        if (part != null) part.GameObject.SetActive(active);
    }

    /// <summary>
    /// Toggles the label's parent, so the plate behind the name appears and disappears with it. A
    /// label without a parent is left as it is.
    /// </summary>
    private static void SetNamePlateVisible(RodiduText? nameLabel, bool visible)
    {
        if (nameLabel != null && nameLabel.Transform.Parent != null) nameLabel.Transform.Parent.GameObject.SetActive(visible);
    }
}
