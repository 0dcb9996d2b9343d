/*
 * Checks the ordering rules of PriorityStack: enumeration climbs from the lowest priority to the
 * highest, Bottom is the first element and Top the last. Among equal priorities the newer element
 * sits higher.
 */
using Rodidu.Utils.Collections;

namespace Slamfall.Tests.Framework.Collections;

public sealed class PriorityStackTests
{
    [Fact]
    public void Elements_sit_in_ascending_priority_with_the_newest_above_equals()
    {
        var stack = new PriorityStack<string, int>();
        stack.Push("A", 0);
        stack.Push("B", 10);
        stack.Push("C", 0);

        // "C" was pushed after "A" with the same priority 0, so it lands above it but below "B" at
        // 10. Building a stack from another keeps this order.
        Assert.Equal(new[] { "A", "C", "B" }, stack);
        Assert.Equal("B", stack.Top());
        Assert.Equal("A", stack.Bottom());
        Assert.Equal(new[] { "A", "C", "B" }, new PriorityStack<string, int>(stack));
    }

    [Fact]
    public void Enumeration_runs_from_the_lowest_priority_up()
    {
        var stack = new PriorityStack<int, int>();
        foreach (var priority in new[] { 1000, -10, 10, 0 }) stack.Push(priority, priority);

        Assert.Equal(new[] { -10, 0, 10, 1000 }, stack);
    }

    [Fact]
    public void Removing_an_element_pushed_twice_removes_its_lower_pair()
    {
        var stack = new PriorityStack<string, float>();
        stack.Push("dialog", 1f);
        stack.Push("other", 5f);
        stack.Push("dialog", 10f);

        // "dialog" sits at 1 and at 10. Only the pair at 1 goes, so the survivor is still above
        // "other" at 5. Removing an unknown element does nothing.
        stack.RemoveElement("dialog");
        stack.RemoveElement("missing");

        Assert.Equal(new[] { "other", "dialog" }, stack);
    }

    [Fact]
    public void An_empty_stack_has_no_top_or_bottom()
    {
        var stack = new PriorityStack<string, int>();

        Assert.True(stack.IsEmpty);
        Assert.Throws<ArgumentOutOfRangeException>(() => stack.Top());
        Assert.Throws<ArgumentOutOfRangeException>(() => stack.Bottom());
    }
}
