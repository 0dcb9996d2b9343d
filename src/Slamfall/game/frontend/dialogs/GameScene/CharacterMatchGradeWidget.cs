using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.Utils.Random;

namespace Slamfall.GUI;

/// <summary>
/// The grade stamp on the results folder: one picture of the grade's set, drawn at random, slammed down by
/// <see cref="PlayStarStampAnimation"/>. A grade whose set is empty shows no stamp.
/// </summary>
public class CharacterMatchGradeWidget : Behaviour
{
    public const string StampSound = "UI/results_stamp";
    public const int StampSoundVariants = 5;

    private Sequence? _stampAnimation;

    public int MatchGrade { get; set; }
    public Image? GradeStamp { get; set; }
    public Sprite[] ZeroStarStamps { get; set; } = [];
    public Sprite[] OneStarStamps { get; set; } = [];
    public Sprite[] TwoStarStamps { get; set; } = [];
    public Sprite[] ThreeStarStamps { get; set; } = [];

    public virtual SoundController Sounds => SoundController.Instance;

    public Sequence? StampAnimation => _stampAnimation;

    public Sprite[] StampsForGrade(int grade) => grade switch
    {
        0 => ZeroStarStamps,
        1 => OneStarStamps,
        2 => TwoStarStamps,
        _ => ThreeStarStamps,
    };

    /// <summary>Shows one stamp of the grade's set; an empty set hides the stamp rather than pick from nothing.</summary>
    public virtual void UpdateGradeStamp()
    {
        if (GradeStamp.IsNull()) return;
        var stamps = StampsForGrade(MatchGrade);
        if (stamps.Length == 0)
        {
            HideStamp();
            return;
        }
        GradeStamp.Enabled = true;
        GradeStamp.Sprite = stamps[RodiduRandom.Range(0, stamps.Length)];
    }

    public void HideStamp()
    {
        if (GradeStamp.IsAlive()) GradeStamp.Enabled = false;
    }

    public void PlayStarStampAnimation(float delay)
    {
        var stamp = GradeStamp;
        if (stamp.IsNull()) return;
        // A hidden stamp (an empty set) stays hidden.
        var show = stamp.Sprite != null && StampsForGrade(MatchGrade).Length > 0;
        stamp.Transform.LocalScale = new Vector3(10f, 10f, 10f);
        stamp.Color = stamp.Color.WithAlpha(0f);
        if (_stampAnimation is not null && _stampAnimation.IsActive)
        {
            _stampAnimation.Restart();
            return;
        }
        _stampAnimation = Tweens.Sequence()
            .InsertCallback(0f, () => stamp.Enabled = show)
            .Insert(0f, stamp.Transform.TweenLocalScale(1f, 0.25f).SetEase(Ease.OutQuad)
                .OnComplete(() => Sounds.PlayRandomSound(StampSound, StampSoundVariants, 1f, RodiduRandom.Range(0.95f, 1.05f), false, 256, 0f)))
            .Insert(0f, stamp.TweenAlpha(1f, 0.2f).SetEase(Ease.OutQuad))
            .SetDelay(delay)
            .SetEase(Ease.Linear)
            .SetAutoKill(false)
            .SetTarget(this);
    }

    protected override void OnDestroy()
    {
        _stampAnimation?.Kill();
        Tweens.Kill(this);
    }
}
