using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Random;
using Rodidu.Utils.Reflection;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.Strings.Conditionals;
using Rodidu.Utils.Strings.Localization;

namespace Rodidu.Utils.Strings;

/// <summary>
/// The string table: the texts of the current language by key, loaded from one text resource per language. A load
/// resolves the references between entries, counts the numbered variants ("line_0", "line_1" ...) and makes the
/// inline conditionals afresh, so a lookup is one map access. A missing key shows as the key itself and is reported.
/// </summary>
public class StringLoader : RodiduSingletonPersistent<StringLoader>
{
    public const int MaxKeyVariationCount = 255;

    /// <summary>
    /// Swaps whose replacements bring back a placeholder never settle; the passes stop here. Real chains of swaps
    /// settle within a few passes.
    /// </summary>
    public const int MaxSwapPasses = 16;

    internal const string EnglishPath = "Strings/strings";
    private const string LanguagePathPrefix = "Strings/strings-";
    private const string EnglishCode = "en";

    private OrderedDictionary<string, string>? _strings;
    private string? _loadedPath;
    private readonly Dictionary<string, int> _stringVariantCounts = new(StringComparer.Ordinal);
    private readonly List<DynamicStringSwap> _genericStringSwaps = new();
    private readonly List<ADynamicStringConditional> _dynamicConditionals = new();

    /// <summary>"[key]" inside a text: a reference to another entry; group 1 is the key.</summary>
    public static Regex PlaceholderRegex => StringReferenceResolver.PlaceholderRegex();

    /// <summary>False: a missing key is shown as the key without being reported.</summary>
    public bool DisplayStringWarnings { get; set; } = true;

    public IReadOnlyList<ADynamicStringConditional> DynamicConditionals => _dynamicConditionals;

    /// <summary>Swaps applied before the own swaps of every text.</summary>
    public List<DynamicStringSwap> GenericStringSwaps => _genericStringSwaps;

    protected override void Awake()
    {
        base.Awake();
        if (GetInstanceAllowNull() != this) return;
        var localization = RodiduLocalizationController.GetInstanceAllowNull();
        if (localization == null || localization.Language == LanguageSetting.Unset) LoadStringsForLanguage(LanguageSetting.English);
    }

    public void LoadStringsForLanguage(LanguageSetting language)
    {
        // Every language whose code is "en" (English, and an unset or unknown one) reads the English table.
        var code = RodiduLocalizationController.GetLanguageCode(language);
        var path = code == EnglishCode ? EnglishPath : LanguagePathPrefix + code;
        // The launch settles an unset language to one that reads the table already in place: it is not read again.
        if (_strings is not null && path == _loadedPath) return;
        LoadStrings(path);
        CreateAllDynamicConditionals();
        LoadStringReplacements();
        LoadStringVariants();
    }

    public bool HasString(string stringKey) => _strings is not null && _strings.ContainsKey(stringKey);

    public bool HasIndexedString(string stringKey, int index) => HasString(stringKey.WithIndex(index));

    /// <summary>How many numbered variants a base key has; a key without any counts 1 when the table holds it, else 0.</summary>
    public int GetStringVariantCount(string stringKey)
    {
        if (_stringVariantCounts.TryGetValue(stringKey, out var count)) return count;
        return HasString(stringKey) ? 1 : 0;
    }

    /// <summary>A random member of the key's numbered family, or the key itself when it has none.</summary>
    public string GetRandomStringKey(DynamicString dynamicString) => GetRandomStringKey(dynamicString.StringKey);

    /// <summary>A random numbered variant of <paramref name="key"/> when the table has some, else the key.</summary>
    public string GetRandomStringKey(string key) => _stringVariantCounts.TryGetValue(key, out var count) ? key.WithRandomIndex(count) : key;

    public string GetIndexedString(DynamicString dynamicString, int index)
    {
        var indexed = new DynamicString(dynamicString) { StringKey = dynamicString.StringKey.WithIndex(index) };
        return indexed.BuildString();
    }

    public string GetRandomString(DynamicString dynamicString, int count) => GetIndexedString(dynamicString, RodiduRandom.Range(0, count));

    public string GetRandomString(DynamicString dynamicString) => new DynamicString(GetRandomStringKey(dynamicString)).BuildString();

