using Engine.Core;
using Rodidu.Scenes;

namespace Slamfall.Tests.Framework.Scenes;

/// <summary>The root controller of a test screen: its scenes are given, and it can be told to fail its set-up.</summary>
public sealed class TestScreenController : ASceneController<TestScreenController>
{
    public static bool FailInitialize;

    public int ScenesAsked { get; private set; }

    public static TestScreenController Create(string name = "TestScreen")
    {
        var go = new GameObject(name);
        return go.AddComponent<TestScreenController>();
    }

    public override bool Initialize() => !FailInitialize;

    public override SceneCollection GetActiveScenes()
    {
        ScenesAsked++;
        return new SceneCollection(GameObject.Scene?.Name ?? "");
    }
}
