namespace Rodidu.Utils.Strings;

/// <summary>
/// One placeholder replacement of a <see cref="DynamicString"/>: the placeholder and its replacement are each a
/// literal text or a string-table key whose text is used.
/// </summary>
// Serializable: a copied label gets a string of its own, as a copied editor object would.
[Serializable]
public class DynamicStringSwap
{
    private readonly string _replaceStringKey;
    private string _withStringKey;
    private readonly bool _replaceStringIsFromKey;
    private bool _withStringIsFromKey;

    public DynamicStringSwap() : this("{}", "", false, true) { }

    public DynamicStringSwap(string replaceString, string withKey) : this(replaceString, withKey, false, true) { }

    public DynamicStringSwap(string replaceString, string withKey, bool withIsFromKey) : this(replaceString, withKey, false, withIsFromKey) { }

    public DynamicStringSwap(string replaceKey, string withKey, bool replaceIsFromKey, bool withIsFromKey)
    {
        _replaceStringKey = replaceKey;
        _withStringKey = withKey;
        _replaceStringIsFromKey = replaceIsFromKey;
        _withStringIsFromKey = withIsFromKey;
    }

    public DynamicStringSwap(DynamicStringSwap other)
        : this(other._replaceStringKey, other._withStringKey, other._replaceStringIsFromKey, other._withStringIsFromKey) { }

    public string ReplaceStringKey => _replaceStringKey;

    public bool ReplaceStringIsFromKey => _replaceStringIsFromKey;

    public string WithStringKey
    {
        get => _withStringKey;
        set => _withStringKey = value;
    }

    public bool WithStringIsFromKey
    {
        get => _withStringIsFromKey;
        set => _withStringIsFromKey = value;
    }

    public static DynamicStringSwap SwapStrings(string replaceString, string withString) => new(replaceString, withString, false, false);

    /// <summary>Replaces with the key or literal of <paramref name="dynamicString"/>; its own swaps are not carried.</summary>
    public static DynamicStringSwap SwapStrings(string replaceString, DynamicString dynamicString) =>
        new(replaceString, dynamicString.StringKey, false, dynamicString.StringIsFromKey);

    public static DynamicStringSwap SwapKeys(string replaceKey, string withKey) => new(replaceKey, withKey, true, true);

    public static DynamicStringSwap SwapKeyForString(string replaceKey, string withString) => new(replaceKey, withString, true, false);

    public static DynamicStringSwap SwapStringForKey(string replaceString, string withKey) => new(replaceString, withKey, false, true);
}
