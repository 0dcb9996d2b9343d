/*
 * Runs whole screen switches through the state machine and checks the order of events, the frame
 * rate, the music and the scenes left active. A test usually puts ScreenFlow on ScreenA with
 * StartOn, asks for a switch, and calls Settle, which runs frames until the journal's last entry
 * is "ended". StartOn empties the recorded music calls, so what is found afterwards was caused by
 * the test's own steps.
 */
using Engine.Core;
using Rodidu.Audio.Enums;
using Rodidu.Scenes;
using Rodidu.Scenes.Transitions;

namespace Slamfall.Tests.Framework.Scenes;

public sealed class ScreenSwitchTests : IDisposable
{
    private readonly ScreenFlow _flow = new();

    public void Dispose() => _flow.Dispose();

    [Fact]
    public void A_switch_covers_the_screen_at_60_fps_swaps_the_scenes_and_uncovers_the_new_screen_at_30()
    {
        _flow.StartOn(_flow.ScreenA);

        // The callback writes to the same journal as the event listeners, which places the moment
        // of full cover between "started" and "ending".
        Assert.True(_flow.SwitchTo(_flow.ScreenB, () => _flow.Journal.Write("covered")));
        _flow.Settle();

        Assert.Equal(new[]
        {
            "started transitioning=True fps=60",
            "covered transitioning=True fps=60",
            "ending transitioning=True fps=30",
            "ended transitioning=False fps=30",
        }, _flow.Journal.Entries);
        Assert.Same(_flow.ScreenB, _flow.Machine.CurrentState);
        // The machine's list and the engine's loaded scenes are separate records, so both are
        // checked: a scene could leave one and stay in the other.
        Assert.Equal(new[] { "TestScreenB" }, _flow.Machine.ActiveScenes.SceneNames);
        Assert.False(SceneManager.IsLoaded("TestScreenA"));
        Assert.True(SceneManager.IsLoaded("TestScreenB"));
        Assert.Same(_flow.ScreenA, _flow.Machine.PreviousSceneState);
    }

    [Theory]
    [InlineData("TestScreenB", new string[0])]
    [InlineData("TestScreenC", new[] { "fade 0", "play NewsMusic" })]
    public void The_music_fades_and_changes_only_when_the_new_screen_has_other_music(string target, string[] calls)
    {
        _flow.StartOn(_flow.ScreenA);
        // ScreenA and ScreenB share the title music, so an unchanged MusicGuid shows that the
        // track played on and was not started afresh. ScreenC has news music and takes the other
        // row.
        var handle = _flow.Music.MusicGuid;

        _flow.SwitchTo(target == "TestScreenB" ? _flow.ScreenB : _flow.ScreenC);
        _flow.Settle();

        Assert.Equal(calls, _flow.Music.Calls);
        if (calls.Length == 0) Assert.Equal(handle, _flow.Music.MusicGuid);
    }

    [Fact]
    public void Music_starts_once_the_old_scenes_are_gone_when_the_old_screen_had_none()
    {
        _flow.StartOn(_flow.ScreenA);
        _flow.Music.FadeMusicTo(0f, 0.1f);
        // The fade above is recorded itself, because title music is still playing at that point.
        // Clearing the list again means a lone "play NewsMusic" shows that the switch added no
        // fade of its own.
        _flow.Music.Calls.Clear();

        _flow.SwitchTo(_flow.ScreenC);
        _flow.Settle();

        Assert.Equal(new[] { "play NewsMusic" }, _flow.Music.Calls);
    }

    [Fact]
    public void Going_back_returns_to_the_remembered_screen_which_stays_remembered()
    {
        _flow.StartOn(_flow.ScreenA);
        _flow.SwitchTo(_flow.ScreenB);
        _flow.Settle();

        _flow.Controller.SwitchToPreviousScene();
        _flow.Settle();
        Assert.Same(_flow.ScreenA, _flow.Machine.CurrentState);
        // Going from A to B remembers A. Going back makes A current but does not remember B, so
        // the second call below leads to A again.
        Assert.Same(_flow.ScreenA, _flow.Machine.PreviousSceneState);
        Assert.Equal(new[] { "TestScreenA" }, _flow.Machine.ActiveScenes.SceneNames);

        _flow.Controller.SwitchToPreviousScene();
        // The journal already ends in "ended" from the switch before, so this wait is only
        // meaningful because a new switch writes "started" first.
        _flow.Settle();
        Assert.Same(_flow.ScreenA, _flow.Machine.CurrentState);
    }

    [Fact]
    public void A_switch_without_a_target_or_while_another_runs_is_refused_and_the_active_scenes_stay_whole()
    {
        _flow.StartOn(_flow.ScreenA);
        // No switch is running yet, so this refusal is due to the missing target alone.
        Assert.False(_flow.Machine.SetStartScenesTransitionState(TransitionType.WipeOutLeft, TransitionType.WipeInLeft, null));
        Assert.Same(_flow.ScreenA, _flow.Machine.CurrentState);
        _flow.SwitchTo(_flow.ScreenB);
        // Three frames leave the switch to B under way, so the next request meets a running
        // transition. The single "started" checked at the end shows that neither refused request
        // raised the event.
        _flow.World.Host.RunFrames(3);

        Assert.False(_flow.SwitchTo(_flow.ScreenC));
        _flow.Settle();

        Assert.Contains(_flow.World.Lines(LogKind.Warning), l => l.Contains("the switch to TestScreenCState is refused", StringComparison.Ordinal));
        Assert.Same(_flow.ScreenB, _flow.Machine.CurrentState);
        Assert.Equal(new[] { "TestScreenB" }, _flow.Machine.ActiveScenes.SceneNames);
        Assert.Single(_flow.Journal.Names, n => n == "started");
    }

    [Fact]
    public void A_screen_loaded_over_the_current_one_unloads_nothing_and_adds_its_scenes()
    {
        _flow.StartOn(_flow.ScreenA);

        // The cast selects the overload that takes the scenes to unload; a bare null could also
        // stand for the callback. Null here means that nothing is unloaded, so A stays in the list
        // ahead of B.
        _flow.Machine.SetStartScenesTransitionState(TransitionType.FadeOut, TransitionType.FadeIn, _flow.ScreenB, (SceneCollection?)null);
        _flow.Settle();

        Assert.Equal(new[] { "TestScreenA", "TestScreenB" }, _flow.Machine.ActiveScenes.SceneNames);
        Assert.True(SceneManager.IsLoaded("TestScreenA"));
    }

    [Fact]
    public void A_screen_whose_scene_cannot_load_still_comes_up_after_an_error()
    {
        _flow.StartOn(_flow.ScreenA);
        // The state is built directly, without registering its scene as ScreenFlow does for its
        // own three, so the load must fail.
        var broken = new TestScreenState(_flow.Controller, "NotRegistered", MusicType.None);

        _flow.SwitchTo(broken);
        _flow.Settle();

        Assert.Same(broken, _flow.Machine.CurrentState);
        Assert.False(SceneTransitionController.IsSceneTransitioning);
        Assert.Contains(_flow.World.Lines(LogKind.Error), l => l.Contains("Scene 'NotRegistered' failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Setting_the_frame_rate_target_sets_the_engines()
    {
        // 45 differs from the 60 and 30 that a switch sets, so a match cannot be left over from
        // one.
        _flow.Controller.CurrentFPS = 45;

        Assert.Equal((45, 45), (_flow.Controller.CurrentFPS, Time.TargetFrameRate));
    }
}
