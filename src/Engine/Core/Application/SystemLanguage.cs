/*
 * Lists the languages ApplicationState.FromCulture picks from a culture's two-letter code.
 */
namespace Engine.Core;

public enum SystemLanguage
{
    Unknown = 0,
    English,
    Spanish,
    Portuguese,
    French,
    German,
    Italian,
    Dutch,
    Russian,
    Japanese,
    Korean,
    Chinese,
    Polish,
    Turkish,
    /// <summary>
    /// Codes without their own case, such as "sv", end here; the invariant culture's "iv" gives
    /// Unknown.
    /// </summary>
    Other,
}
