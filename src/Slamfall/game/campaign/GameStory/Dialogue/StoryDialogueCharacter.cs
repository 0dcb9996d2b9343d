using Engine.Skeleton;
using Engine.UI;
using Rodidu.Utils.Strings;

namespace Slamfall.GameStory.Dialogue;

/// <summary>One speaker of a story dialogue: the id lines use for it, its name plate, its portrait and its side.</summary>
public class StoryDialogueCharacter
{
    public enum CharacterSide
    {
        Left = 0,
        Right = 10,
    }

    /// <summary>An id containing "player" (any letter case) marks the player's fighter, dressed in the player's wardrobe.</summary>
    public string CharacterId { get; set; } = "";

    public DynamicString CharacterNameString { get; set; } = new("");

    private SkeletonData? _portraitData;
    private string? _portraitSkeleton;

    /// <summary>The animated portrait; one named by its skeleton file is read when first asked for.</summary>
    public SkeletonData? PortraitData
    {
        get
        {
            if (_portraitSkeleton is null) return _portraitData;
            _portraitData = SkeletonDataCache.Get(_portraitSkeleton);
            _portraitSkeleton = null;
            return _portraitData;
        }
    }

    /// <summary>The still portrait, for portrait slots that show an image.</summary>
    public Sprite? StaticPortraitData { get; private set; }

    public CharacterSide Side { get; set; } = CharacterSide.Right;

    /// <summary>False: the portrait enters the stage the first time its speaker talks.</summary>
    public bool InitiallyVisible { get; private set; } = true;

    public List<StoryDialogueEntry.AnimationData>? PortraitStartingAnimations { get; private set; } = new();

    public bool IsRight => Side == CharacterSide.Right;

    public virtual void SetPortraitData(SkeletonData? portraitData)
    {
        _portraitData = portraitData;
        _portraitSkeleton = null;
    }

    /// <summary>The portrait is the skeleton file of this name, read only when a dialogue first shows it.</summary>
    public virtual void SetPortraitSkeleton(string? skeletonName)
    {
        _portraitData = null;
        _portraitSkeleton = string.IsNullOrEmpty(skeletonName) ? null : skeletonName;
    }

    public virtual void SetStaticPortraitData(Sprite? staticPortraitData) => StaticPortraitData = staticPortraitData;

    public virtual void SetInitiallyVisible(bool initiallyVisible) => InitiallyVisible = initiallyVisible;

    /// <summary>Appends a cue that replaces the track's animation, for this speaker's own id.</summary>
    public virtual void AddStartingAnimation(string animationName, bool loop = false, int trackIdx = 0) =>
        (PortraitStartingAnimations ??= new()).Add(StoryDialogueEntry.Cue(CharacterId, animationName, loop, trackIdx, false));
}
