namespace Sizzle.Platform.Media.Synthesis;

/// <summary>
/// One unit's samples while it is rendered and summed, kept in fixed-size chunks that exist only where a voice has
/// written: a sparse track spread over a whole piece costs what its notes cost, not the piece's length. Chunks come
/// from a <see cref="ChunkPool"/> and go back to it once the unit is summed.
/// </summary>
internal sealed class SampleBuffer
{
    /// <summary>Samples per chunk: a small object, so it never waits on the large object heap to be collected.</summary>
    public const int ChunkSize = 4096;

    private readonly float[]?[] chunks;
    private readonly ChunkPool pool;

    public SampleBuffer(int length, ChunkPool pool)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        this.pool = pool;
        chunks = new float[]?[(length + ChunkSize - 1) / ChunkSize];
    }

    public int Length { get; }

    /// <summary>The longest stretch that starts at sample <paramref name="index"/>, lies in one chunk and is at most <paramref name="count"/> long.</summary>
    public Span<float> Run(int index, int count)
    {
        int c = index / ChunkSize, offset = index - c * ChunkSize;
        float[] chunk = chunks[c] ??= pool.Rent();
        return chunk.AsSpan(offset, Math.Min(count, Math.Min(ChunkSize - offset, Length - index)));
    }

    /// <summary>
    /// Adds the samples into <paramref name="mix"/> from <paramref name="start"/> on, in sample order; with
    /// <paramref name="wrap"/> what runs past the end goes round to the start, else it is dropped. Chunks never
    /// written are silence and are skipped (adding zero changes no sample).
    /// </summary>
    public void AddInto(Span<float> mix, int start, bool wrap)
    {
        for (int c = 0; c < chunks.Length; c++)
        {
            if (chunks[c] is not float[] chunk)
                continue;
            int from = c * ChunkSize;
            Synthesizer.Add(mix, chunk.AsSpan(0, Math.Min(ChunkSize, Length - from)), start + from, wrap);
        }
    }

    /// <summary>Gives every chunk back to the pool.</summary>
    public void Release()
    {
        for (int c = 0; c < chunks.Length; c++)
        {
            if (chunks[c] is float[] chunk)
                pool.Return(chunk);
            chunks[c] = null;
        }
    }
}
