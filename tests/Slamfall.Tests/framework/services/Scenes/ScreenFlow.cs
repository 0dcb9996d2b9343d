using Engine.Core;
using Rodidu.Audio.Enums;
using Rodidu.Scenes.States;
using Rodidu.Scenes.Transitions;
using Slamfall.Scenes.States;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Scenes;

/// <summary>
/// The game's scene flow over test screens: the scene-flow controller, the transition scene and three screens
/// "TestScreenA" (title music), "TestScreenB" (title music) and "TestScreenC" (news music), each a scene of its own.
/// </summary>
public sealed class ScreenFlow : IDisposable
{
    /// <param name="frameworkOnly">The framework's own controller in place of the game's, for the framework's start-up.</param>
    public ScreenFlow(bool frameworkOnly = false)
    {
        World = new GameWorld();
        Music = new GameObject("Music").AddComponent<RecordingMusicController>();
        var flow = new GameObject("SceneFlow");
        Base = frameworkOnly ? flow.AddComponent<FrameworkSceneStateController>() : flow.AddComponent<SlamfallSceneStateController>();
        Transitions = TransitionRig.LoadGameTransitionScene();
        ScreenA = Screen("TestScreenA", MusicType.TitleMusic);
        ScreenB = Screen("TestScreenB", MusicType.TitleMusic);
        ScreenC = Screen("TestScreenC", MusicType.NewsMusic);
        Journal = new TransitionJournal();
    }

    public GameWorld World { get; }
    public RecordingMusicController Music { get; }
    public SceneStateController Base { get; }
    public SlamfallSceneStateController Controller => (SlamfallSceneStateController)Base;
    public SceneTransitionController Transitions { get; }
    public TestScreenState ScreenA { get; }
    public TestScreenState ScreenB { get; }
    public TestScreenState ScreenC { get; }
    public TransitionJournal Journal { get; }

    public SceneStateMachine Machine => Base.StateMachine!;

    /// <summary>Puts the game on <paramref name="screen"/> as if it had been switched to, its music playing.</summary>
    public void StartOn(TestScreenState screen)
    {
        SceneManager.LoadScene(screen.ScenesToLoad[0], LoadSceneMode.Additive);
        Machine.ActiveScenes.AppendAll(screen.ScenesToLoad);
        Machine.SetSceneState(screen);
        Music.PlayMusic(screen.ScenesMusicType);
        Music.Calls.Clear();
        Base.CurrentFPS = Base.DefaultFPS;
    }

    public bool SwitchTo(TestScreenState screen, Action? beforeLoad = null) =>
        Machine.SetStartScenesTransitionState(TransitionType.WipeOutLeft, TransitionType.WipeInLeft, screen, beforeLoad);

    /// <summary>Runs frames until the transition has ended.</summary>
    public void Settle() => World.Host.RunUntil(() => Journal.Names.LastOrDefault() == "ended", 5f);

    public void Dispose() => World.Dispose();

    private TestScreenState Screen(string name, MusicType music)
    {
        SceneManager.Register(name, _ => new GameObject(name + "Root"));
        return new TestScreenState(Base, name, music);
    }
}
