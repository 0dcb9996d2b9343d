using Rodidu.Utils.Extensions;

namespace Slamfall.Tests.Framework.Extensions;

public sealed class JoinedNamesTests
{
    [Fact]
    public void A_new_name_costs_only_its_own_string_however_many_came_before()
    {
        // Names no other test joins: each new one is its string and its entry; a table growing copies every entry.
        var prefix = "joined_names_growth_" + Guid.NewGuid().ToString("N") + "/";
        var names = Enumerable.Range(0, 3000).Select(i => "n" + i).ToArray();
        var worst = 0L;
        foreach (var name in names)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            _ = JoinedNames.Join(prefix, name);
            _ = JoinedNames.Indexed(prefix + name, '_', 1);
            worst = Math.Max(worst, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(worst < 1024, $"{worst} B for one name");
    }
}
