/*
 * Takes each component class name from CopyCodeTests, resolves it to a type, and fails on any
 * difference from its generated lifecycle facts.
 */
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Tests.Scenes;

public class LifecycleFactsTests
{
    [Theory]
    [MemberData(nameof(CopyCodeTests.ComponentClasses), MemberType = typeof(CopyCodeTests))]
    public void Every_component_class_has_its_lifecycle_facts_written_at_build_time(string typeName)
    {
        var type = Type.GetType(typeName, throwOnError: true)!;

        Assert.Empty(GeneratedLifecycle.Differences(type));
    }
}
