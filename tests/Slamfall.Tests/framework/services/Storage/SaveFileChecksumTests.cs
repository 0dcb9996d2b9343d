/*
 * Checks how the checksum of a save file is written and judged, by putting raw or signed text on
 * disk through SaveFolder, loading it and then comparing the file, the recorded reports and the
 * copy kept aside. The checksum is the stable hash of the compact entries text without the
 * checksum member, so the tests compute the expected number from that text. A mismatch leads to
 * three results checked together: an empty file with a fresh checksum, a report naming the reason,
 * and the damaged text kept beside it. xUnit creates a new instance, and so a new SaveFolder, for
 * each test case.
 */
using Engine.Core;
using Rodidu.Storage;
using Rodidu.Utils.Extensions;

namespace Slamfall.Tests.Framework.Storage;

public sealed class SaveFileChecksumTests : IDisposable
{
    /// <summary>
    /// Must stay in the exact compact form a save is written in, because its hash is used directly
    /// as the expected checksum; one added space would break the tests that rely on it.
    /// </summary>
    private const string Entries = "{\"volume\":0.5,\"name\":\"Zoë\",\"count\":3,\"bindings\":{\"punch\":[\"J\",\"K\"]}}";

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_save_is_one_compact_object_with_its_checksum_last()
    {
        _folder.WriteSave("settings", Entries);

        var checksum = Entries.GetStableHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Dropping the closing brace lets the checksum follow as the last member: {...} becomes
        // {...,"__checksum__":"N"}.
        Assert.Equal(Entries[..^1] + ",\"__checksum__\":\"" + checksum + "\"}", _folder.Text("settings"));
        Assert.False(File.Exists(_folder.PathOf("settings") + ".tmp"));
    }

    [Fact]
    public void An_emptied_file_holds_only_its_checksum()
    {
        var data = _folder.Load("unlocks");

        data.Clear();

        // With no entries the hash covers just the two characters {}, and no comma stands before
        // the checksum.
        Assert.Equal("{\"__checksum__\":\"" + "{}".GetStableHashCode() + "\"}", _folder.Text("unlocks"));
    }

    [Theory]
    [InlineData("spaces and line breaks", "{\n  \"volume\" : 0.5,\n  \"name\" : \"Zoë\",\n  \"count\" : 3,\n  \"bindings\" : { \"punch\" : [ \"J\", \"K\" ] }\n}")]
    [InlineData("a trailing zero and an escaped letter", "{\"volume\":0.50,\"name\":\"Zo\\u00eb\",\"count\":3,\"bindings\":{\"punch\":[\"J\",\"K\"]}}")]
    public void A_file_changed_only_in_layout_passes_its_checksum(string _, string relaidEntries)
    {
        _folder.WriteSave("settings", Entries);
        var checksum = Entries.GetStableHashCode();
        // The checksum may also stand first, and as a number instead of a string.
        _folder.Write("settings", "{\"__checksum__\": " + checksum + "," + relaidEntries.TrimStart().TrimStart('{'));

        var data = _folder.Load("settings");

        Assert.Equal(0.5f, data.GetFloat("volume"));
        Assert.Equal("Zoë", data.GetString("name"));
        // The checksum belongs to the file format and must not show up as an entry.
        Assert.False(data.HasKey("__checksum__"));
        Assert.Equal(new[] { "save_file_validated" }, _folder.Analytics.ApplicationActions);
        Assert.Empty(_folder.Analytics.Errors);
    }

    [Theory]
    [InlineData("a changed value", "\"count\":3", "\"count\":4")]
    [InlineData("an added entry", "\"count\":3", "\"count\":3,\"cheat\":true")]
    [InlineData("a removed entry", "\"count\":3,", "")]
    [InlineData("two entries swapped", "\"volume\":0.5,\"name\":\"Zoë\"", "\"name\":\"Zoë\",\"volume\":0.5")]
    public void An_edited_file_is_kept_aside_and_reset_to_empty(string _, string original, string edited)
    {
        _folder.WriteSave("progression", Entries);
        // The checksum member keeps the number of the unedited text. The swapped row holds the
        // same entries with the same values, so it shows that order counts too.
        var damaged = _folder.Text("progression").Replace(original, edited);
        _folder.Write("progression", damaged);

        var data = _folder.Load("progression");

        Assert.False(data.HasKey("count"));
        // The detail is the file's name, then _-_ and the reason.
        Assert.Equal(new[] { "progression_-_bad_checksum" }, _folder.Analytics.ErrorDetails("save_file_invalid"));
        // The reset reaches the disk during the load itself, without waiting for a later change.
        Assert.Equal("{\"__checksum__\":\"" + "{}".GetStableHashCode() + "\"}", _folder.Text("progression"));
        Assert.Equal(damaged, File.ReadAllText(_folder.DamagedPathOf("progression")));
        Assert.Contains(_folder.World.Lines(LogKind.Log), l => l.Contains(_folder.DamagedPathOf("progression"), StringComparison.Ordinal));
        Assert.Contains("RodiduStorageData.LoadStorage(): ERROR! Save file 'progression' failed checksum! Resetting save file...", _folder.Errors);
    }

