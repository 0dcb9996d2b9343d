/*
 * Checks the shared JSON helpers: the exact text they write, what they read back, and how they
 * answer bad input. Most tests compare with literal JSON, because the text format itself is under
 * test, and many then read that text back to confirm the value. Failed reads are logged and answer
 * a default, which tests observe through a GameWorld, while failed writes throw. The small types
 * at the end each give the serialiser one kind of member or setter to handle.
 */
using System.Globalization;
using System.Text.Json;
using System.Text;
using Engine.Core;
using Rodidu.Utils.Extensions;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Extensions;

public sealed class SharedJsonTests
{
    [Fact]
    public void Objects_are_written_compactly_with_declared_names_fields_nulls_and_enum_names()
    {
        var save = new SaveRecord { Label = null, Mode = WindowMode.Borderless, Volume = 1f, Count = 3 };

        // Properties come before fields: Moves is declared last in the record but written ahead of
        // Volume. Nulls are kept, and a whole float gets ".0" while an int does not.
        Assert.Equal("{\"Label\":null,\"Mode\":\"Borderless\",\"Moves\":\"None\",\"Volume\":1.0,\"Count\":3}", RodiduSystemExtensions.ToJsonString(save));
    }

    /// <summary>
    /// The number 7 names no member and is still accepted as the raw value.
    /// </summary>
    [Theory]
    [InlineData("\"Borderless\"", WindowMode.Borderless)]
    [InlineData("1", WindowMode.Borderless)]
    [InlineData("2", WindowMode.Windowed)]
    [InlineData("7", (WindowMode)7)]
    public void Enumerations_are_read_from_names_and_numbers(string json, WindowMode expected) =>
        Assert.Equal(expected, RodiduSystemExtensions.FromJsonString<WindowMode>(json));

    /// <summary>
    /// A value with no matching names, such as 16, is written as a bare number instead of a quoted
    /// list.
    /// </summary>
    [Theory]
    [InlineData(Moves.Jab | Moves.Hook, "\"Jab, Hook\"")]
    [InlineData(Moves.None, "\"None\"")]
    [InlineData((Moves)16, "16")]
    public void Combined_flags_round_trip(Moves moves, string json)
    {
        Assert.Equal(json, RodiduSystemExtensions.ToJsonString(moves));
        Assert.Equal(moves, RodiduSystemExtensions.FromJsonString<Moves>(json));
        // 5 is 1 + 4, so the numeric form reads as Jab and Hook together.
        Assert.Equal(Moves.Jab | Moves.Hook, RodiduSystemExtensions.FromJsonString<Moves>("5"));
    }

