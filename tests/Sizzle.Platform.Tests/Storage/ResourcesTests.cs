/*
 * Checks text lookup by name over resources embedded in this test assembly, with overrides laid on
 * top. The constructor runs before each test, clearing process-wide state and adding the assembly,
 * so no test sees another's overrides.
 */
using Sizzle.Platform.Core;
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Tests.Storage;

public sealed class ResourcesTests
{
    public ResourcesTests()
    {
        ProcessState.ResetAll();
        Resources.AddAssembly(typeof(ResourcesTests).Assembly);
    }

    [Fact]
    public void LoadsEmbeddedTextAsUtf8WithoutByteOrderMark()
    {
        Assert.Equal("{\"greeting\":\"Grüß dich\"}\n", Resources.LoadText("Tests/alpha"));
    }

    [Fact]
    public void MissingResourceIsNull()
    {
        Assert.Null(Resources.LoadText("Tests/none"));
    }

    [Fact]
    public void NamesAreFilteredByPrefixAndSorted()
    {
        // An override is listed beside the embedded names, and sorts first because "aa" comes
        // before "al".
        Resources.Override("Tests/aardvark", "x");

        Assert.Equal(new[] { "Tests/aardvark", "Tests/alpha", "Tests/beta" }, Resources.Names("Tests/"));
        Assert.Equal(new[] { "Tests/beta" }, Resources.Names("Tests/b"));
    }

    [Fact]
    public void OverrideWinsUntilTheProcessReset()
    {
        Resources.Override("Tests/alpha", "{}");
        Assert.Equal("{}", Resources.LoadText("Tests/alpha"));

        // The assembly is not added again here, so its embedded text has to stay reachable through
        // the reset while the override goes.
        ProcessState.ResetAll();

        Assert.StartsWith("{\"greeting\"", Resources.LoadText("Tests/alpha"));
    }
}
