/*
 * Steps through a NewsDialogue one entry at a time, with skeleton events, typing and taps sharing
 * one index and a few flags. A caller hands the dialogue to Initialize and then calls
 * PlayDialogue, which shows the first entry; the skeleton's events then reach OnSkeletonEvent,
 * which reveals the text and starts the typing. The end of the typing, natural or forced by a tap,
 * runs EndDialogueTextAnimation, which moves the index on. The next tap in OnAnyInput either shows
 * the entry that is now current or finishes the dialogue.
 */
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Audio;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Events;
using Rodidu.Inputs.Haptics;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Random;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.Spine.Extensions;
using Rodidu.Utils.Strings;
using Rodidu.Utils.TimeManagement;
using Engine.UI;
using Slamfall.GameStory;
using Slamfall.GameStory.Dialogue;
using Slamfall.GUI.Speech;

namespace Slamfall.GUI.NewsScene;

/// <summary>
/// The news broadcast after a fight: one skeleton holds the set (the anchor, the renegade, the dialogue box) and its
/// animations set the pace, through timeline events that show the box ("show_dialog_box") and type the line
/// ("anchor_talking", "renegade_talking", the float value the typing time). Taps skip the typing or go on; after the
/// last line a tap calls the news scene back.
/// </summary>
public class NewsDialogueView : RodiduSingleton<NewsDialogueView>
{
    /// <summary>
    /// Upper bound for the typing time carried by a talking event: a float of 12 is cut to 10
    /// seconds, a negative one to 0.
    /// </summary>
    public const float MaxDialogueTypewriterDuration = 10f;
    public const int ShortStringLengthThreshold = 80;
    public const float OpenNewsDialogueTapTimeout = 0.5f;
    public const float BetweenTapTimeout = 0.15f;
    public const string SkeletonChildName = "news_skeleton";
    public const string AnchorGenericNameStringKey = "anchor_generic_name";
    public const string AnchorPlaceholder = "{anchor}";
    public const string ShortSuffix = "_short";
    public const string SpeakerLabelName = "lbl_speaker";
    public const string TickerKey = "news_ticker";
    public const string TickerFlashKey = "news_ticker_flash";

    /// <summary>The show's name and strapline on the studio screen.</summary>
    public const string ScreenShowKey = "news_screen_show";
    public const string ScreenStrapKey = "news_screen_strap";
    public const string ScreenPictureName = "img_screen_subject";

    /// <summary>Delay before the typing starts, and the fade of the box's text when it shows.</summary>
    private const float TextDelay = 0.0675f;

    private SkeletonGraphic? _newsSkeleton;
    private RodiduText? _dialogueLabel;
    private RodiduText? _speakerLabel;
    private TapToContinueImage? _tapToContinueInset;
    private Image? _screenPicture;
    private RodiduTimer? _tapTimeout;
    /// <summary>
    /// Stays -1 until PlayDialogue makes it 0, and goes up by one when a line's typing ends, not
    /// when the next line is shown.
    /// </summary>
    private int _currentDialogueIndex = -1;
    /// <summary>
    /// True from the moment a line is shown, before its talking event arrives, so a tap in that gap
    /// also completes the line.
    /// </summary>
    private bool _textIsAnimating;
    private bool _textIsDone;
    /// <summary>
    /// One-shot flags: each is raised by its own timeline event, swallows the next matching show or
    /// talking event, and is then lowered.
    /// </summary>
    private bool _ignoreNextShowEvent;
    private bool _ignoreNextTalkingEvent;
    private bool _initialized;
    /// <summary>
    /// Name and id of the talking sound last started, kept so that a tap that cuts the typing short
    /// can stop that very sound.
    /// </summary>
    private string _talkingSfxName = "";
    private int _talkingSfxId = -1;
    /// <summary>
    /// The state that Awake subscribed to, kept so OnDestroy unsubscribes from the same object
    /// without asking the skeleton again.
    /// </summary>
    private AnimationState? _listenedState;
    private readonly DialogueTalkingSound _talkingSound = new("NewsDialogueView");

    public SkeletonGraphic? NewsSkeleton => SetProperty.FindChildSetIfNull(this, ref _newsSkeleton, SkeletonChildName);

    public RodiduText? DialogueLabel => SetProperty.FindChildSetIfNull(this, ref _dialogueLabel, "bg_dialogue_box/lbl_news_dialogue");

