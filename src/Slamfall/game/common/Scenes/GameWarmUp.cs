using Rodidu.Utils.Extensions.Json;

namespace Slamfall.Scenes;

/// <summary>What the desktop program gets ready on a worker while its window opens: nothing the game reads changes.</summary>
public static class GameWarmUp
{
    public static void Run()
    {
        StoredTypesWarmUp.Run();
    }
}