    /// <summary>
    /// JSON has no number for NaN or infinity, so they travel as strings. For -0 only the text
    /// check matters, because -0 and 0 compare equal when read back.
    /// </summary>
    [Theory]
    [InlineData(1f, "1.0")]
    [InlineData(0.5f, "0.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-0f, "-0.0")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    public void Floats_keep_a_decimal_point_or_exponent_and_read_back_alike(float value, string json)
    {
        Assert.Equal(json, RodiduSystemExtensions.ToJsonString(value));
        Assert.Equal(value, RodiduSystemExtensions.FromJsonString<float>(json));
    }

    [Theory]
    [InlineData(2d, "2.0")]
    [InlineData(0.1d, "0.1")]
    [InlineData(1e300d, "1E+300")]
    [InlineData(double.NegativeInfinity, "\"-Infinity\"")]
    public void Doubles_keep_a_decimal_point_or_exponent_and_read_back_alike(double value, string json)
    {
        Assert.Equal(json, RodiduSystemExtensions.ToJsonString(value));
        Assert.Equal(value, RodiduSystemExtensions.FromJsonString<double>(json));
    }

    [Fact]
    public void Stored_text_is_invariant_whatever_the_players_culture()
    {
        // French formatting uses a decimal comma, which would break both the stored numbers and
        // the array separators if the current culture were used.
        using var culture = new CultureScope("fr-FR");

        Assert.Equal("[0.25,1234567.5,\"2024-05-01T10:30:00\"]", RodiduSystemExtensions.ToJsonString(new object[] { 0.25f, 1234567.5, new DateTime(2024, 5, 1, 10, 30, 0) }));
        Assert.Equal(0.25f, RodiduSystemExtensions.FromJsonString<float>("0.25"));
    }

    [Fact]
    public void A_save_map_of_mixed_values_round_trips_with_dates_left_as_strings()
    {
        // The two dates differ on purpose: one is already a string and must stay untouched, the
        // other is a UTC DateTime and gains a "Z" when written.
        var map = new Dictionary<string, object?>
        {
            ["music_volume"] = 0.5f,
            ["language_setting"] = WindowMode.Windowed,
            ["startup_count"] = 3L,
            ["player"] = null,
            ["last_daily"] = "2024-05-01T00:00:00",
            ["played"] = new DateTime(2024, 5, 1, 8, 0, 0, DateTimeKind.Utc),
        };

        var json = RodiduSystemExtensions.ToJsonString(map);
        Assert.Equal("{\"music_volume\":0.5,\"language_setting\":\"Windowed\",\"startup_count\":3,\"player\":null,\"last_daily\":\"2024-05-01T00:00:00\",\"played\":\"2024-05-01T08:00:00Z\"}", json);

        var read = RodiduSystemExtensions.FromJsonString<Dictionary<string, JsonElement>>(json)!;
        Assert.Equal(JsonValueKind.String, read["last_daily"].ValueKind);
        Assert.Equal("2024-05-01T00:00:00", read["last_daily"].GetString());
        Assert.Equal(JsonValueKind.Null, read["player"].ValueKind);
        // Writing the parsed elements again must give identical text, so loading and saving a map
        // does not alter it.
        Assert.Equal(json, RodiduSystemExtensions.ToJsonString(read));
    }

    [Fact]
    public void Properties_with_non_public_setters_are_written_and_filled_on_reading()
    {
        var key = new FightKey(FightKind.Boss, 1);
        var json = RodiduSystemExtensions.ToJsonString(key);
        Assert.Equal("{\"Character\":\"Boss\",\"PrestigeLevel\":1}", json);

        Assert.Equal(key, RodiduSystemExtensions.FromJsonString<FightKey>(json));
        // Private, internal and protected setters are used, including a private one declared on
        // the base class. GetOnly has no setter, so the 5 is dropped and it stays 0.
        var record = RodiduSystemExtensions.FromJsonString<GuardedRecord>("{\"Private\":1,\"Internal\":2,\"Protected\":3,\"Derived\":4,\"GetOnly\":5}")!;
        Assert.Equal((1, 2, 3, 4, 0), (record.Private, record.Internal, record.Protected, record.Derived, record.GetOnly));
    }

    [Fact]
    public void Reading_fills_existing_collections_and_ignores_undeclared_members()
    {
        // Owned has no setter, so the reader adds to the list the constructor made: "shorts" stays
        // first and "gloves" follows. The undeclared object is skipped.
        var record = RodiduSystemExtensions.FromJsonString<Wardrobe>("{\"Owned\":[\"gloves\"],\"Unknown\":{\"x\":1}}")!;

        Assert.Equal(["shorts", "gloves"], record.Owned);
    }

    [Fact]
    public void Reading_text_as_text_returns_it_unparsed()
    {
        Assert.Equal("\"quoted\"", RodiduSystemExtensions.FromJsonString<string>("\"quoted\""));
        // Asking for object returns the input as it is, so even malformed JSON passes without an
        // error.
        Assert.Equal("{not json", RodiduSystemExtensions.FromJsonString<object>("{not json"));
        Assert.Equal([1, 2], RodiduSystemExtensions.FromJsonString<List<int>>("[1,2]"));
        Assert.Equal(2, RodiduSystemExtensions.FromJsonString<Dictionary<string, int>>("{\"a\":1,\"b\":2}")!["b"]);
    }

    /// <summary>
    /// A JSON null is an error here because bool cannot hold it; the fallback true is returned, as
    /// for broken or empty text.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("tru")]
    [InlineData("")]
    public void Bad_text_for_a_value_type_is_logged_once_and_answers_the_default(string json)
    {
        using var world = new GameWorld();

        Assert.True(RodiduSystemExtensions.FromJsonString(json, true));
        Assert.Equal(-1, RodiduSystemExtensions.FromJsonString("abc", -1));

        // One error for the theory's text and one for "abc".
        Assert.Equal(2, world.Lines(LogKind.Error).Count());
        Assert.All(world.Lines(LogKind.Error), e => Assert.StartsWith("RodiduSystemExtensions.ConvertValue(): Exception Caught: ", e));
    }

    [Fact]
    public void A_json_null_reads_as_null_for_a_reference_type()
    {
        // Null is a valid result for a list, so the fallback [9] is not used.
        Assert.Null(RodiduSystemExtensions.FromJsonString<List<int>>("null", [9]));
    }

    [Fact]
    public void Files_are_read_honouring_a_byte_order_mark_and_failures_answer_the_default()
    {
        using var folder = new TempFolder();
        // This encoding writes a byte order mark and the plain one below does not. The accented
        // letter would come out wrong if either file were decoded badly.
        var utf16 = folder.Write("utf16.sav", "{\"name\":\"Zélvra\"}", new UnicodeEncoding(false, true));
        var plain = folder.Write("plain.sav", "{\"name\":\"Zélvra\"}", new UTF8Encoding(false));
        var truncated = folder.Write("broken.sav", "{\"name\":\"Zél", new UTF8Encoding(false));
        using var world = new GameWorld();

        Assert.Equal("Zélvra", RodiduSystemExtensions.FromJsonFile<Dictionary<string, string>>(utf16)!["name"]);
        Assert.Equal("Zélvra", RodiduSystemExtensions.FromJsonFile<Dictionary<string, string>>(plain)!["name"]);
        Assert.Null(RodiduSystemExtensions.FromJsonFile<Dictionary<string, string>>(truncated));
        Assert.Null(RodiduSystemExtensions.FromJsonFile<Dictionary<string, string>>(Path.Combine(folder.Path, "missing.sav")));
        // The truncated file and the missing one account for the two errors; the two good reads
        // log nothing.
        Assert.Equal(2, world.Lines(LogKind.Error).Count());
    }

    [Fact]
    public void Writing_into_a_writer_closes_it_also_when_serialising_fails()
    {
        var writer = new StringWriter();
        Assert.Equal("{\"a\":1}", RodiduSystemExtensions.ToJsonString(new Dictionary<string, int> { ["a"] = 1 }, writer));
        // A StringWriter refuses writes once closed, which is how the test sees that the helper
        // disposed of it.
        Assert.Throws<ObjectDisposedException>(() => writer.Write('x'));

        var loop = new Node();
        // A node that points to itself cannot be written as a tree, which forces a failure midway.
        // The exception reaches the caller, yet the writer must still be closed.
        loop.Next = loop;
        var failing = new StringWriter();
        Assert.Throws<JsonException>(() => RodiduSystemExtensions.ToJsonString(loop, failing));
        Assert.Throws<ObjectDisposedException>(() => failing.Write('x'));
    }

    /// <summary>
    /// The numeric values are part of the tests, which read 1 and 2 as stored numbers.
    /// </summary>
    public enum WindowMode
    {
        Fullscreen = 0,
        Borderless = 1,
        Windowed = 2,
    }

    [Flags]
    public enum Moves
    {
        None = 0,
        Jab = 1,
        Cross = 2,
        Hook = 4,
    }

    public enum FightKind
    {
        Dummy = 6,
        Boss = 26,
    }

    public sealed class SaveRecord
    {
        public string? Label { get; set; }
        public WindowMode Mode { get; set; }
        public float Volume;
        public int Count;
        public Moves Moves { get; set; }
    }

    /// <summary>
    /// The private init accessors cannot be used by outside code, so a reader must reach past them
    /// to fill the key.
    /// </summary>
    public readonly struct FightKey(FightKind character, int prestigeLevel)
    {
        public FightKind Character { get; private init; } = character;
        public int PrestigeLevel { get; private init; } = prestigeLevel;
    }

    public class GuardedBase
    {
        public int Derived { get; private set; }
    }

    public class GuardedRecord : GuardedBase
    {
        public int Private { get; private set; }
        public int Internal { get; internal set; }
        public int Protected { get; protected set; }
        public int GetOnly { get; }
    }

    public sealed class Wardrobe
    {
        /// <summary>
        /// Starts with an item so that a test can tell adding from replacing.
        /// </summary>
        public List<string> Owned { get; } = ["shorts"];
    }

    public sealed class Node
    {
        public Node? Next { get; set; }
    }

    private sealed class TempFolder : IDisposable
    {
        /// <summary>
        /// The system picks a unique directory name, so tests running side by side do not share
        /// files.
        /// </summary>
        public string Path { get; } = Directory.CreateTempSubdirectory("slamfall-json-").FullName;

        public string Write(string name, string text, Encoding encoding)
        {
            var file = System.IO.Path.Combine(Path, name);
            // WriteAllText puts the encoding's byte order mark first if it has one, so the
            // caller's choice of encoding decides whether the file carries it.
            File.WriteAllText(file, text, encoding);
            return file;
        }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
