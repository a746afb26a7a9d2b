/*
 * Lists the concrete, non-generic component classes of the platform and game assemblies by
 * reflection and requires that GeneratedCopies reports nothing ungenerated for each, so a new
 * component is covered automatically.
 */
using Sizzle.Game.Data;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Tests.Scenes;

public class CopyCodeTests
{
    public static TheoryData<string> ComponentClasses()
    {
        var data = new TheoryData<string>();
        foreach (var assembly in new[] { typeof(Component).Assembly, typeof(LevelData).Assembly })
            foreach (var t in assembly.GetTypes())
                if (t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && typeof(Component).IsAssignableFrom(t))
                    data.Add(t.AssemblyQualifiedName!);
        return data;
    }

    [Theory]
    [MemberData(nameof(ComponentClasses))]
    public void Every_component_class_is_created_and_copied_by_code_written_at_build_time(string typeName)
    {
        // The name is assembly-qualified, since a bare one would not be found in another assembly.
        var type = Type.GetType(typeName, throwOnError: true)!;

        Assert.Empty(GeneratedCopies.NotGenerated(type));
    }
}
