/*
 * Compares what the mixer still puts out after a short effects burst has ended, first dry and then
 * through the reverb snapshot. PeakAfterBurst does both runs on the one rig, so mixer state
 * carries over between them.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class ReverbSendTests : IDisposable
{
    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // A 50 ms burst on the effects group, then the loudest frame mixed well after it ended.
    private float PeakAfterBurst(bool reverb)
    {
        if (reverb) _rig.Mixer.FindSnapshot(AudioMixer.SfxGroupName, "Reverb")!.TransitionTo(0f);
        var source = _rig.Source(AudioRig.Constant(0.5f, 0.05f), AudioMixer.SfxGroupName);
        source.Play();
        // Six frames must outlast the 50 ms clip. The check that follows makes sure the peak
        // measured later is not the burst itself.
        _rig.Host.RunFrames(6);
        Assert.False(source.IsPlaying);
        var peak = 0f;
        for (var i = 0; i < 5; i++)
        {
            _rig.Host.RunFrames(1);
            peak = Math.Max(peak, _rig.Peak());
        }
        return peak;
    }

    [Fact]
    public void A_dry_sound_stops_dead_and_through_the_reverb_snapshot_it_leaves_a_tail()
    {
        // The dry run has to come first, since the snapshot stays in force on the shared mixer
        // once applied.
        var dry = PeakAfterBurst(reverb: false);
        var tail = PeakAfterBurst(reverb: true);

        Assert.Equal(0f, dry);
        Assert.InRange(tail, 0.005f, 0.5f);
        Assert.True(_rig.Mixer.FindGroup(AudioMixer.SfxGroupName)!.ReverbSend > 0f);
        Assert.Equal(0f, _rig.Mixer.FindGroup(AudioMixer.MusicGroupName)!.EffectiveReverbSend);
    }
}
