using Engine.Core;
using Rodidu.Scenes.Events;
using Rodidu.Scenes.Transitions;

namespace Slamfall.Tests.Framework.Scenes;

/// <summary>Writes down the three transition events as they are raised, with the transition flag and the frame rate at that moment.</summary>
public sealed class TransitionJournal
{
    public TransitionJournal()
    {
        SceneTransitionStarted.AddListener(_ => Write("started"));
        SceneTransitionEnding.AddListener(_ => Write("ending"));
        SceneTransitionEnded.AddListener(_ => Write("ended"));
    }

    public List<string> Entries { get; } = new();

    public void Write(string what) =>
        Entries.Add($"{what} transitioning={SceneTransitionController.IsSceneTransitioning} fps={Time.TargetFrameRate}");

    public IEnumerable<string> Names => Entries.Select(e => e.Split(' ')[0]);
}
