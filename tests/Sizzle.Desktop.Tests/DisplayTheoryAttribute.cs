namespace Sizzle.Desktop.Tests;

/// <summary>A table of cases that needs an X display and the named programs; skipped, saying why, when they are missing.</summary>
internal sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute(params string[] programs)
    {
        if (!Tools.HasDisplay(out string reason)) { Skip = reason; return; }
        foreach (var p in programs)
            if (!Tools.Has(p)) { Skip = $"{p} is not installed"; return; }
    }
}