    /// <summary>The name of the line's speaker, on the box's tab.</summary>
    public RodiduText? SpeakerLabel => SetProperty.FindChildSetIfNull(this, ref _speakerLabel, "bg_dialogue_box/" + SpeakerLabelName);

    /// <summary>The studio screen's picture: the fighter of the reported fight.</summary>
    public Image? ScreenPicture => SetProperty.FindChildSetIfNull(this, ref _screenPicture, ScreenPictureName);

    public TapToContinueImage? TapToContinueInset => SetProperty.FindChildSetIfNull(this, ref _tapToContinueInset, "bg_dialogue_box/img_glove_inset");

    public virtual MusicController Music => MusicController.Instance;

    public virtual SoundController Sounds => SoundController.Instance;

    public NewsDialogue? Dialogue { get; private set; }

    public Action? OnDialogueComplete { get; private set; }

    public RodiduTimer? TapTimeout => _tapTimeout;

    public bool DialogueHasStarted { get; set; }

    public bool DialogueIsDone { get; set; }

    public int CurrentDialogueIndex => _currentDialogueIndex;

    public bool TextIsAnimating => _textIsAnimating;

    public bool TextIsDone => _textIsDone;

    /// <summary>
    /// Between the end of one line's typing and the next tap this is already the following entry,
    /// because the index has moved on.
    /// </summary>
    private StoryDialogueEntry? CurrentEntry => Dialogue?.GetDialogueEntry(_currentDialogueIndex);

    public bool Initialize() => Initialize(null);

    /// <summary>
    /// Succeeds once. A null dialogue is refused before the flag is set, so a later call with a
    /// real one still works; after a success each call returns false and keeps the first dialogue.
    /// Taps are ignored until this has succeeded.
    /// </summary>
    public virtual bool Initialize(NewsDialogue? dialogue)
    {
        if (_initialized) return false;
        if (dialogue is null)
        {
            RodiduDebug.LogError("NewsDialogueView.Initialize(NewsDialogue): ERROR! NewsDialogue cannot be null!");
            return false;
        }
        _initialized = true;
        SetupStoryDialogue(dialogue);
        return true;
    }

    public virtual void SetupStoryDialogue(NewsDialogue? dialogue)
    {
        // Setting the same object again must not blank text that is already showing.
        if (ReferenceEquals(dialogue, Dialogue)) return;
        Dialogue = dialogue;
        // Comes before the skeleton and label checks, so the studio picture is updated, or cleared
        // for a null dialogue, even when those are missing.
        ShowSubject(dialogue?.Subject);
        if (dialogue is null || NewsSkeleton == null) return;
        var label = DialogueLabel;
        if (label.IsNull()) return;
        label.Alpha = 0f;
        label.FadeAllCharactersTo(0f);
    }

    // The reported fighter's portrait badge, in its prestige look; the screen shows only its graphics without one.
    private void ShowSubject(CharacterTypeWithPrestige? subject)
    {
        var picture = ScreenPicture;
        if (picture.IsNull()) return;
        // No subject, or the Unused character, gives a null sprite, which also disables the image
        // below.
        var sprite = subject is { } fight && fight.Character != CharacterType.Unused
            ? CharacterPortraitSprites.ForPrestige(CharacterPortraitSprites.PortraitFolder + ProgressionController.GetAssetPrefixForCharacter(fight.Character)
                + CharacterPortraitSprites.PortraitSuffix, fight.PrestigeLevel)
            : null;
        picture.Sprite = sprite;
        picture.Enabled = sprite is not null;
    }

    public virtual void PlayDialogue(Action? onDialogueComplete)
    {
        // A second call is ignored along with its callback, so the first caller's callback stays
        // in place.
        if (DialogueHasStarted) return;
        DialogueHasStarted = true;
        OnDialogueComplete = onDialogueComplete;
        // Moves from "not started" to the first entry; this has to happen before CurrentEntry is
        // read below.
        if (_currentDialogueIndex == -1) _currentDialogueIndex = 0;
        ShowDialogueEntry(CurrentEntry);
    }

