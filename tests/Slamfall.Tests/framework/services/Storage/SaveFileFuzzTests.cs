/*
 * Feeds thousands of damaged or odd files to LoadStorage and accepts just two outcomes: the file
 * loads and stays untouched, or it is reset with one report and then loads. Mutate derives each
 * case from one valid signed save, using a generator with a fixed seed, so a failing case number
 * can be reproduced. The rows of the theory each walk through the same sequence and try only their
 * own share. After a successful load ReadEverything calls the getters, which must not throw on any
 * stored value.
 */
using System.Text;
using Rodidu.Storage;
using Rodidu.Utils.Extensions;

namespace Slamfall.Tests.Framework.Storage;

public sealed class SaveFileFuzzTests : IDisposable
{
    private const int Cases = 3000;
    /// <summary>
    /// The values are raw JSON in compact form, so a save signed over this text passes its
    /// checksum.
    /// </summary>
    private static readonly (string Key, string Value)[] Members =
    [
        ("count", "3"), ("volume", "0.5"), ("name", "\"Zoë\""), ("on", "true"), ("mode", "\"Borderless\""),
        ("when", "\"2024-05-01T08:30:00Z\""), ("wallet", "{\"GivenRewardIds\":[],\"EarnedCurrency\":{\"fedcred\":120,\"exp\":45}}"),
        ("list", "[1,2.5,\"x\",null,[{}]]"),
    ];

    private static readonly string[] Keys = [.. Members.Select(m => m.Key), "missing"];

    /// <summary>
    /// Raw JSON texts put in place of a member's value: numbers at or beyond the range of common
    /// types, half a surrogate pair, dates that do not exist and values of the wrong kind.
    /// Nested(60) stays below the 65 levels at which the deep nesting cases begin.
    /// </summary>
    private static readonly string[] OddValues =
    [
        "1e400", "-1e400", "-0", "1.7976931348623157e309", "99999999999999999999999999999999999999999999", "-9223372036854775809",
        "18446744073709551616", "0.000000000000000000000000000000000000000000001", "\"\"", "\"\\ud800\"", "\"NaN\"", "\"-Infinity\"",
        "\"2024-13-45T99:00:00\"", "\" 12 \"", "null", "true", "{}", "[]", "{\"Type\":{\"Id\":\"one\"}}", Nested(60),
    ];

    private readonly SaveFolder _folder = new(printLogs: false);
    /// <summary>
    /// Set at the start of the test, before the first Mutate, which builds its cases from it.
    /// </summary>
    private byte[] _valid = [];

    public void Dispose() => _folder.Dispose();

    // The cases are shared out over rows (each row makes every case from one seed and tries its own), so the test
    // runs in as many shares side by side.
    private const int Parts = 4;

    /// <summary>
    /// The rows must cover 0 to Parts - 1; a number left out would silently skip a quarter of the
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_damaged_or_odd_save_either_loads_or_is_reset_and_nothing_escapes(int part)
    {
        _valid = Encoding.UTF8.GetBytes(Signed(EntriesText(Members)));
        var random = new System.Random(1234);

        for (var i = 0; i < Cases; i++)
        {
            // Runs before the skip so that every row draws the same random numbers, which keeps
            // case i identical in all of them.
            var (kind, bytes) = Mutate(random);
            if (i % Parts != part) continue;
            File.WriteAllBytes(_folder.PathOf("fuzz"), bytes);
            // The reports pile up over the cases, so the count taken here separates this case's
            // reports from earlier ones.
            var errorsBefore = _folder.ErrorDetails().Count();

            var loaded = new RodiduStorageData("fuzz");
            // Failed assertions are exceptions as well, so they are caught here and reported with
            // the case number and kind.
            var failure = Record.Exception(() =>
            {
                var valid = loaded.LoadStorage();
                var resets = _folder.ErrorDetails().Skip(errorsBefore).ToArray();
                if (valid)
                {
                    Assert.Empty(resets);
                    Assert.Equal(bytes, File.ReadAllBytes(_folder.PathOf("fuzz")));
                    ReadEverything(loaded);
                }
                else
                {
                    Assert.Single(resets, r => r.StartsWith("fuzz_-_", StringComparison.Ordinal));
                    // The reset must leave a file on disk that passes its own checksum.
                    Assert.True(new RodiduStorageData("fuzz").LoadStorage());
                }
            });
            Assert.True(failure is null, $"case {i} ({kind}): {failure}");
        }
    }

    /// <summary>
    /// A case need not be damaged: the odd value true put in for "on" gives back the valid save
    /// even with the old checksum. That is why the test accepts either outcome and does not expect
    /// a reset by kind.
    /// </summary>
    private (string Kind, byte[] Bytes) Mutate(System.Random random) => random.Next(7) switch
    {
        0 => ("truncated", _valid[..random.Next(_valid.Length)]),
        1 => ("bytes flipped", Flip(random)),
        2 => ("odd value, old checksum", Encoding.UTF8.GetBytes(Signed(WithOddValue(random), signedOver: EntriesText(Members)))),
        3 => ("odd value, signed", Encoding.UTF8.GetBytes(Signed(WithOddValue(random)))),
        4 => ("deep nesting", Encoding.UTF8.GetBytes(Nested(random.Next(65, 5000)))),
        5 => ("invalid UTF-8", InvalidUtf8(random)),
        _ => ("byte-order mark", [.. (random.Next(2) == 0 ? new byte[] { 0xEF, 0xBB, 0xBF } : [0xFF, 0xFE]), .. _valid]),
    };

    private byte[] Flip(System.Random random)
    {
        var bytes = (byte[])_valid.Clone();
        // Flips one bit in 1 to 5 places; two flips of the same bit cancel out.
        for (var n = random.Next(1, 6); n > 0; n--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return bytes;
    }

    private static string WithOddValue(System.Random random)
    {
        // The array is cloned because its tuples are changed in place, which would otherwise alter
        // Members for all later cases.
        var members = ((string Key, string Value)[])Members.Clone();
        members[random.Next(members.Length)].Value = OddValues[random.Next(OddValues.Length)];
        return EntriesText(members);
    }

    private static string EntriesText((string Key, string Value)[] members) =>
        "{" + string.Join(",", members.Select(m => "\"" + m.Key + "\":" + m.Value)) + "}";

    // Signed over the text as written: odd values whose stored form is written differently fail the test and reset.
    private static string Signed(string entries, string? signedOver = null) =>
        entries[..^1] + ",\"" + RodiduStorageData.DefaultChecksumKey + "\":\"" + (signedOver ?? entries).GetStableHashCode() + "\"}";

    private byte[] InvalidUtf8(System.Random random)
    {
        // In order: a lead byte without its continuation, a byte UTF-8 never uses, a continuation
        // byte alone, an encoded surrogate, and a code point above U+10FFFF.
        byte[][] bad = [[0xC3, 0x28], [0xFF], [0x80], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80]];
        var at = random.Next(_valid.Length);
        return [.. _valid[..at], .. bad[random.Next(bad.Length)], .. _valid[at..]];
    }

    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    // One getter per reading rule; failed conversions cost an exception each, so the narrow integer forms are left out.
    private static void ReadEverything(RodiduStorageData data)
    {
        foreach (var key in Keys)
        {
            // The results are dropped, since only an escaping exception counts.
            data.GetBool(key);
            data.GetUlong(key);
            data.GetFloat(key);
            data.GetString(key);
            data.GetDateTime(key);
            data.GetEnum<DayOfWeek>(key);
            data.GetObject<Dictionary<string, long>>(key);
        }
    }
}
