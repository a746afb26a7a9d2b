using System.Runtime.ExceptionServices;

namespace Sizzle.Platform.Storage;

/// <summary>
/// Writes the snapshots of one file, each the whole file, on a thread of its own and in the order they were handed
/// over; when several wait, only the latest is written. The thread runs while there is something to write and ends
/// when there is nothing left, so an idle game holds none. It is a foreground thread: a process whose Main returns
/// during a write finishes that write first. An exception from the write that is not the write's own business (a
/// fault, not a file problem) is thrown again to the frame thread at its next hand-over or wait.
/// </summary>
internal sealed class OrderedWriter
{
    private readonly object gate = new();
    private readonly Action<byte[]> write;
    private readonly string threadName;
    private byte[]? next;
    private bool running;
    private ExceptionDispatchInfo? fault;

    public OrderedWriter(Action<byte[]> write, string threadName)
    {
        this.write = write;
        this.threadName = threadName;
    }

    /// <summary>Queues <paramref name="content"/> to be written after what is being written now, replacing any snapshot still waiting.</summary>
    public void Submit(byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        lock (gate)
        {
            TakeFault()?.Throw();
            next = content;
            if (running) return;
            running = true;
        }
        try
        {
            new Thread(Run) { IsBackground = false, Name = threadName }.Start();
        }
        catch
        {
            lock (gate)
            {
                running = false;
                next = null;
            }
            throw;
        }
    }

    /// <summary>Blocks until everything handed over is written; then throws a fault the writing met, if any.</summary>
    public void Wait()
    {
        WaitQuietly()?.Throw();
    }

    /// <summary>As <see cref="Wait"/>, but hands the fault back instead of throwing it.</summary>
    public ExceptionDispatchInfo? WaitQuietly()
    {
        lock (gate)
        {
            while (running) Monitor.Wait(gate);
            return TakeFault();
        }
    }

    private ExceptionDispatchInfo? TakeFault()
    {
        var f = fault;
        fault = null;
        return f;
    }

    private void Run()
    {
        while (true)
        {
            byte[]? content;
            lock (gate)
            {
                content = next;
                next = null;
                if (content == null)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }
            try
            {
                write(content);
            }
            catch (Exception e)
            {
                lock (gate) fault ??= ExceptionDispatchInfo.Capture(e);
            }
        }
    }
}
