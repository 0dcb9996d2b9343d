using Engine.Core;

namespace Slamfall.Tests.Support;

/// <summary>A plain component that owns pumps, timers and requests in tests.</summary>
public sealed class OwnerBehaviour : Behaviour
{
    public static OwnerBehaviour Create(string name = "Owner") => new GameObject(name).AddComponent<OwnerBehaviour>();
}
