/*
 * Adds a coloured flag to the title button's highlight. Highlighting and unhighlighting each own a
 * sequence, and each pauses the other's before starting, so that two tweens do not pull the flag's
 * colour in different directions. The flag is an optional child: without it the base animations
 * still run.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Utils.Properties;

namespace Slamfall.GUI.TitleScene.Buttons;

/// <summary>The title's fight button: its flag lights from deep blue to white with the highlight, and it clicks with a boost sound.</summary>
public class CampaignButton : TitleSceneButton
{
    public const string ButtonFlagPath = "btn_flag";
    public const int CampaignTranslation = 75;

    public static readonly Color FlagColor = new(0.082f, 0.094f, 0.82f, 1f);

    private Image? _buttonFlag;
    private Sequence? _flagIn;
    private Sequence? _flagOut;

    public Image? ButtonFlag => SetProperty.FindChildSetIfNull(this, ref _buttonFlag, ButtonFlagPath);

    public override void PlayClickSound() => Sounds.PlaySound("UI/boost_activate", 1f, 1f);

    public override void PlayHighlightAnimation()
    {
        var flag = ButtonFlag;
        // Restarts the fade from deep blue, even if an earlier fade left the flag partly white.
        if (HighlightGlow != null && flag.IsAlive()) flag.Color = FlagColor;
        _flagOut?.Pause();
        base.PlayHighlightAnimation();
        if (flag.IsAlive()) Run(ref _flagIn, () => Tweens.Sequence().Insert(0f, flag.TweenColor(Color.White, 0.3f).SetEase(Ease.OutQuad)));
    }

    public override void PlayUnhighlightAnimation()
    {
        _flagIn?.Pause();
        base.PlayUnhighlightAnimation();
        var flag = ButtonFlag;
        // No reset here: the fade starts from the current colour, so a highlight cut short turns
        // back from where it was, in half the time the way in takes.
        if (flag.IsAlive()) Run(ref _flagOut, () => Tweens.Sequence().Insert(0f, flag.TweenColor(FlagColor, 0.15f).SetEase(Ease.OutQuad)));
    }

    protected override Sequence BuildShowHighlight() => BuildShowHighlight(CampaignTranslation);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Ends the tweens that target the flag. The field is read instead of the property, which
        // would search for the child during destruction.
        if (_buttonFlag != null) Tweens.Kill(_buttonFlag);
    }
}
