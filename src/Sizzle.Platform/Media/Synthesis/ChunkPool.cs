/*
 * Reuses float arrays through one stack that doubles as its own lock; Rent pops a chunk or
 * allocates one when none is spare.
 */
namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Spare <see cref="SampleBuffer"/> chunks, handed out zeroed. Thread-safe.</summary>
internal sealed class ChunkPool
{
    private readonly Stack<float[]> spare = new();

    public float[] Rent()
    {
        float[]? chunk = null;
        lock (spare)
        {
            if (spare.Count > 0)
                chunk = spare.Pop();
        }
        if (chunk is null)
            return new float[SampleBuffer.ChunkSize];
        // Return pushes chunks back uncleared, so old samples are wiped here, outside the lock.
        Array.Clear(chunk);
        return chunk;
    }

    public void Return(float[] chunk)
    {
        lock (spare)
            spare.Push(chunk);
    }

    /// <summary>Forgets the spare chunks.</summary>
    public void Clear()
    {
        lock (spare)
            spare.Clear();
    }
}
