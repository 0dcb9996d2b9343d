/*
 * Exercises the reflection helpers on the small sample classes of this namespace: searching for
 * classes, creating them, and reading or calling static members by name. Failures come back as
 * false or a shorter list, and the tests read the world's error log to tell the silent failures
 * from the logged ones. The sample classes' declaration order is part of the expected results, so
 * moving or adding one changes them.
 */
using Engine.Core;
using Rodidu.Utils.Reflection;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Reflection;

public sealed class RodiduReflectionTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Subclasses_come_in_declaration_order_without_abstract_classes_or_the_base()
    {
        Assert.True(RodiduReflection.TryGetAllSubclassesOf<Gadget>(out var classes));

        // Drill is found through the abstract PowerGadget, which is itself left out, as is Gadget.
        Assert.Equal(new[] { typeof(Hammer), typeof(Drill), typeof(Saw) }, classes);
    }

    [Fact]
    public void The_interface_search_finds_classes_that_implement_it_through_their_base()
    {
        Assert.Equal(new[] { typeof(Knob), typeof(Lever) }, RodiduReflection.GetAllInterfaceClassesOf<IWidget>());

        Assert.False(RodiduReflection.TryGetAllSubclassesOf<IUnusedWidget>(out var none));
        // With no implementer the answer is false, but the out list is empty rather than null, and
        // nothing is logged.
        Assert.Empty(none!);
        Assert.Empty(_world.Lines(LogKind.Error));
    }

    [Fact]
    public void Creating_skips_a_class_whose_constructor_does_not_fit_and_makes_the_others()
    {
        // Saw has only a constructor that takes a string, so creating it without arguments fails.
        // That failure is logged once, and the call still answers true with Hammer and Drill.
        Assert.True(RodiduReflection.TryCreateAllSubclassesOf<Gadget>(out var gadgets));

        Assert.Equal(new[] { typeof(Hammer), typeof(Drill) }, gadgets!.Select(g => g.GetType()));
        Assert.Single(_world.Lines(LogKind.Error), l => l.StartsWith($"ERROR: Failed to create object for {typeof(Saw)}!\n\n"));
    }

    [Fact]
    public void A_class_deriving_directly_from_a_singleton_base_gives_its_instance()
    {
        // ServiceController derives from a singleton base, so creation hands out its shared
        // Instance. Asking twice shows that the second call makes no new object.
        RodiduReflection.TryCreateAllSubclassesOf<IService>(typeof(IService), out var first);
        RodiduReflection.TryCreateAllSubclassesOf<IService>(typeof(IService), out var second);

        var instance = Assert.Single(first!);
        Assert.Same(ServiceController.Instance, instance);
        Assert.Same(instance, Assert.Single(second!));
        Assert.Equal(new IService?[] { instance }, RodiduReflection.GetAllInstancesImplementing<IService>());
    }

    [Fact]
    public void Members_are_read_by_name_and_a_missing_one_answers_false_without_a_message()
    {
        Assert.True(RodiduReflection.TryGetFieldValue<string>(typeof(Lever), "Label", out var label));
        Assert.True(RodiduReflection.TryGetPropertyValue<int>(typeof(Lever), "Weight", out var weight));
        // Lookup is case-sensitive: "label" does not match Label, and the out value is null.
        Assert.False(RodiduReflection.TryGetFieldValue<string>(typeof(Lever), "label", out var missing));

        Assert.Equal(("seven", 3, (string?)null), (label, weight, missing));
        Assert.Empty(_world.Lines(LogKind.Error));
    }

    [Fact]
    public void A_member_of_the_wrong_kind_answers_false_with_the_default_and_logs()
    {
        // Label holds a string, so reading it as an int raises an exception that the helper
        // catches and logs, leaving the default 0.
        Assert.False(RodiduReflection.TryGetFieldValue<int>(typeof(Lever), "Label", out var number));

        Assert.Equal(0, number);
        Assert.Single(_world.Lines(LogKind.Error), l => l.StartsWith($"RodiduReflection.TryGetFieldValue({typeof(Lever)}, Label, ): ERROR: Exception caught: "));
    }

    [Fact]
    public void Methods_are_called_by_name_a_missing_one_silently_and_a_failing_one_with_a_message()
    {
        // Pulls is static and outlives a test, so it is reset before the count is checked.
        Lever.Pulls = 0;

        Assert.True(RodiduReflection.TryInvokeVoidMethod(typeof(Lever), "Pull"));
        Assert.False(RodiduReflection.TryInvokeVoidMethod(typeof(Lever), "PopulateDefaultStats"));
        // This check has to come before the Jam call, which does log an error.
        Assert.Empty(_world.Lines(LogKind.Error));
        Assert.False(RodiduReflection.TryInvokeVoidMethod(typeof(Lever), "Jam"));

        Assert.Equal(1, Lever.Pulls);
        // The log must contain the text of the exception thrown inside Jam, not just a note that
        // the call failed.
        Assert.Single(_world.Lines(LogKind.Error), l => l.Contains("TryInvokeVoidMethod") && l.Contains("lever jammed"));
    }
}