    /// <summary>
    /// Starts a line: its text (with "{anchor}" named), its talking cues (their "_short" forms for a text of at most
    /// 80 characters, when the skeleton has them) and its idle cues queued behind them.
    /// </summary>
    public virtual void ShowDialogueEntry(StoryDialogueEntry? dialogueEntry)
    {
        // A null entry leaves the flags and text alone, so the next tap is judged by the index.
        if (dialogueEntry is null) return;
        _textIsAnimating = true;
        _textIsDone = false;
        var label = DialogueLabel;
        if (label.IsAlive())
        {
            label.Alpha = 0f;
            // An entry without a string leaves the label's previous text in place.
            if (dialogueEntry.DialogueString is { } text) label.SetString(text);
            // The first character id names the speaker: an id "x" gives the key "x_name", and no
            // ids give the generic anchor name. The same key fills the placeholder in the text and
            // the speaker's tab, so both agree.
            var anchorKey = dialogueEntry.CharacterIds is { Count: > 0 } ids ? ids[0] + "_name" : AnchorGenericNameStringKey;
            label.ReplaceStringSwaps(new List<DynamicStringSwap> { DynamicStringSwap.SwapStringForKey(AnchorPlaceholder, anchorKey) });
            var speaker = SpeakerLabel;
            if (speaker.IsAlive()) speaker.SetStringKey(anchorKey);
        }
        HideTapToContinue();
        // Measured after the text and its swaps are set, since the length decides the cue: 80
        // characters pick the short form, 81 the full one. Without a label the full form is used.
        var suffix = label.IsAlive() && label.BuiltText.Length <= ShortStringLengthThreshold ? ShortSuffix : "";
        var skeleton = NewsSkeleton;
        // The line already counts as animating here, so without a usable skeleton a tap still
        // reveals the whole text and moves on.
        if (skeleton == null || !skeleton.Valid) return;
        var talking = new List<StoryDialogueEntry.AnimationData>();
        foreach (var cue in dialogueEntry.PortraitTalkingAnimations ?? [])
        {
            var named = cue;
            // The suffix is checked per cue, so a line can mix short and full animations when the
            // skeleton has only some short forms.
            if (skeleton.SkeletonData!.HasAnimation(cue.animationName + suffix)) named.animationName = cue.animationName + suffix;
            talking.Add(named);
        }
        var wait = skeleton.PlayAllAnimations(talking);
        if (wait is not null) wait.Complete += _ => EndDialogueEntry(dialogueEntry);
        foreach (var cue in dialogueEntry.PortraitIdleAnimations ?? []) skeleton.AddAnimation(cue.animationName, cue.looping, cue.trackIndex);
    }

    /// <summary>Called when a line's talking animation completes; a hook for subclasses.</summary>
    public virtual void EndDialogueEntry(StoryDialogueEntry? dialogueEntry)
    {
    }

    public virtual void OnAnyInput(AnyInputGiven controlEvent)
    {
        // Releases are dropped so that one press counts once, and taps after the end are dropped
        // so the callback is not run again.
        if (!_initialized || controlEvent.DidRelease || !DialogueHasStarted || DialogueIsDone) return;
        if (_tapTimeout is null || !_tapTimeout.IsFinished) return;
        var control = controlEvent.Control;
        // Trigger presses leave before the timer is reset, so they neither advance the dialogue
        // nor delay the next real tap.
        if (control is not null && (control.Path.Contains("leftTrigger", StringComparison.Ordinal) || control.Path.Contains("rightTrigger", StringComparison.Ordinal))) return;
        _tapTimeout.Reset(BetweenTapTimeout);
        Sounds.PlaySound("UI/transition_plink_1", RodiduRandom.Volume(), RodiduRandom.ExtremePitch());
        // The first tap during a line only completes it; going on takes another tap, at least
        // BetweenTapTimeout later.
        if (_textIsAnimating) EndDialogueTextAnimationEarly();
        else if (Dialogue is null || Dialogue.IsAfterLastDialogueEntry(_currentDialogueIndex))
        {
            _textIsAnimating = false;
            _textIsDone = false;
            // Set before the callback runs, so input arriving during or after it is turned away by
            // the first check.
            DialogueIsDone = true;
            OnDialogueComplete?.Invoke();
        }
        else ShowDialogueEntry(CurrentEntry);
        RodiduHapticsController.Instance.HandleButtonTap(true);
    }

