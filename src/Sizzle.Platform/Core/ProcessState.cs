namespace Sizzle.Platform.Core;

/// <summary>
/// The one registry of process-wide resets. Every static class that holds state registers a reset here
/// (from its static constructor), and every host start calls <see cref="ResetAll"/>, so each run or test
/// begins from the same clean process.
/// </summary>
public static class ProcessState
{
    private static readonly object Gate = new();
    private static readonly List<Action> Resets = new();

    /// <summary>
    /// Adds a reset to the registry. Resets run in registration order; registering the same delegate
    /// twice makes it run twice. Safe to call from any thread, including from inside a reset.
    /// </summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    /// <summary>
    /// Runs every registered reset in registration order. Called by each host when it starts.
    /// A reset that throws does not stop the others; the failures are rethrown together at the end.
    /// </summary>
    public static void ResetAll()
    {
        List<Exception>? failures = null;
        // Index loop over a live count: a reset may touch a static whose constructor registers another reset.
        for (int i = 0; ; i++)
        {
            Action reset;
            lock (Gate)
            {
                if (i >= Resets.Count)
                {
                    break;
                }
                reset = Resets[i];
            }
            try
            {
                reset();
            }
            catch (Exception e)
            {
                (failures ??= new List<Exception>()).Add(e);
            }
        }
        if (failures != null)
        {
            throw new AggregateException("One or more process-wide resets failed.", failures);
        }
    }
}