    /// <summary>
    /// Text that is no JSON object counts as having no checksum. A checksum that is not a whole
    /// number, such as 12ab or an object, has an invalid format, while 12345 is well formed but
    /// does not match. A null checksum is reported as a mismatch, not as a missing one.
    /// </summary>
    [Theory]
    [InlineData("", "_-_no_checksum")]
    [InlineData("this is not JSON", "_-_no_checksum")]
    [InlineData("[1,2,3]", "_-_no_checksum")]
    [InlineData("{\"count\":3}", "_-_no_checksum")]
    [InlineData("{\"count\":3,\"__checksum__\":\"12ab\"}", "_-_invalid_checksum_format")]
    [InlineData("{\"count\":3,\"__checksum__\":{\"hash\":1}}", "_-_invalid_checksum_format")]
    [InlineData("{\"count\":3,\"__checksum__\":\"12345\"}", "_-_bad_checksum")]
    [InlineData("{\"count\":3,\"__checksum__\":null}", "_-_bad_checksum")]
    public void A_file_without_a_valid_checksum_is_reset_with_its_reason(string text, string reason)
    {
        _folder.Write("rewards", text);

        var loaded = _folder.Load("rewards");

        Assert.False(loaded.HasKey("count"));
        Assert.Equal(new[] { "rewards" + reason }, _folder.ErrorDetails());
        Assert.Equal(text, File.ReadAllText(_folder.DamagedPathOf("rewards")));
        Assert.DoesNotContain("save_file_validated", _folder.Analytics.ApplicationActions);
    }

    [Fact]
    public void The_three_newest_damaged_copies_are_kept_newest_first()
    {
        // Each round damages the file and loads it, which moves the older copies down one place.
        // After four rounds the plain name holds the fourth, .1 the third and .2 the second, and
        // the first is gone.
        foreach (var damage in new[] { "first damage", "second damage", "third damage", "fourth damage" })
        {
            _folder.Write("rewards", damage);
            _folder.Load("rewards");
        }

        var copy = _folder.DamagedPathOf("rewards");
        Assert.Equal("fourth damage", File.ReadAllText(copy));
        Assert.Equal("third damage", File.ReadAllText(copy + ".1"));
        Assert.Equal("second damage", File.ReadAllText(copy + ".2"));
        Assert.False(File.Exists(copy + ".3"));
        Assert.False(File.Exists(copy + ".tmp"));
    }

    // A lone half of a surrogate pair is written as U+FFFD; a key hashed as set would fail its checksum at the next
    // load. The keys are built here: test data passing through the runner may already lose a lone half.
    [Theory]
    [InlineData("a lone high surrogate", "combo", 0xD800, "")]
    [InlineData("a lone low surrogate", "", 0xDC00, "start")]
    [InlineData("a lone half after an accent", "\u00e9", 0xDBFF, "")]
    [InlineData("a whole pair", "medal_\U0001F94A", '!', "")]
    public void A_key_with_any_text_reads_back_after_a_restart_and_keeps_the_other_entries(string _, string before, int codeUnit, string after)
    {
        // The code unit arrives as an int and joins the key only here, so 0xD800 after "combo"
        // gives a string ending in half a pair.
        var key = before + (char)codeUnit + after;
        var data = _folder.Load("progression");
        data.SetInt("chapter", 3);
        data.SetInt(key, 7);

        var reloaded = _folder.Load("progression");

        Assert.Empty(_folder.ErrorDetails());
        Assert.Equal(3, reloaded.GetInt("chapter"));
        // Asks with the key exactly as it was set, so the lookup has to find the entry even where
        // the file holds U+FFFD in place of the lone half.
        Assert.Equal(7, reloaded.GetInt(key));
    }
}
