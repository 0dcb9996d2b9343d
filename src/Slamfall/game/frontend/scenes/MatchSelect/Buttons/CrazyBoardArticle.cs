using Engine.Core;
using Engine.UI;
using Rodidu.Unlockables.Requirements;
using Rodidu.Utils.Properties;
using Slamfall.Scenes;

namespace Slamfall.GUI.MatchSelectScene.Buttons;

/// <summary>
/// A newspaper clipping on the board. It shows once every display requirement is met; hidden, it lets taps through
/// to the board and only its challenge star (uncompleted) stays. Its click opens the clipping in the article viewer.
/// </summary>
public class CrazyBoardArticle : CrazyBoardItemButton
{
    public const string ArticleImagePath = "ArticleImage";
    public const string ChallengeStarPath = "ChallengeStar";

    private Image? _articleImage;
    private Image? _challengeStar;
    private bool _visible = true;

    /// <summary>The full-size clipping the viewer opens.</summary>
    public Sprite? ArticleSprite { get; set; }

    public Sprite? UncompletedSprite { get; set; }
    public Sprite? CompletedSprite { get; set; }

    public List<GameObject> AdditionalElements { get; } = new();

    public List<AUnlockableRequirement> DisplayRequirements { get; } = new();

    /// <summary>The clipping's own image: the mask that catches taps while the clipping shows.</summary>
    public Image? ArticleMask => Image;

    public Image? ArticleImage => SetProperty.FindChildSetIfNull(this, ref _articleImage, ArticleImagePath);

    public Image? ChallengeStar => SetProperty.FindChildSetIfNull(this, ref _challengeStar, ChallengeStarPath);

    public bool IsVisible => _visible;

    public override MatchSelectController? CrazyboardController
    {
        get
        {
            var own = base.CrazyboardController;
            return own != null ? own : MatchSelectController.GetInstance();
        }
        set => base.CrazyboardController = value;
    }

    public override RectTransform? ScaledTransform
    {
        get
        {
            var image = ArticleImage;
            return image.IsNull() ? null : (RectTransform)image.Transform;
        }
    }

    protected override Image? AlphaImage => ArticleImage;

    // The trace lines call a clipping a challenge article.
    protected override string ItemLogName => "CrazyBoardChallengeArticle";

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        if (base.CrazyboardController == null) CrazyboardController = MatchSelectController.GetInstance();
        RememberRestPlacement();
        CheckDisplayRequirements();
        return true;
    }

    /// <summary>Shown when every requirement is met (or there are none), else hidden.</summary>
    public virtual void CheckDisplayRequirements() => ShowHideArtcle(CrazyBoardDrawing.AllMet(DisplayRequirements));

    public virtual void ShowHideArtcle(bool show)
    {
        if (show) ShowArticle();
        else HideArticle();
    }

    public virtual void ShowArticle() => SetShown(true);

    public virtual void HideArticle() => SetShown(false);

    protected override void KillBeforeHighlight()
    {
        _showHighlightSequence?.Kill();
        _hideHighlightSequence?.Kill();
    }

    protected override void KillBeforeUnhighlight() => KillBeforeHighlight();

    private void SetShown(bool show)
    {
        _visible = show;
        var mask = ArticleMask;
        if (mask.IsAlive()) mask.RaycastTarget = show;
        Interactable = show;
        var star = ChallengeStar;
        if (star.IsAlive())
        {
            var sprite = show ? CompletedSprite : UncompletedSprite;
            if (sprite != null) star.Sprite = sprite;
        }
        var image = ArticleImage;
        if (image.IsAlive()) image.GameObject.SetActive(show);
        foreach (var element in AdditionalElements)
            if (element != null) element.SetActive(show);
    }
}
