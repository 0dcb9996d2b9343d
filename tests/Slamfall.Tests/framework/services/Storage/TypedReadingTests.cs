/*
 * Tests what the typed getters of a save file return for stored JSON of fitting and unfitting
 * kinds. Most tests set a value on a file loaded through SaveFolder, whose auto-save writes it at
 * once, and load the same name again to play a restart. A value that does not fit gives the
 * caller's default, the zero member of an enumeration or an empty collection, depending on the
 * getter and the stored kind, and the error log is checked along with it. Read turns the getters'
 * results into text, so that one table can cover them all.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Core;
using Rodidu.Storage;
using Slamfall.Tests.Framework.Extensions;

namespace Slamfall.Tests.Framework.Storage;

public sealed class TypedReadingTests : IDisposable
{
    /// <summary>
    /// Stands in the tables for a getter that gave back its caller's default; Read produces it.
    /// </summary>
    private const string Failed = "(caller's default)";

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public enum WindowSetting
    {
        Normal = 0,
        Borderless = 1,
        Windowed = 2,
    }

    /// <summary>
    /// The members are separate bits, so Red and Blue together make 5, which has no name of its own
    /// and has to be stored as a list of names.
    /// </summary>
    [Flags]
    public enum Paint
    {
        None = 0,
        Red = 1,
        Green = 2,
        Blue = 4,
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2. 300 does not
    /// fit a byte, which ends at 255, and 18446744073709551615 is the largest ulong and too big for
    /// a long. The 42-digit number fits no integer type but keeps all its digits when read as a
    /// string.
    /// </summary>
    [Theory]
    [InlineData("300", "Int", "300")]
    [InlineData("300", "Byte", Failed)]
    [InlineData("300", "Float", "300")]
    [InlineData("300", "Bool", "True")]
    [InlineData("0", "Bool", "False")]
    [InlineData("300", "String", "300")]
    [InlineData("300", "DateTime", Failed)]
    [InlineData("2.5", "Int", "2")]
    [InlineData("3.5", "Int", "4")]
    [InlineData("-2.5", "Long", "-2")]
    [InlineData("2.5", "String", "2.5")]
    [InlineData("1e300", "Int", Failed)]
    [InlineData("true", "Int", "1")]
    [InlineData("true", "String", "True")]
    [InlineData("\"12\"", "Int", "12")]
    [InlineData("\"1.5\"", "Double", "1.5")]
    [InlineData("\"12x\"", "Int", Failed)]
    [InlineData("\" TRUE \"", "Bool", "True")]
    [InlineData("\"yes\"", "Bool", Failed)]
    [InlineData("\"2024-05-01T08:30:00Z\"", "DateTime", "2024-05-01T08:30:00.0000000Z")]
    [InlineData("\"2024-05-01T08:30:00Z\"", "String", "2024-05-01T08:30:00Z")]
    [InlineData("\"soon\"", "DateTime", Failed)]
    [InlineData("null", "String", "")]
    [InlineData("{\"a\":1}", "String", "{\n  \"a\": 1\n}")]
    [InlineData("{\"a\":1}", "Int", Failed)]
    [InlineData("[1]", "Bool", Failed)]
    [InlineData("18446744073709551615", "Ulong", "18446744073709551615")]
    [InlineData("18446744073709551615", "Long", Failed)]
    [InlineData("123456789012345678901234567890123456789012", "String", "123456789012345678901234567890123456789012")]
    [InlineData("123456789012345678901234567890123456789012", "Long", Failed)]
    public void Stored_values_read_as_the_asked_type_the_same_on_every_device(string storedJson, string getter, string expected)
    {
        // A comma-decimal culture must change nothing: values read culture-free.
        using var culture = new CultureScope("de-DE");
        var data = _folder.Load("storage");
        // The value is stored before the log is cleared, so the error check below sees only what
        // the reads logged.
        data.SetObject("value", JsonNode.Parse(storedJson));
        _folder.World.Log.Clear();

        // Reads the value from memory first and then from a newly loaded file, since the two may
        // hold it in different forms but must give the same result.
        var inThisRun = Read(data, getter);
        var afterRestart = Read(_folder.Load("storage"), getter);

        Assert.Equal(expected, inThisRun);
        Assert.Equal(expected, afterRestart);
        // Works in both directions: a failed conversion must log this line, and a successful one
        // must not.
        Assert.Equal(expected == Failed, _folder.Errors.Any(l => l.StartsWith("RodiduSystemExtensions.ConvertValue(): Exception Caught", StringComparison.Ordinal)));
        // An entry of the wrong type is not a damaged file, so no invalid-file report may be sent.
        Assert.Empty(_folder.ErrorDetails());
    }

    [Fact]
    public void Values_set_under_one_language_read_back_under_another()
    {
        // French writes decimals with a comma, so 0.75 formatted by culture would not read back as
        // the same number.
        using (new CultureScope("fr-FR"))
        {
            var data = _folder.Load("settings");
            data.SetFloat("music_volume", 0.75f);
            data.SetDouble("zoom", 1234.5);
            data.SetDateTime("last_time_rate_app_asked", new DateTime(2024, 12, 31, 23, 59, 0, DateTimeKind.Utc));
        }

        // Arabic (Saudi Arabia) uses another calendar by default, so a date parsed by culture
        // would come out wrong.
        using (new CultureScope("ar-SA"))
        {
            var data = _folder.Load("settings");
            Assert.Equal(0.75f, data.GetFloat("music_volume"));
            Assert.Equal(1234.5, data.GetDouble("zoom"));
            Assert.Equal(new DateTime(2024, 12, 31, 23, 59, 0, DateTimeKind.Utc), data.GetDateTime("last_time_rate_app_asked"));
        }
        Assert.Empty(_folder.ErrorDetails());
    }

    /// <summary>
    /// The default, 9, is no member, so it cannot be confused with a value that was read. A number
    /// is not checked against the members: "7" reads as 7. An unknown name, or a number too large
    /// for an int such as 99999999999, gives the default.
    /// </summary>
    [Theory]
    [InlineData("\"2\"", WindowSetting.Windowed)]
    [InlineData("2", WindowSetting.Windowed)]
    [InlineData("2.5", WindowSetting.Windowed)]
    [InlineData("true", WindowSetting.Borderless)]
    [InlineData("\"bORDERless\"", WindowSetting.Borderless)]
    [InlineData("\"7\"", (WindowSetting)7)]
    [InlineData("\"Fullscreen\"", (WindowSetting)9)]
    [InlineData("\"99999999999\"", (WindowSetting)9)]
    public void Enumerations_read_from_numbers_numeric_texts_and_names(string storedJson, WindowSetting expected)
    {
        var data = _folder.Load("settings");
        data.SetObject("window_mode", JsonNode.Parse(storedJson));

        var thrown = ThrownDuring(() => Assert.Equal(expected, data.GetEnum("window_mode", (WindowSetting)9)));
        Assert.Equal(expected, _folder.Load("settings").GetEnum("window_mode", (WindowSetting)9));
        // A value that reads (a name among them) is read without an exception thrown and caught on the way.
        if (expected != (WindowSetting)9) Assert.Equal(0, thrown);
    }

    /// <summary>
    /// Counts exceptions even when the code under test catches them, because the first-chance event
    /// is raised before any handler runs. The action has to do its work on the calling thread, as
    /// others are not counted.
    /// </summary>
    private static int ThrownDuring(Action read)
    {
        var thread = Environment.CurrentManagedThreadId;
        var thrown = 0;
        EventHandler<System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs> count = (_, _) =>
        {
            // The event covers the whole process, so exceptions from tests running on other
            // threads are left out.
            if (Environment.CurrentManagedThreadId == thread) thrown++;
        };
        AppDomain.CurrentDomain.FirstChanceException += count;
        try
        {
            read();
        }
        finally
        {
            // Unsubscribes even when the action throws, as a failed assertion does; otherwise the
            // handler would stay attached to the process.
            AppDomain.CurrentDomain.FirstChanceException -= count;
        }
        return thrown;
    }

    /// <summary>
    /// These kinds do not give the caller's default: Windowed is passed in, but Normal comes back,
    /// together with a logged error. A text that names no member does give the default, as the test
    /// above shows.
    /// </summary>
    [Theory]
    [InlineData("{\"mode\":1}")]
    [InlineData("[]")]
    [InlineData("null")]
    public void An_enumeration_stored_as_anything_else_reads_as_the_zero_member(string storedJson)
    {
        var data = _folder.Load("settings");
        data.SetObject("window_mode", JsonNode.Parse(storedJson));

        Assert.Equal(WindowSetting.Normal, data.GetEnum("window_mode", WindowSetting.Windowed));
        Assert.Contains(_folder.Errors, l => l.StartsWith(
            "RodiduStorageData.GetEnum<Slamfall.Tests.Framework.Storage.TypedReadingTests+WindowSetting>(string, Slamfall.Tests.Framework.Storage.TypedReadingTests+WindowSetting): ERROR! Failed to convert Enum value '",
            StringComparison.Ordinal));
    }

    [Fact]
    public void Combined_flags_saved_by_name_read_back_as_the_same_combination()
    {
        // Saved and read through separate file objects, so the combination has to survive as the
        // text in the file.
        _folder.Load("equips").SetEnum("paint", Paint.Red | Paint.Blue);

        Assert.Contains("\"paint\":\"Red, Blue\"", _folder.Text("equips"));
        Assert.Equal(Paint.Red | Paint.Blue, _folder.Load("equips").GetEnum<Paint>("paint"));
    }

    [Fact]
    public void Objects_read_back_through_the_shared_serializer_and_strings_lose_their_quotes()
    {
        var data = _folder.Load("progression");
        data.SetString("name", "Zoë \"the\" boxer");
        data.SetObject("times", new List<int> { 3, 1 });
        var fallback = new List<int>();

        var reloaded = _folder.Load("progression");

        Assert.Equal("Zoë \"the\" boxer", reloaded.GetObject<string>("name"));
        Assert.Equal(new[] { 3, 1 }, reloaded.GetObject<List<int>>("times"));
        // A stored text is no list of numbers, so the very list passed in comes back, not a copy.
        Assert.Same(fallback, reloaded.GetObject("name", fallback));
        Assert.Null(reloaded.GetObject<List<int>>("missing"));
    }

    [Fact]
    public void A_text_that_is_not_valid_unicode_still_round_trips_with_a_valid_checksum()
    {
        _folder.Load("storage").SetString("name", "half \ud800 pair");

        var reloaded = _folder.Load("storage");

        Assert.Empty(_folder.ErrorDetails());
        // Compares only the part before the broken character, leaving open what that character
        // becomes.
        Assert.StartsWith("half ", reloaded.GetString("name"));
    }

    /// <summary>
    /// The expected text is the reward ids, a bar, then the currencies. In the first row the list
    /// is kept and the null dictionary reads as empty, which gives "a|". A null place marks the row
    /// where nothing is wrong.
    /// </summary>
    [Theory]
    [InlineData("{\"GivenRewardIds\":[\"a\"],\"EarnedCurrency\":null}", "$.EarnedCurrency", "a|")]
    [InlineData("{\"GivenRewardIds\":[\"a\"],\"EarnedCurrency\":5}", "$.EarnedCurrency", "a|")]
    [InlineData("{\"GivenRewardIds\":\"a\",\"EarnedCurrency\":{\"exp\":3}}", "$.GivenRewardIds", "|exp=3")]
    [InlineData("{\"GivenRewardIds\":[],\"EarnedCurrency\":[1]}", "$.EarnedCurrency", "|")]
    [InlineData("{\"GivenRewardIds\":[\"a\"],\"EarnedCurrency\":{\"exp\":3}}", null, "a|exp=3")]
    public void A_list_or_dictionary_stored_as_null_or_another_kind_reads_as_empty_and_the_rest_is_kept(string storedJson, string? place, string expected)
    {
        var data = _folder.Load("rewards");
        data.SetObject("wallet", JsonNode.Parse(storedJson));
        _folder.World.Log.Clear();

        // Reads the entry three times, because the message must appear only once.
        for (var read = 0; read < 3; read++)
        {
            var wallet = data.GetObject("wallet", new Rodidu.Rewards.RewardSaveData())!;
            Assert.Equal(expected, string.Join(",", wallet.GivenRewardIds) + "|" + string.Join(",", wallet.EarnedCurrency.Select(e => e.Key + "=" + e.Value)));
        }

        // One line for the entry, however often it is read, naming the file, the entry and the place.
        if (place is null)
        {
            Assert.Empty(_folder.Errors);
            return;
        }
        var line = Assert.Single(_folder.Errors);
        Assert.Contains("'rewards' entry 'wallet'", line, StringComparison.Ordinal);
        // The spaces around the place keep a longer path from matching.
        Assert.Contains(" at " + place + " ", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// A wrong kind at the top gives the caller's list. Inside the outer list each wrong element
    /// becomes an empty list in its place: [1], null, [2,3] and "x" read as 1, nothing, 2 and 3,
    /// nothing, which joins to "1;;2,3;".
    /// </summary>
    [Theory]
    [InlineData("null", "(caller's empty list)")]
    [InlineData("{\"a\":1}", "(caller's empty list)")]
    [InlineData("[[1],null,[2,3],\"x\"]", "1;;2,3;")]
    public void A_list_of_lists_reads_each_misplaced_list_as_empty(string storedJson, string expected)
    {
        var data = _folder.Load("storage");
        data.SetObject("value", JsonNode.Parse(storedJson));
        var empty = new List<List<int>>();

        var lists = data.GetObject("value", empty)!;

        // Compares references, because a new empty list would look the same as the caller's when
        // joined.
        Assert.Equal(expected, ReferenceEquals(lists, empty) ? "(caller's empty list)" : string.Join(";", lists.Select(l => string.Join(",", l))));

        // One line is enough even for the last row, which has two misplaced elements.
        Assert.Single(_folder.Errors, e => e.Contains("where a list or dictionary belongs", StringComparison.Ordinal));
    }

    /// <summary>
    /// Calls the getter named in the table and turns its result into text, with Failed for a result
    /// equal to the default passed in.
    /// </summary>
    private static string Read(RodiduStorageData data, string getter)
    {
        // No table row may expect 7, since it would be taken for a failure. It has to be a
        // constant so that it converts implicitly to byte and ulong.
        const int intDefault = 7;
        // A bool has no spare value to mark a failure, so it is read with both defaults. A stored
        // value gives the same answer twice, while a failed read follows the default and gives
        // true, then false. Dates use DateTime.MaxValue as their mark.
        object value = getter switch
        {
            "Int" => data.GetInt("value", intDefault),
            "Byte" => data.GetByte("value", intDefault),
            "Long" => data.GetLong("value", intDefault),
            "Ulong" => data.GetUlong("value", intDefault),
            "Float" => data.GetFloat("value", intDefault),
            "Double" => data.GetDouble("value", intDefault),
            "Bool" => data.GetBool("value", true) && data.GetBool("value", false) ? true
                : !data.GetBool("value", true) && !data.GetBool("value", false) ? false : Failed,
            "String" => data.GetString("value", Failed),
            "DateTime" => data.GetDateTime("value", DateTime.MaxValue) is var d && d == DateTime.MaxValue ? Failed : d.ToString("O", CultureInfo.InvariantCulture),
            _ => throw new ArgumentOutOfRangeException(nameof(getter)),
        };
        // The order matters: texts pass through first, then numbers equal to the default become
        // Failed, and the remaining numbers are formatted without a culture. A bool is not
        // formattable and ends in the last arm as "True" or "False".
        return value switch
        {
            string text => text,
            int or byte or long or ulong or float or double when Convert.ToDouble(value, CultureInfo.InvariantCulture) == intDefault => Failed,
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString()!,
        };
    }
}