    /// <summary>The table's text of a key; the key itself when it is blank, when no table is loaded or when the table lacks it.</summary>
    public string GetStringInternal(string? stringKey, bool withWarning)
    {
        if (string.IsNullOrWhiteSpace(stringKey)) return stringKey ?? "";
        if (_strings is null)
        {
            if (withWarning) RodiduDebug.LogError("StringLoader.GetStringInternal(stringKey, withWarning): ERROR: Strings aren't currently loaded!");
            return stringKey;
        }
        if (_strings.TryGetValue(stringKey, out var text)) return text;
        if (DisplayStringWarnings && withWarning)
        {
            RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Error, "string_not_found", stringKey);
            RodiduDebug.LogError("StringLoader.GetStringInternal(stringKey, withWarning): ERROR: String not found for key: " + stringKey);
        }
        return stringKey;
    }

    /// <summary>The text of a dynamic string: looked up, the generic then its own swaps applied, then the conditionals.</summary>
    public string GetString(DynamicString dynamicString, bool withWarning = true)
    {
        var text = dynamicString.StringIsFromKey ? GetStringInternal(dynamicString.StringKey, withWarning) : dynamicString.StringKey;
        text = ApplySwaps(text, _genericStringSwaps, dynamicString.StringSwaps, withWarning);
        return ApplyTernaryStringSwaps(text, withWarning);
    }

    public string ApplyDynamicStringSwaps(string text, List<DynamicStringSwap>? swaps, bool withWarning) => ApplySwaps(text, swaps, null, withWarning);

    /// <summary>Runs the conditionals in passes until a pass replaces nothing; each replacement shortens the text, so this ends.</summary>
    public string ApplyTernaryStringSwaps(string text, bool withWarning = true)
    {
        bool changed;
        do
        {
            changed = false;
            foreach (var conditional in _dynamicConditionals) changed |= conditional.TryReplace(ref text);
        } while (changed);
        return text;
    }

    public void CreateAllDynamicConditionals()
    {
        RodiduDebug.Log("StringLoader.CreateAllDynamicConditionals(): Checking for Dynamic String Conditionals...");
        _dynamicConditionals.Clear();
        if (RodiduReflection.TryCreateAllSubclassesOf<ADynamicStringConditional>(out var conditionals))
        {
            foreach (var conditional in conditionals!)
            {
                if (conditional is null || !conditional.BuildConditional) continue;
                RodiduDebug.Log("StringLoader.CreateAllDynamicConditionals(): Found Dynamic String Conditional: " + conditional.GetType().FullName);
                _dynamicConditionals.Add(conditional);
                conditional.Initialize();
            }
        }
        if (_dynamicConditionals.Count == 0)
        {
            RodiduDebug.LogWarning("StringLoader.CreateAllDynamicConditionals(): WARNING: No Dynamic String Conditionals found!");
            return;
        }
        _dynamicConditionals.Sort(static (a, b) => b.ConditionalPriority.CompareTo(a.ConditionalPriority));
    }

    private void LoadStrings(string path)
    {
        var asset = Resources.LoadText(path);
        var table = asset is null ? null : ParseTable(asset.Text, path);
        if (table is null)
        {
            RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Error, "string_load_failed", path);
            RodiduDebug.LogError("StringLoader.LoadStrings, failed to load file: " + path);
            return;
        }
        _strings = table;
        _loadedPath = path;
    }

    private void LoadStringReplacements()
    {
        if (_strings is not null) StringReferenceResolver.Resolve(_strings);
    }

    private void LoadStringVariants()
    {
        _stringVariantCounts.Clear();
        if (_strings is null) return;
        foreach (var key in _strings.Keys)
        {
            if (!key.EndsWith("_0", StringComparison.Ordinal) || !key.ExtractTrailingNumber(out var baseKey) || baseKey is null) continue;
            _stringVariantCounts[baseKey] = CountStringKeyVariations(baseKey);
        }
    }

    private int CountStringKeyVariations(string baseKey)
    {
        for (var i = 1; i < MaxKeyVariationCount; i++)
            if (!_strings!.ContainsKey(baseKey.WithIndex(i))) return i;
        return MaxKeyVariationCount;
    }

    // A table that is not one JSON object of texts is treated like a missing file: the previous table stays.
    private static OrderedDictionary<string, string>? ParseTable(string json, string path)
    {
        try
        {
            return StringTableText.Read(json);
        }
        catch (JsonException e)
        {
            RodiduDebug.LogError("StringLoader.LoadStrings, file " + path + " is not a string table: " + e.Message);
            return null;
        }
    }

    private string ApplySwaps(string text, List<DynamicStringSwap>? first, List<DynamicStringSwap>? second, bool withWarning)
    {
        if (first is not { Count: > 0 } && second is not { Count: > 0 }) return text;
        for (var pass = 0; pass < MaxSwapPasses; pass++)
        {
            var changed = ApplySwapPass(ref text, first, withWarning);
            changed |= ApplySwapPass(ref text, second, withWarning);
            if (!changed) return text;
        }
        RodiduDebug.LogWarning(string.Format("StringLoader.ApplyDynamicStringSwaps(): WARNING! Swaps did not settle after {0} passes, stopped at: {1}",
            MaxSwapPasses, text));
        return text;
    }

    private bool ApplySwapPass(ref string text, List<DynamicStringSwap>? swaps, bool withWarning)
    {
        if (swaps is null) return false;
        var changed = false;
        foreach (var swap in swaps)
        {
            var placeholder = swap.ReplaceStringIsFromKey ? GetStringInternal(swap.ReplaceStringKey, withWarning) : swap.ReplaceStringKey;
            if (string.IsNullOrEmpty(placeholder) || !text.Contains(placeholder, StringComparison.Ordinal)) continue;
            var replacement = swap.WithStringIsFromKey ? GetStringInternal(swap.WithStringKey, withWarning) : swap.WithStringKey;
            if (string.Equals(replacement, placeholder, StringComparison.Ordinal)) continue;
            text = text.Replace(placeholder, replacement, StringComparison.Ordinal);
            changed = true;
        }
        return changed;
    }
}
