namespace Slamfall.GameStory.Dialogue;

/// <summary>One entry of a story dialogue. So far only its skeleton-animation cues.</summary>
public class StoryDialogueEntry
{
    /// <summary>One skeleton-animation cue of a dialogue entry or cutscene.</summary>
    public struct AnimationData
    {
        public string characterId;
        public string animationName;
        public bool looping;
        public int trackIndex;

        /// <summary>Queue behind the track's current entry instead of replacing it.</summary>
        public bool addAnimation;

        public override readonly string ToString() =>
            string.Format("AnimationData({0}, {1}, loop: {2}, track: {3}, add: {4})", characterId, animationName, looping, trackIndex, addAnimation);
    }
}
