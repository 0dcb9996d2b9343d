using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Utils.Properties;
using Slamfall.GameStory;

namespace Slamfall.GUI.MatchSelectScene.Buttons;

/// <summary>
/// An opponent's photo pinned to the board. It shows the fight's photo (the locked photo while locked), its caption,
/// and its board elements: the unlocked ones once the opponent is unlocked, the targeted ones while it is the next
/// fight and once beaten, the beaten ones once beaten, all from the opponent's normal fight; its news clippings
/// once the opponent was ever beaten; an opponent never met is not on the board at all. While
/// highlighted the photo sways about its y and z axes. Its click opens the opponent's case file.
/// </summary>
public class CrazyBoardPhotoButton : CrazyBoardItemButton
{
    public const string PhotoPath = "img_photo";

    private RectTransform? _photoTransform;
    private Image? _photo;
    private Tweener<float>? _startHighlightLoop1;
    private Tweener<float>? _startHighlightLoop2;
    private Tweener<float>? _highlightLoop1;
    private Tweener<float>? _highlightLoop2;
    private Sequence? _resetRotationTween;

    public CharacterType Character { get; set; } = CharacterType.Invalid;

    // The caption is written on the photo, so it grows and sways with it.
    protected override string _textObjectPath => PhotoPath + "/btn_lbl";

    public List<GameObject> UnlockedBoardElements { get; } = new();
    public List<GameObject> TargetedBoardElements { get; } = new();

    /// <summary>What marks the fight to play next: shown while it is targeted and not yet beaten.</summary>
    public List<GameObject> NextFightBoardElements { get; } = new();
    public List<GameObject> BeatenBoardElements { get; } = new();

    /// <summary>The news of the opponent's first defeat: it stays on the board through the later prestige levels.</summary>
    public List<GameObject> NewsBoardElements { get; } = new();

    public RectTransform? PhotoTransform => SetProperty.FindChildSetIfNull(this, ref _photoTransform, PhotoPath);

    public Image? Photo => SetProperty.FindChildSetIfNull(this, ref _photo, PhotoPath);

    public override RectTransform? ScaledTransform => PhotoTransform;

    protected override Image? AlphaImage => Photo;

    protected override string ItemLogName => nameof(CrazyBoardPhotoButton);

    public bool IsSwaying => _highlightLoop1 != null || _highlightLoop2 != null || _startHighlightLoop1 != null || _startHighlightLoop2 != null;

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        var progression = ProgressionController.Instance;
        var met = progression.GetCharacterCompletion(Character, 0);
        RememberRestPlacement();
        SetupBoardElements(met, progression.TargettedCharacter.Character == Character);
        GameObject.SetActive(met != ProgressionCompletion.Locked);
        return true;
    }

    /// <summary>The photo, the caption and which board elements show, from the opponent's normal fight.</summary>
    public virtual void SetupBoardElements(ProgressionCompletion completion, bool targeted)
    {
        var photo = Photo;
        if (photo.IsAlive()) photo.Sprite = ProgressionController.Instance.GetPhotoForCharacter(Character, 0, true);
        if (Text != null) SetStringKey(ProgressionController.GetInfoPrefixForCharacter(Character) + "story_title");
        foreach (var element in UnlockedBoardElements) ShowHideElement(element, completion != ProgressionCompletion.Locked);
        var beaten = completion.IsBeaten();
        foreach (var element in NewsBoardElements) ShowHideElement(element, beaten);
        foreach (var element in TargetedBoardElements) ShowHideElement(element, targeted || beaten);
        foreach (var element in NextFightBoardElements) ShowHideElement(element, targeted && !beaten);
        foreach (var element in BeatenBoardElements) ShowHideElement(element, beaten);
    }

    /// <summary>A clipping is shown or hidden as a clipping; anything else is switched on or off.</summary>
    public virtual void ShowHideElement(GameObject? element, bool show)
    {
        if (element.IsNull()) return;
        var article = element.GetComponent<CrazyBoardArticle>();
        if (article.IsAlive()) article.ShowHideArtcle(show);
        else element.SetActive(show);
    }

    public virtual void ClickButton() => base.Click();

    protected override void Click() => ClickButton();

    protected override void KillBeforeHighlight() => _hideHighlightSequence?.Kill();

    protected override void KillBeforeUnhighlight() => StopHighlightLoopAnimation(0.275f);

    protected override void OnHighlightShown() => StartHighlightLoopAnimation(0f);

    /// <summary>The sway: out to -30° about y and -5° about z, then back and forth between ±30° and ±5° for ever.</summary>
    public virtual void StartHighlightLoopAnimation(float delay)
    {
        _resetRotationTween?.Kill();
        _startHighlightLoop1?.Kill();
        _startHighlightLoop2?.Kill();
        var photo = PhotoTransform;
        if (photo.IsNull()) return;
        _startHighlightLoop1 = photo.TweenLocalRotationY(-30f, 1.5f).SetRelative().SetEase(Ease.OutQuad).SetDelay(delay).SetLink(GameObject);
        _startHighlightLoop1.OnComplete(() =>
        {
            _highlightLoop1 = photo.TweenLocalRotationY(60f, 3f).SetRelative().SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetLink(GameObject);
            _highlightLoop1.OnKill(() => _highlightLoop1 = null);
        }).OnKill(() => _startHighlightLoop1 = null);
        _startHighlightLoop2 = photo.TweenLocalRotation(-5f, 2f).SetRelative().SetEase(Ease.OutQuad).SetDelay(delay).SetLink(GameObject);
        _startHighlightLoop2.OnComplete(() =>
        {
            _highlightLoop2 = photo.TweenLocalRotation(10f, 4f).SetRelative().SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetLink(GameObject);
            _highlightLoop2.OnKill(() => _highlightLoop2 = null);
        }).OnKill(() => _startHighlightLoop2 = null);
    }

    /// <summary>Stops the sway and turns the photo back to its rest rotation over <paramref name="duration"/>.</summary>
    public virtual void StopHighlightLoopAnimation(float duration)
    {
        _showHighlightSequence?.Kill();
        _hideHighlightSequence?.Kill();
        KillLoopSequences();
        _resetRotationTween?.Kill();
        var photo = PhotoTransform;
        if (photo.IsNull()) return;
        var reset = Tweens.Sequence();
        reset.Join(photo.TweenLocalRotationY(0f, duration).SetEase(Ease.InOutQuad));
        reset.Join(photo.TweenLocalRotation(DefaultRotation, duration).SetEase(Ease.InOutQuad));
        reset.SetLink(GameObject).OnKill(() => _resetRotationTween = null);
        _resetRotationTween = reset;
    }

    public virtual void KillLoopSequences()
    {
        _startHighlightLoop1?.Kill();
        _startHighlightLoop2?.Kill();
        _highlightLoop1?.Kill();
        _highlightLoop2?.Kill();
    }
}
