using Engine.Audio;
using Rodidu.Audio;

namespace Slamfall.Audio;

/// <summary>The groups the sound table is levelled by: every clip of a group is made equally loud.</summary>
public enum SoundGroup
{
    Punches,
    Player,
    Whooshes,
    Calls,
    Voices,
    Crowd,
    Ui,
    Music,
}

/// <summary>
/// Which group a clip belongs to, found from its path alone (so a new row of the table is levelled without a
/// word), and how loud each group is made: effects by their loudest 400 ms, music over the whole track. The
/// effects bus adds 1 dB at full volume and the music bus takes 9 dB off; the targets leave room for both, so a
/// fight's usual sounds together stay under the limiter.
/// </summary>
public static class SoundGroups
{
    /// <summary>No effect peaks above this on its own (-3 dBFS): a short click levelled by loudness stays clear of the limiter.</summary>
    public const float PeakCeiling = 0.708f;

    // The music bus takes 9 dB off, so a track's drum hits may reach higher in the clip.
    private const float MusicPeakCeiling = 0.95f;

    /// <summary>The highest peak a clip of the group is given.</summary>
    public static float CeilingOf(SoundGroup group) => group == SoundGroup.Music ? MusicPeakCeiling : PeakCeiling;

    // The air a punch moves: heard with every punch thrown, so well under the hits that land.
    private static readonly string[] WhooshNames = ["Generic/windup_punch", "Generic/throw_punch", "Generic/punch_whiff"];

    // The glove landing, the guard taking it and the bodies falling: the main feedback of a fight.
    private static readonly string[] PunchNames =
        ["Generic/punch_jab", "Generic/punch_hook", "Generic/block", "Generic/perfect_block", "Generic/impact_", "Generic/mat_impact", "Player/special_hit"];

    /// <summary>The loudness a group's clips are made to, in LUFS.</summary>
    public static float TargetLufs(SoundGroup group) => group switch
    {
        // In front: what the player's hands do and what they hit. A landed punch is one voice (plays of a family in
        // one frame join), so a hit carries its whole level alone; a hook lands at about -3 dBFS.
        SoundGroup.Punches => -19.5f,
        // The player's own moves and signals (whooshes, dodges, the special bar, the get-up) sit just behind the hits.
        SoundGroup.Player => -23.5f,
        // A fight throws more punches than it lands, so the whooshes sit about 10 dB under a hit.
        SoundGroup.Whooshes => -30f,
        // The announcer and the ring bell carry the match's news, so they stay over the talk.
        SoundGroup.Calls => -25f,
        // Babble and mumbles run under the fight, heard but never masking a hit.
        SoundGroup.Voices => -26.5f,
        // The crowd and its cameras are a bed under everything.
        SoundGroup.Crowd => -27.5f,
        // Buttons and wipes are mostly heard alone over the menu music, so they need little level.
        SoundGroup.Ui => -29f,
        // Measured over the whole track, before the music bus takes its 9 dB off: below every effect.
        _ => -21f,
    };

    /// <summary>
    /// Scales a freshly made clip to its group's loudness, turned down further if that would peak over its
    /// group's ceiling; silence stays silent.
    /// </summary>
    public static void Level(string path, Span<float> samples, int sampleRate)
    {
        var group = Of(path);
        var lufs = group == SoundGroup.Music ? Loudness.Integrated(samples, sampleRate) : Loudness.Momentary(samples, sampleRate);
        var peak = Loudness.Peak(samples);
        if (lufs <= Loudness.Silent || !float.IsFinite(peak)) return;
        var gain = MathF.Min(MathF.Pow(10f, (TargetLufs(group) - lufs) / 20f), CeilingOf(group) / peak);
        foreach (ref var s in samples) s *= gain;
    }

    /// <summary>The group of a resource path ("Sounds/Generic/punch_hook_2", "Music/title_music").</summary>
    public static SoundGroup Of(string path)
    {
        if (path.StartsWith("Music/", StringComparison.Ordinal)) return SoundGroup.Music;
        var name = path.StartsWith(SoundController.SoundsPrefix, StringComparison.Ordinal) ? path[SoundController.SoundsPrefix.Length..] : path;
        foreach (var punch in PunchNames)
            if (name.StartsWith(punch, StringComparison.Ordinal)) return SoundGroup.Punches;
        foreach (var whoosh in WhooshNames)
            if (name.StartsWith(whoosh, StringComparison.Ordinal)) return SoundGroup.Whooshes;
        if (name.StartsWith("UI/", StringComparison.Ordinal)) return SoundGroup.Ui;
        if (name.StartsWith("Generic/", StringComparison.Ordinal) || name.StartsWith("Player/", StringComparison.Ordinal)) return SoundGroup.Player;
        if (name.StartsWith("Match/crowd", StringComparison.Ordinal) || name.StartsWith("Match/camera", StringComparison.Ordinal)) return SoundGroup.Crowd;
        if (name.StartsWith("Match/", StringComparison.Ordinal)) return SoundGroup.Calls;
        // Dialogue, the coach and every opponent's own folder.
        return SoundGroup.Voices;
    }
}
