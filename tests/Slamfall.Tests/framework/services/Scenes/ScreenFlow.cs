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
    public ScreenFlow()
    {
        World = new GameWorld();
        Music = new GameObject("Music").AddComponent<RecordingMusicController>();
        Controller = new GameObject("SceneFlow").AddComponent<SlamfallSceneStateController>();
        Transitions = TransitionRig.LoadGameTransitionScene();
        ScreenA = Screen("TestScreenA", MusicType.TitleMusic);
        ScreenB = Screen("TestScreenB", MusicType.TitleMusic);
        ScreenC = Screen("TestScreenC", MusicType.NewsMusic);
        Journal = new TransitionJournal();
    }

    public GameWorld World { get; }
    public RecordingMusicController Music { get; }
    public SlamfallSceneStateController Controller { get; }
    public SceneTransitionController Transitions { get; }
    public TestScreenState ScreenA { get; }
    public TestScreenState ScreenB { get; }
    public TestScreenState ScreenC { get; }
    public TransitionJournal Journal { get; }

    public SceneStateMachine Machine => Controller.StateMachine!;

    /// <summary>Puts the game on <paramref name="screen"/> as if it had been switched to, its music playing.</summary>
    public void StartOn(TestScreenState screen)
    {
        SceneManager.LoadScene(screen.ScenesToLoad[0], LoadSceneMode.Additive);
        Machine.ActiveScenes.AppendAll(screen.ScenesToLoad);
        Machine.SetSceneState(screen);
        Music.PlayMusic(screen.ScenesMusicType);
        Music.Calls.Clear();
        Controller.CurrentFPS = Controller.DefaultFPS;
    }

    public bool SwitchTo(TestScreenState screen, Action? beforeLoad = null) =>
        Machine.SetStartScenesTransitionState(TransitionType.WipeOutLeft, TransitionType.WipeInLeft, screen, beforeLoad);

    /// <summary>Runs frames until the transition has ended.</summary>
    public void Settle() => World.Host.RunUntil(() => Journal.Names.LastOrDefault() == "ended", 5f);

    public void Dispose() => World.Dispose();

    private TestScreenState Screen(string name, MusicType music)
    {
        SceneManager.Register(name, _ => new GameObject(name + "Root"));
        return new TestScreenState(Controller, name, music);
    }
}
