using Rodidu.Audio;

namespace Slamfall.GameStory.Dialogue;

/// <summary>
/// Starts a line's talking sound for a view. A line that names no sound plays nothing, and the view says so once
/// instead of asking the sound service for a sound without a name.
/// </summary>
public sealed class DialogueTalkingSound
{
    private readonly string _owner;
    private bool _warned;

    public DialogueTalkingSound(string owner) => _owner = owner;

    /// <summary>The full name and instance id of the sound started, or ("", -1) when the sound names nothing.</summary>
    public (string Name, int Id) Play(StoryDialogueEntry.AudioData? sound)
    {
        if (sound is { } s && !string.IsNullOrWhiteSpace(s.soundName)) return SoundController.Instance.PlaySound(s.ToGenericAudioData());
        if (!_warned)
        {
            _warned = true;
            RodiduDebug.LogWarning(_owner + ": WARNING! A dialogue line names no talking sound; it plays none.");
        }
        return ("", -1);
    }
}
