using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Rodidu.Utils.Extensions;

namespace Rodidu.Utils.Strings;

/// <summary>
/// A text the player sees: a string-table key (or a literal text) and ordered placeholder swaps. The text is built
/// afresh on every <see cref="BuildString"/>, so it follows the current language, player and tutorial progress;
/// owners rebuild on <c>LanguageSettingChanged</c>. Converting to a string gives the key, not the text.
/// </summary>
// Serializable: a copied label gets a string of its own, as a copied editor object would.
[Serializable]
public class DynamicString : IComparable, IComparable<DynamicString>
{
    public const string MoneyFormatStringKey = "money_string_format";
    private const string ValuePlaceholder = "{value}";
    private const string SuffixPlaceholder = "{suffix}";

    private string _stringKey;
    private bool _stringIsFromKey;
    private List<DynamicStringSwap>? _stringSwaps;
    private string _builtString = "";

    public DynamicString() : this("TODO") { }

    public DynamicString(string stringKey) : this(stringKey, true, (List<DynamicStringSwap>?)null) { }

    public DynamicString(string stringKey, List<DynamicStringSwap>? swaps) : this(stringKey, true, swaps) { }

    // Collection expressions ("[swap]") pick the array forms.
    [OverloadResolutionPriority(1)]
    public DynamicString(string stringKey, DynamicStringSwap[]? swaps) : this(stringKey, true, swaps) { }

    public DynamicString(string stringKey, bool stringIsKey, DynamicStringSwap[]? swaps)
        : this(stringKey, stringIsKey, swaps is null ? null : new List<DynamicStringSwap>(swaps)) { }

    /// <summary>A copy that shares no swap object with <paramref name="dynamicString"/>; a missing source gives the literal "NULL".</summary>
    public DynamicString(DynamicString? dynamicString)
    {
        if (dynamicString is null)
        {
            _stringKey = "NULL";
            _stringIsFromKey = false;
            return;
        }
        _stringKey = dynamicString._stringKey;
        _stringIsFromKey = dynamicString._stringIsFromKey;
        if (dynamicString._stringSwaps is not { Count: > 0 } swaps) return;
        _stringSwaps = new List<DynamicStringSwap>(swaps.Count);
        foreach (var swap in swaps) _stringSwaps.Add(new DynamicStringSwap(swap));
    }

    private DynamicString(string? stringKey, bool stringIsKey, List<DynamicStringSwap>? swaps)
    {
        _stringKey = stringKey ?? "";
        _stringIsFromKey = stringIsKey;
        if (swaps is { Count: > 0 }) _stringSwaps = new List<DynamicStringSwap>(swaps);
    }

    public string StringKey
    {
        get => _stringKey;
        set => _stringKey = value ?? "";
    }

    public bool StringIsFromKey
    {
        get => _stringIsFromKey;
        set => _stringIsFromKey = value;
    }

    /// <summary>The swaps in the order they are applied; none and empty both mean no swaps.</summary>
    public List<DynamicStringSwap>? StringSwaps
    {
        get => _stringSwaps;
        set => _stringSwaps = value;
    }

    /// <summary>Length of the text, built with warnings, in 16-bit units.</summary>
    public int Length
    {
        get
        {
            BuildString();
            return _builtString.Length;
        }
    }

    public static implicit operator DynamicString(string stringKey) => new(stringKey);

    [return: NotNullIfNotNull(nameof(dynamicString))]
    public static implicit operator string?(DynamicString? dynamicString) => dynamicString?._stringKey;

    /// <summary>
    /// <paramref name="kept"/>, made when missing, set back to <paramref name="key"/> without swaps: a string shown again
    /// and again (a label's own text) without a new one each time.
    /// </summary>
    public static DynamicString Reuse(ref DynamicString? kept, string key, bool stringIsKey)
    {
        kept ??= new DynamicString(key, stringIsKey, (List<DynamicStringSwap>?)null);
        kept._stringKey = key;
        kept._stringIsFromKey = stringIsKey;
        kept._stringSwaps = null;
        return kept;
    }

