using System.Runtime.ExceptionServices;

namespace Sizzle.Platform.Storage;

/// <summary>
/// Writes the snapshots of one file, each the whole of its values, off the frame thread and in the order they were
/// handed over; when several wait, only the latest is written. One writer thread serves every file of the process: it is
/// started on the first snapshot and sleeps while there is nothing to write, so a hand-over costs the frame thread
/// no thread start. A normal process exit waits for what is still to be written. An exception from the write that is
/// not the write's own business (a fault, not a file problem) is thrown again to the frame thread at its next
/// hand-over or wait.
/// </summary>
internal sealed class OrderedWriter
{
    private static readonly object Gate = new();
    private static readonly Queue<OrderedWriter> Ready = new();
    private static OrderedWriter? current;
    private static bool started;

    private readonly Action<SaveSnapshot> write;
    private SaveSnapshot? next;
    private bool queued, writing;
    private ExceptionDispatchInfo? fault;

    public OrderedWriter(Action<SaveSnapshot> write)
    {
        this.write = write;
    }

    /// <summary>Queues <paramref name="content"/> to be written after what is being written now, replacing any snapshot of this file still waiting.</summary>
    public void Submit(SaveSnapshot content)
    {
        ArgumentNullException.ThrowIfNull(content);
        lock (Gate)
        {
            TakeFault()?.Throw();
            next = content;
            if (!queued)
            {
                queued = true;
                Ready.Enqueue(this);
            }
            if (!started) Start();
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>Blocks until everything handed over for this file is written; then throws a fault the writing met, if any.</summary>
    public void Wait()
    {
        WaitQuietly()?.Throw();
    }

    /// <summary>As <see cref="Wait"/>, but hands the fault back instead of throwing it.</summary>
    public ExceptionDispatchInfo? WaitQuietly()
    {
        lock (Gate)
        {
            while (queued || writing) Monitor.Wait(Gate);
            return TakeFault();
        }
    }

    private ExceptionDispatchInfo? TakeFault()
    {
        var f = fault;
        fault = null;
        return f;
    }

    // Under Gate.
    private static void Start()
    {
        new Thread(Run) { IsBackground = true, Name = "Save writer" }.Start();
        started = true;
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => WaitForAll();
    }

    private static void WaitForAll()
    {
        lock (Gate)
        {
            while (Ready.Count > 0 || current is not null) Monitor.Wait(Gate);
        }
    }

    private static void Run()
    {
        while (true)
        {
            OrderedWriter writer;
            SaveSnapshot content;
            lock (Gate)
            {
                while (Ready.Count == 0) Monitor.Wait(Gate);
                writer = Ready.Dequeue();
                content = writer.next!;
                writer.next = null;
                writer.queued = false;
                writer.writing = true;
                current = writer;
            }
            ExceptionDispatchInfo? failed = null;
            try
            {
                writer.write(content);
            }
            catch (Exception e)
            {
                failed = ExceptionDispatchInfo.Capture(e);
            }
            lock (Gate)
            {
                writer.writing = false;
                current = null;
                if (failed is not null) writer.fault ??= failed;
                Monitor.PulseAll(Gate);
            }
        }
    }
}
