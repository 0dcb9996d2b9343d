using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Spine.Extensions;
using Slamfall.GameStory.Dialogue;

namespace Slamfall.GUI.Story;

/// <summary>
/// One speaker's portrait in the story dialogue: an animated skeleton or, on templates marked for it, a still image.
/// The view clones a template per speaker, moves, tints and stacks it, and has it play the cues of the lines that
/// name its speaker. The player's own portrait wears the player's current wardrobe.
/// </summary>
public class StoryDialoguePortrait : Behaviour
{
    public const string SkeletonChildName = "skeleton_portrait";
    public const string StaticChildName = "static_portrait";

    private RectTransform? _rectTransform;
    private SkeletonGraphic? _portrait;
    private Image? _staticPortrait;
    private bool _undressed;
    private StoryDialogueCharacter? _character;

    /// <summary>The wardrobe that dresses the player's portrait; none leaves it in its own colours.</summary>
    public static IPlayerWardrobe? Wardrobe { get; set; } = new PlayerWardrobe();

    internal static void ResetStatics() => Wardrobe = new PlayerWardrobe();

    public RectTransform? RectTransform => SetProperty.GetCachedRectTransform(this, ref _rectTransform);

    public string CharacterId { get; set; } = "";

    /// <summary>The place in the side's stack; 0 stands in front.</summary>
    public int PositionIndex { get; set; }

    public SkeletonGraphic? Portrait => SetProperty.FindChildSetIfNull(this, ref _portrait, SkeletonChildName);

    public Image? StaticPortrait => SetProperty.FindChildSetIfNull(this, ref _staticPortrait, StaticChildName);

    /// <summary>Set on the template: the image shows instead of the skeleton.</summary>
    public bool UseStaticPortrait { get; set; }

    public StoryDialogueCharacter? Character => _character;

    public bool IsVisible
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public StoryDialogueCharacter.CharacterSide Side => _character?.Side ?? StoryDialogueCharacter.CharacterSide.Right;

    public bool IsRight => Side == StoryDialogueCharacter.CharacterSide.Right;

    public virtual void Setup(StoryDialogueCharacter? character)
    {
        if (character is null || ReferenceEquals(character, _character)) return;
        _character = character;
        CharacterId = character.CharacterId;
        var skeleton = Portrait;
        if (skeleton != null)
        {
            skeleton.GameObject.SetActive(!UseStaticPortrait);
            if (character.PortraitData is not null) skeleton.SkeletonData = character.PortraitData;
            // A copy of the hidden template is still asleep: build its skeleton now so it can be dressed and animated.
            if (!skeleton.Valid) skeleton.Initialize();
            _undressed = CharacterId.Contains("player", StringComparison.OrdinalIgnoreCase);
            Dress();
        }
        var image = StaticPortrait;
        if (image != null)
        {
            image.GameObject.SetActive(UseStaticPortrait);
            if (character.StaticPortraitData is not null) image.Sprite = character.StaticPortraitData;
        }
        IsVisible = character.InitiallyVisible;
    }

    public virtual Color GetColor()
    {
        if (UseStaticPortrait)
        {
            var still = StaticPortrait;
            return still.IsAlive() ? still.Color : Color.White;
        }
        var portrait = Portrait;
        return portrait.IsAlive() ? portrait.Color : Color.White;
    }

    public virtual void SetColor(Color color)
    {
        var portrait = Portrait;
        if (portrait.IsAlive()) portrait.Color = color;
        var still = StaticPortrait;
        if (still.IsAlive()) still.Color = color;
    }

    /// <summary>A colour tween of the portrait; it dies with the portrait and pauses with the portrait's tweens.</summary>
    public virtual Tweener<Color> DOColor(Color endValue, float duration) =>
        Tweens.To(GetColor, SetColor, endValue, duration).SetLink(GameObject).SetTarget(this);

    // A dialogue sets its speakers up before it shows: a hidden portrait builds its skeleton only once it wakes, so
    // the player is dressed as soon as there is a skeleton to dress.
    protected override void Update() => Dress();

    private void Dress()
    {
        if (!_undressed || Wardrobe is null) return;
        var skeleton = Portrait;
        if (skeleton == null || !skeleton.Valid) return;
        _undressed = false;
        Wardrobe.SetPlayerCustomizations(skeleton);
    }

    public virtual void PlayStartingAnimations()
    {
        if (_character is not null) PlayAnimations(_character.PortraitStartingAnimations);
    }

    public virtual void PlayIdleAnimations(StoryDialogueEntry? dialogueEntry)
    {
        if (dialogueEntry is not null) PlayAnimations(dialogueEntry.PortraitIdleAnimations);
    }

    public virtual void PlayTalkingAnimations(StoryDialogueEntry? dialogueEntry)
    {
        if (dialogueEntry is not null) PlayAnimations(dialogueEntry.PortraitTalkingAnimations);
    }

    /// <summary>Clears every track whenever the list has cues, then plays the cues of this portrait's speaker in order.</summary>
    public virtual void PlayAnimations(List<StoryDialogueEntry.AnimationData>? animations)
    {
        if (animations is not { Count: > 0 }) return;
        ClearAllTracks();
        foreach (var cue in animations)
        {
            if (cue.characterId != CharacterId) continue;
            if (cue.addAnimation) AddAnimation(cue.animationName, cue.looping, cue.trackIndex);
            else SetAnimation(cue.animationName, cue.looping, cue.trackIndex);
        }
    }

    public virtual void ClearAllTracks()
    {
        var skeleton = Portrait;
        if (skeleton == null || UseStaticPortrait) return;
        skeleton.ClearAllTracks();
        skeleton.Skeleton?.SetToSetupPose();
    }

    public virtual TrackEntry? SetAnimation(string animationName, bool loop = false, int trackIdx = 0)
    {
        var skeleton = Portrait;
        if (skeleton == null || UseStaticPortrait) return null;
        return Guarded(() => skeleton.SetAnimation(animationName, loop, trackIdx));
    }

    public virtual TrackEntry? AddAnimation(string animationName, bool loop = false, int trackIdx = 0)
    {
        var skeleton = Portrait;
        if (skeleton == null || UseStaticPortrait) return null;
        return Guarded(() => skeleton.AddAnimation(animationName, loop, trackIdx));
    }

    // A cue the skeleton cannot play must never stop the dialogue.
    private static TrackEntry? Guarded(Func<TrackEntry?> play)
    {
        try
        {
            return play();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or KeyNotFoundException)
        {
            RodiduDebug.LogWarning("StoryDialoguePortrait: WARNING! " + e.Message);
            return null;
        }
    }
}
