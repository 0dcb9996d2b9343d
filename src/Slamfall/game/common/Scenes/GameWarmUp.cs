using Rodidu.Utils.Extensions.Json;
using Rodidu.Utils.Strings;
using Slamfall.Audio;

namespace Slamfall.Scenes;

/// <summary>
/// What the desktop program gets ready on workers while its window opens, each in the order the launch needs it: the
/// first screens' sounds and the string table on one, the serializer's contracts on another. Nothing the game reads
/// changes: the sounds are the ones the launch would make, the rest only compiles code.
/// </summary>
public static class GameWarmUp
{
    public static void Run() =>
        Parallel.Invoke(
            static () =>
            {
                GameSounds.MakeFirstScreens();
                StringTableText.WarmUp();
            },
            StoredTypesWarmUp.Run);
}
