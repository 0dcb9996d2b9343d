using Rodidu.Utils.Extensions.Json;
using Rodidu.Utils.Strings;

namespace Slamfall.Scenes;

/// <summary>
/// What the desktop program gets ready on workers while its window opens, each in the order the launch needs it: the
/// string table on one, the serializer's contracts on another. Nothing the game reads changes: it only compiles code.
/// The sounds wait for the launch, which knows whether a sound device opened.
/// </summary>
public static class GameWarmUp
{
    public static void Run() =>
        Parallel.Invoke(
            StringTableText.WarmUp,
            StoredTypesWarmUp.Run);
}
