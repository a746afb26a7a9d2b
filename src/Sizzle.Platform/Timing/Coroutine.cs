using System.Collections;
using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Timing;

/// <summary>A running timed routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal Behaviour? owner;
    internal IEnumerator? routine;
    internal bool done;
    internal WaitKind wait;
    internal double resumeAt;
    internal int resumeFrame;
    internal Coroutine? waitingFor;

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool isDone => done;

    internal enum WaitKind { None, Frame, Scaled, Realtime, Routine }
}
