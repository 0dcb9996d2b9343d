using System.Numerics;
using Slamfall.Tests.Game.Opponents;

namespace Slamfall.VisualTests.Scenes;

/// <summary>The scripted ring player as the fighter scenes show it: in front, seen from behind, and never going down.</summary>
internal static class RingsidePlayer
{
    private static readonly string[] s_face = ["browL", "browR", "eyeL", "eyeR", "pupilL", "pupilR", "nose", "mouth", "chest"];

    public static RingPlayer Create(Vector3 position)
    {
        var player = RingPlayer.Create(position);
        var back = player.Skeleton!;
        back.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        back.SortingOrder = 20;
        return player;
    }

    /// <summary>Once the player has woken: a health it never runs out of, and the back skin with the face hidden.</summary>
    public static void SeenFromBehind(RingPlayer player)
    {
        player.MaxHealthStat!.Base = 1e6f;
        player.Health = player.MaxHealth;
        if (player.Skeleton!.Skeleton is not { } body) return;
        body.SetSkin("back");
        foreach (var name in s_face)
            if (body.FindSlot(name) is { } slot) slot.Color = slot.Color.WithAlpha(0f);
    }
}
