namespace Rodidu.Utils.Random.Constants;

public static class RodiduRandomConstants
{
    /// <summary>
    /// Jump polynomial of the 128-bit xoroshiro generator. Saved mission sets are reproduced from it, so it is
    /// part of the generators' contract and must never change.
    /// </summary>
    public static readonly ulong[] JumpTable = [0xdf900294d8f554a5UL, 0x170865df4b3201fcUL];
}
