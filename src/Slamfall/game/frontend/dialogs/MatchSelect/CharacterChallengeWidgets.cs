using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Challenges;

namespace Slamfall.GUI;

/// <summary>A challenge state's picture of a star.</summary>
public sealed record ChallengeStarSpriteState(ChallengeCompletion StateCompletion, Sprite? StateSprite);

/// <summary>One challenge star of the case file: its picture follows its completion.</summary>
public class CharacterChallengeStar : Behaviour
{
    private Image? _image;

    public ChallengeCompletion Completion { get; set; } = ChallengeCompletion.Incomplete;

    public List<ChallengeStarSpriteState> SpriteStates { get; } = new();

    public Image? StarImage
    {
        get
        {
            if (_image == null) _image = GetComponent<Image>();
            return _image;
        }
    }

    /// <summary>The first state of this completion that has a picture gives the picture; an image showing none yet is left alone.</summary>
    public virtual void UpdateStarImage()
    {
        var image = StarImage;
        if (image.IsNull() || image.Sprite == null) return;
        foreach (var state in SpriteStates)
        {
            if (state.StateCompletion != Completion || state.StateSprite == null) continue;
            if (image.Sprite != state.StateSprite) image.Sprite = state.StateSprite;
            return;
        }
    }
}

/// <summary>One challenge row of the case file: its star and its text.</summary>
public class CharacterChallengeLabel : Behaviour
{
    private ChallengeCompletion _completion = ChallengeCompletion.Incomplete;

    public CharacterChallengeStar? ChallengeStar { get; set; }

    public RodiduText? ChallengeLabel { get; set; }

    /// <summary>The row's state; the star takes it too.</summary>
    public ChallengeCompletion Completion
    {
        get => _completion;
        set
        {
            _completion = value;
            if (ChallengeStar.IsAlive()) ChallengeStar.Completion = value;
        }
    }

    public virtual void UpdateChallengeLabel(string challengeKey, List<DynamicStringSwap> stringSwaps)
    {
        if (ChallengeStar.IsAlive()) ChallengeStar.UpdateStarImage();
        if (ChallengeLabel.IsAlive()) ChallengeLabel.SetString(new DynamicString(challengeKey, stringSwaps.ToArray()));
    }
}

/// <summary>The best grade's stars under an opponent's photo: empty, earned, or all gold for the full grade.</summary>
public class CharacterPhotoMatchGradeWidget : Behaviour
{
    public const int MaxGrade = 3;

    private Sequence? _stampSequence;

    public int MatchGrade { get; set; }

    public Image?[] GradeStars { get; set; } = [];

    /// <summary>Exactly three pictures: empty, earned, earned with the full grade.</summary>
    public Sprite?[] GradeStarStates { get; set; } = [];

    public virtual void UpdateGradeStars()
    {
        if (GradeStars.Length == 0 || GradeStarStates.Length != 3) return;
        for (var i = 0; i < GradeStars.Length; i++)
        {
            var star = GradeStars[i];
            if (star.IsNull()) continue;
            star.Sprite = i < MatchGrade ? GradeStarStates[MatchGrade >= MaxGrade ? 2 : 1] : GradeStarStates[0];
        }
    }

    public void HideStars()
    {
        for (var i = 0; i < MatchGrade && i < GradeStars.Length; i++)
            if (GradeStars[i] != null) GradeStars[i]!.Enabled = false;
    }

    /// <summary>The earned stars stamped down one after another over <paramref name="totalDuration"/>, after <paramref name="delay"/>.</summary>
    public void PlayStarStampAnimation(float totalDuration, float delay)
    {
        _stampSequence?.Kill();
        var sequence = Tweens.Sequence();
        var count = Math.Min(MatchGrade, GradeStars.Length);
        for (var i = 0; i < count; i++)
        {
            var star = GradeStars[i];
            if (star.IsNull()) continue;
            star.Transform.LocalScale = new Vector3(10f);
            star.Color = star.Color.WithAlpha(0f);
            var at = count == 0 ? 0f : totalDuration / count * (i + 1);
            sequence.InsertCallback(at, () => star.Enabled = true);
            sequence.Insert(at, star.Transform.TweenLocalScale(1f, 0.25f).SetEase(Ease.OutQuad));
            sequence.Insert(at, star.TweenAlpha(1f, 0.2f).SetEase(Ease.OutQuad));
        }
        sequence.SetDelay(delay).SetEase(Ease.Linear).SetTarget(this).SetLink(GameObject);
        _stampSequence = sequence;
    }
}
