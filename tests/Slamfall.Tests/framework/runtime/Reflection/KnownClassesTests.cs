/*
 * Guards the prepared class lists in KnownClasses against drifting from what a walk of the class
 * table finds.
 */
using Rodidu.Utils.Reflection;

namespace Slamfall.Tests.Framework.Reflection;

public sealed class KnownClassesTests
{
    [Fact]
    public void Every_listed_base_names_the_classes_a_walk_of_the_class_table_finds_in_the_same_order()
    {
        // Mismatches are gathered so that one run reports every wrong base, not just the first.
        var wrong = new List<string>();
        foreach (var type in KnownClasses.Bases)
        {
            Assert.True(KnownClasses.TryGet(type, out var listed));
            var walked = RodiduReflection.WalkClassTable(type);
            // The comparison covers order as well as content. The message prints the walked
            // classes as typeof expressions, with the nested-type '+' turned into '.', so they
            // read as C# source.
            if (!walked.SequenceEqual(listed))
                wrong.Add($"{type.Name}: the walk finds {string.Join(", ", walked.Select(static t => "typeof(" + t.FullName!.Replace('+', '.') + ")"))}");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
