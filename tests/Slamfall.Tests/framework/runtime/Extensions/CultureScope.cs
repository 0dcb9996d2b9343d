using System.Globalization;

namespace Slamfall.Tests.Framework.Extensions;

/// <summary>Runs a test's display texts under a chosen culture and restores the previous one.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

    public CultureScope(string name) : this(CultureInfo.GetCultureInfo(name)) { }

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
