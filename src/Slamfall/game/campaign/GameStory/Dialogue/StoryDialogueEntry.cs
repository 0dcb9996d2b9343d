using System.Globalization;
using Rodidu.Utils.Spine.Extensions;
using Rodidu.Utils.Strings;

namespace Slamfall.GameStory.Dialogue;

/// <summary>
/// One line of a story or news dialogue: who speaks it, its text, the cues the speakers play while it types and once
/// it is complete, and the talking sounds. A new line holds no lists.
/// </summary>
public class StoryDialogueEntry
{
    /// <summary>The key a line gets when its own text builds to nothing: line index, speakers, prestige level.</summary>
    public const string DefaultEntryKeyFormat = "story_entry_{0}_{1}_{2}";

    /// <summary>One skeleton-animation cue of a dialogue entry or cutscene.</summary>
    public struct AnimationData : IAnimationCue
    {
        public string characterId;
        public string animationName;
        public bool looping;
        public int trackIndex;

        /// <summary>Queue behind the track's current entry instead of replacing it.</summary>
        public bool addAnimation;

        readonly string IAnimationCue.AnimationName => animationName;
        readonly bool IAnimationCue.Looping => looping;
        readonly int IAnimationCue.TrackIndex => trackIndex;
        readonly bool IAnimationCue.AddAnimation => addAnimation;

        public override readonly string ToString() =>
            string.Format("AnimationData({0}, {1}, loop: {2}, track: {3}, add: {4})", characterId, animationName, looping, trackIndex, addAnimation);
    }

    /// <summary>One talking sound of a speaker; two or more variants make the sound service pick one.</summary>
    public struct AudioData
    {
        public string characterId;

        /// <summary>A name as the sound service takes it, without "Sounds/".</summary>
        public string soundName;

        public int variants;
        public bool loop;

        public readonly Rodidu.Audio.AudioData ToGenericAudioData() =>
            new(soundName ?? "", 1f, 1f, loop, 256, 0f, null, variants);
    }

    /// <summary>Everything one line holds, in the order an editor shows it.</summary>
    public struct StoryDialogueEntryData
    {
        public List<string>? CharacterIds;
        public DynamicString? DialogueString;
        public List<AnimationData>? IdleAnimations;
        public List<AnimationData>? TalkingAnimations;
        public List<AudioData>? TalkingSounds;
    }

    private StoryDialogueEntryData _data;

    public List<string>? CharacterIds { get => _data.CharacterIds; set => _data.CharacterIds = value; }

    public DynamicString? DialogueString { get => _data.DialogueString; set => _data.DialogueString = value; }

    /// <summary>Played on the speakers once the whole text is on screen.</summary>
    public List<AnimationData>? PortraitIdleAnimations { get => _data.IdleAnimations; set => _data.IdleAnimations = value; }

    /// <summary>Played on the speakers while the text is revealed.</summary>
    public List<AnimationData>? PortraitTalkingAnimations { get => _data.TalkingAnimations; set => _data.TalkingAnimations = value; }

    public List<AudioData>? TalkingSounds { get => _data.TalkingSounds; set => _data.TalkingSounds = value; }

    public static StoryDialogueEntry BuildStoryDialogueEntry(StoryDialogueEntryData entryData, int prestigeLevel, int entryIndex) =>
        BuildStoryDialogueEntry(null, entryData, prestigeLevel, entryIndex);

    /// <summary>
    /// The given line, or a new one, holding a copy of <paramref name="entryData"/>. A text that builds to nothing
    /// gets the key "story_entry_{index}_{speakers}_{prestige}", the speakers joined by "_".
    /// </summary>
    public static StoryDialogueEntry BuildStoryDialogueEntry(StoryDialogueEntry? dialogueEntry, StoryDialogueEntryData entryData, int prestigeLevel, int entryIndex)
    {
        var entry = dialogueEntry ?? new StoryDialogueEntry();
        entry._data = entryData;
        var text = entry.DialogueString;
        if (text is null || text.IsNullOrWhiteSpace())
        {
            var speakers = entryData.CharacterIds is null ? "" : string.Join("_", entryData.CharacterIds);
            var key = string.Format(CultureInfo.InvariantCulture, DefaultEntryKeyFormat, entryIndex, speakers, prestigeLevel);
            if (text is null) entry.DialogueString = new DynamicString(key);
            else text.StringKey = key;
        }
        return entry;
    }

    public virtual void AddIdleAnimation(string characterId, string animationName, bool loop = true, int trackIdx = 0, bool addAnimation = true) =>
        (_data.IdleAnimations ??= new()).Add(Cue(characterId, animationName, loop, trackIdx, addAnimation));

    public virtual void AddTalkingAnimation(string characterId, string animationName, bool loop = true, int trackIdx = 0, bool addAnimation = true) =>
        (_data.TalkingAnimations ??= new()).Add(Cue(characterId, animationName, loop, trackIdx, addAnimation));

    public virtual void AddTalkingSounds(string characterId, string soundName, int variants = 5, bool loop = false) =>
        (_data.TalkingSounds ??= new()).Add(new AudioData { characterId = characterId, soundName = soundName, variants = variants, loop = loop });

    internal static AnimationData Cue(string characterId, string animationName, bool loop, int trackIdx, bool addAnimation) => new()
    {
        characterId = characterId,
        animationName = animationName,
        looping = loop,
        trackIndex = trackIdx,
        addAnimation = addAnimation,
    };
}
