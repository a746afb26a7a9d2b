/*
 * Checks the facts kept for a component type: its execution order and whether it has an Update and
 * a LateUpdate for the frame to call. The small classes here each show one way to get or lack
 * these, by override, inheritance, attribute or hiding. The test compares the stored facts and a
 * reading by reflection with the same expected values.
 */
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tests.Objects;

public class LifecycleFactsTests
{
    private class Plain : Behaviour { }

    private class Updates : Behaviour
    {
        protected internal override void Update() { }
    }

    [ExecutionOrder(-7)]
    private class Ordered : Behaviour
    {
        protected internal override void LateUpdate() { }
    }

    /// <summary>
    /// Has no attribute and no method of its own: both the -7 and the LateUpdate come down from
    /// Ordered.
    /// </summary>
    private sealed class OrderedChild : Ordered { }

    /// <summary>
    /// The nearest attribute wins, so 5 replaces the inherited -7 while LateUpdate is still
    /// inherited.
    /// </summary>
    [ExecutionOrder(5)]
    private sealed class Reordered : Ordered { }

    // A method of the same name that hides the lifecycle's is not the frame's Update.
    private sealed class Hiding : Updates
    {
        public new void Update() { }
    }

    private abstract class Middle : Behaviour
    {
        protected internal override void Update() { }
        protected internal override void LateUpdate() { }
    }

    /// <summary>
    /// Overrides inherited from an abstract class count as its own.
    /// </summary>
    private sealed class BelowMiddle : Middle { }

    // A platform class as the base: its bases come from another assembly.
    private sealed class Sweep : Image
    {
        protected internal override void Update() { }
    }

    /// <summary>
    /// A component outside Behaviour must still give an answer: order 0 and neither method.
    /// </summary>
    private sealed class NotABehaviour : Component
    {
        public override string name { get; set; } = "";
    }

    [Theory]
    [InlineData(typeof(Plain), 0, false, false)]
    [InlineData(typeof(Updates), 0, true, false)]
    [InlineData(typeof(Ordered), -7, false, true)]
    [InlineData(typeof(OrderedChild), -7, false, true)]
    [InlineData(typeof(Reordered), 5, false, true)]
    [InlineData(typeof(Hiding), 0, false, false)]
    [InlineData(typeof(BelowMiddle), 0, true, true)]
    [InlineData(typeof(Sweep), 0, true, false)]
    [InlineData(typeof(Image), 0, false, false)]
    [InlineData(typeof(Trail), 0, false, true)]
    [InlineData(typeof(NotABehaviour), 0, false, false)]
    public void The_facts_written_at_build_time_are_the_ones_reflection_reads(Type shape, int order, bool update, bool late)
    {
        var facts = ComponentType.Of(shape);

        Assert.Equal((order, update, late), (facts.order, facts.hasUpdate, facts.hasLateUpdate));
        Assert.Equal((order, update, late), ComponentType.Reflect(shape));
        // Must come out empty, also for the types with nothing to call.
        Assert.Empty(GeneratedLifecycle.Differences(shape));
    }
}