    /// <summary>The skeleton's timeline events, in this order: sounds, the two ignore flags, the box, the talking.</summary>
    protected virtual void OnSkeletonEvent(TrackEntry entry, TimelineEvent e)
    {
        // Events that the sound controller handles as audio cues stop here and never reach the
        // names below.
        if (Sounds.HandleSpineAudioEvent(e)) return;
        switch (e.Name)
        {
            case "ignore_next_show_event":
                _ignoreNextShowEvent = true;
                return;
            case "ignore_next_talking_event":
                _ignoreNextTalkingEvent = true;
                return;
            // Reading the property in the guard also fills the backing field, which is why the
            // field can be used directly in this case and the talking one.
            case "show_dialog_box" when DialogueLabel != null:
                if (_ignoreNextShowEvent)
                {
                    _ignoreNextShowEvent = false;
                    return;
                }
                _dialogueLabel!.Alpha = 0f;
                _dialogueLabel.DOFade(1f, TextDelay);
                HideTapToContinue();
                return;
            case "anchor_talking" or "renegade_talking" when DialogueLabel != null:
                if (_ignoreNextTalkingEvent)
                {
                    _ignoreNextTalkingEvent = false;
                    return;
                }
                HideTapToContinue();
                // Just the first talking sound is played; null is passed when the entry has none.
                // The entry must be read now, as the typing's end callback moves the index.
                var sounds = CurrentEntry?.TalkingSounds;
                (_talkingSfxName, _talkingSfxId) = _talkingSound.Play(sounds is { Count: > 0 } ? sounds[0] : null);
                _dialogueLabel!.PlayTypewriterAnimation(Math.Clamp(e.Float, 0f, MaxDialogueTypewriterDuration), TextDelay, EndDialogueTextAnimation);
                return;
        }
    }

    protected virtual void EndDialogueTextAnimation()
    {
        _textIsAnimating = false;
        _textIsDone = true;
        // Both the natural and the early ending pass through here, so a line must reach this once;
        // a second pass would skip an entry.
        _currentDialogueIndex++;
        var inset = TapToContinueInset;
        if (inset.IsAlive()) inset.PlayFadeInAnimation(0.5f);
    }

    protected virtual void EndDialogueTextAnimationEarly()
    {
        _textIsAnimating = false;
        _textIsDone = true;
        // Clears flags whose events may not come now that the talking animation is cut, so they
        // cannot swallow the next line's events.
        _ignoreNextShowEvent = false;
        _ignoreNextTalkingEvent = false;
        if (!string.IsNullOrEmpty(_talkingSfxName)) Sounds.StopSoundNoPrefix(_talkingSfxName, _talkingSfxId);
        var label = DialogueLabel;
        if (label.IsAlive())
        {
            label.KillTweens();
            label.RemoveAllVertexEffects();
            // Visibility has two layers, the characters' own fade and the label's alpha; both must
            // be 1, as either could still be 0 when the tap comes.
            label.FadeAllCharactersTo(1f);
            label.Alpha = 1f;
        }
        var skeleton = NewsSkeleton;
        // Replaces the running talking cues at once instead of queueing behind them. It must come
        // before EndDialogueTextAnimation, which would make CurrentEntry the next line.
        if (skeleton != null && skeleton.Valid)
            foreach (var cue in CurrentEntry?.PortraitIdleAnimations ?? []) skeleton.SetAnimation(cue.animationName, cue.looping, cue.trackIndex);
        EndDialogueTextAnimation();
    }

    /// <summary>
    /// Looks up the skeleton's state once to subscribe, so the children must exist by now;
    /// NewsDialogueViewBuilder adds this component last for that order.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        SetSelfInstance(this);
        var skeleton = NewsSkeleton;
        if (skeleton != null && skeleton.AnimationState is { } state)
        {
            _listenedState = state;
            state.Event += OnSkeletonEvent;
        }
        var label = DialogueLabel;
        if (label.IsAlive())
        {
            label.Alpha = 0f;
            label.FadeAllCharactersTo(0f);
        }
        HideTapToContinue();
    }

    private void HideTapToContinue()
    {
        var inset = TapToContinueInset;
        if (inset.IsAlive()) inset.HideImmediate();
    }

    protected override void OnDestroy()
    {
        if (_listenedState is not null) _listenedState.Event -= OnSkeletonEvent;
        Engine.Tweening.Tweens.Kill(this);
        Engine.Tweening.Tweens.Kill(Transform);
    }

    protected override void OnEnable()
    {
        AnyInputGiven.AddListener(OnAnyInput);
        // Each time the view is enabled, taps are held off for half a second, so a press left over
        // from the previous screen does not skip the first line.
        RodiduTimer.CreateTimer(ref _tapTimeout, this, OpenNewsDialogueTapTimeout, true);
    }

    protected override void OnDisable() => AnyInputGiven.RemoveListener(OnAnyInput, 0);
}
