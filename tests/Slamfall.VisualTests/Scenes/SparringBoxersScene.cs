using Slamfall.Match.Scenes;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Rodidu.Audio;
using Slamfall.Audio;
using Slamfall.Tests.Game.Fighters.Sparring;

namespace Slamfall.VisualTests.Scenes;

/// <summary>Two procedural test boxers trading blows in a ring: one faces the viewer, the other is seen from behind.</summary>
public sealed class SparringBoxersScene : VisualTestScene
{
    // Slots of the face, hidden on the boxer seen from behind (slot colours are per skeleton).
    private static readonly string[] s_face = ["browL", "browR", "eyeL", "eyeR", "pupilL", "pupilR", "nose", "mouth", "chest"];

    public override string Name => "SparringBoxers";

    public override string Description => "two cartoon boxers trade punches through the hit-check exchange until one is knocked out";

    public override void Build(Scene scene)
    {
        new GameObject("Ring").AddComponent<RingBackdrop>();
        new GameObject("Sounds").AddComponent<SoundLoader>();
        var opponent = SparringBoxer.Create("Opponent", new Vector3(1080f, 800f, 0f));
        opponent.PunchDamage = 12f;
        opponent.PunchInterval = 1.1f;
        opponent.FirstPunchDelay = 0.9f;
        var player = SparringBoxer.Create("Player", new Vector3(820f, 1160f, 0f));
        player.PunchDamage = 30f;
        player.PunchInterval = 0.9f;
        player.FirstPunchDelay = 0.3f;
        var back = player.Skeleton!;
        back.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        back.SortingOrder = 20;
        opponent.Skeleton!.SortingOrder = 10;
        player.SkinName = "back";
        player.HiddenSlots = s_face;
        SparringMatch.Create(player, opponent);
    }
}
