namespace Sizzle.Platform.Hosting;

/// <summary>
/// The registry of process-wide values. Every static that holds state registers its reset here;
/// each host start calls <see cref="ResetAll"/>, so every run and every test starts clean.
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> resets = new();

    /// <summary>Adds a reset; resets run in registration order.</summary>
    public static void Register(Action reset)
    {
        lock (resets) resets.Add(reset);
    }

    /// <summary>Runs every registered reset.</summary>
    public static void ResetAll()
    {
        Action[] copy;
        lock (resets) copy = resets.ToArray();
        foreach (var r in copy) r();
    }
}
