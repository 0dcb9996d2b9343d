namespace Rodidu.Rewards;

/// <summary>The wallet's arithmetic: a balance stays between 0 and the largest 64-bit amount, whatever is added.</summary>
internal static class WalletMath
{
    public static long Apply(long balance, Int128 change) => (long)Int128.Clamp(balance + change, 0, long.MaxValue);
}