    /// <summary>
    /// <paramref name="kept"/>, made when missing, set to a copy of <paramref name="source"/> under <paramref name="key"/>:
    /// its swaps copied as the copy constructor copies them (none shared), none when it has none.
    /// </summary>
    public static DynamicString ReuseAsCopy(ref DynamicString? kept, DynamicString source, string key)
    {
        var copy = Reuse(ref kept, key, source._stringIsFromKey);
        if (source._stringSwaps is not { Count: > 0 } swaps) return copy;
        copy._stringSwaps = new List<DynamicStringSwap>(swaps.Count);
        foreach (var swap in swaps) copy._stringSwaps.Add(new DynamicStringSwap(swap));
        return copy;
    }

    /// <summary>A literal text: shown as written, with its swaps.</summary>
    public static DynamicString FromString(string stringValue) => new(stringValue, false, (List<DynamicStringSwap>?)null);

    /// <summary>The money text of <paramref name="value"/>: a compact number and its magnitude suffix.</summary>
    public static DynamicString BuildMoneyString(float value) => new(MoneyFormatStringKey, true, MoneySwaps(value));

    public virtual int CompareTo(object? obj)
    {
        if (obj is DynamicString other) return CompareTo(other);
        RodiduDebug.LogError("DynamicString.CompareTo(object): ERROR! Compared object must be of type DynamicString!");
        return -1;
    }

    public virtual int CompareTo(DynamicString? other) =>
        other is null ? -1 : string.CompareOrdinal(BuildString(), other.BuildString());

    /// <summary>Builds the text now; with no string table (gone at quit, or never made) it is the key itself.</summary>
    public virtual string BuildString(bool withWarning = true)
    {
        var strings = StringLoader.GetInstanceAllowNull();
        _builtString = strings == null ? _stringKey : strings.GetString(this, withWarning);
        return _builtString;
    }

    public virtual DynamicString Clone() => new(this);

    /// <summary>Appends the swap object itself.</summary>
    public virtual void AddStringSwap(DynamicStringSwap swap) => (_stringSwaps ??= new List<DynamicStringSwap>()).Add(swap);

    public virtual void AddStringSwaps(List<DynamicStringSwap> swaps) => (_stringSwaps ??= new List<DynamicStringSwap>()).AddRange(swaps);

    [OverloadResolutionPriority(1)]
    public virtual void AddStringSwaps(DynamicStringSwap[] swaps) => AddStringSwaps(new List<DynamicStringSwap>(swaps));

    /// <summary>
    /// A given swap whose placeholder (text and key flag) one of ours already has hands its replacement to that
    /// swap; any other is appended. So a placeholder keeps one swap however often it is replaced.
    /// </summary>
    public virtual void ReplaceStringSwaps(List<DynamicStringSwap> swaps)
    {
        _stringSwaps ??= new List<DynamicStringSwap>();
        foreach (var swap in swaps)
        {
            var existing = FindSwapFor(swap);
            if (existing is null)
            {
                _stringSwaps.Add(swap);
                continue;
            }
            existing.WithStringKey = swap.WithStringKey;
            existing.WithStringIsFromKey = swap.WithStringIsFromKey;
        }
    }

    [OverloadResolutionPriority(1)]
    public virtual void ReplaceStringSwaps(DynamicStringSwap[] swaps) => ReplaceStringSwaps(new List<DynamicStringSwap>(swaps));

    public void UpdateMoneyString(float value)
    {
        _stringKey = MoneyFormatStringKey;
        _stringIsFromKey = true;
        ReplaceStringSwaps(MoneySwaps(value));
    }

    public bool IsNullOrWhiteSpace()
    {
        BuildString();
        return _builtString.IsNullOrWhiteSpace();
    }

    private static DynamicStringSwap[] MoneySwaps(float value)
    {
        var (number, suffixKey) = value.ToCompactNumber();
        return [DynamicStringSwap.SwapStrings(ValuePlaceholder, number), DynamicStringSwap.SwapStringForKey(SuffixPlaceholder, suffixKey)];
    }

    private DynamicStringSwap? FindSwapFor(DynamicStringSwap swap)
    {
        foreach (var own in _stringSwaps!)
        {
            if (own.ReplaceStringIsFromKey == swap.ReplaceStringIsFromKey
                && string.Equals(own.ReplaceStringKey, swap.ReplaceStringKey, StringComparison.Ordinal)) return own;
        }
        return null;
    }
}
