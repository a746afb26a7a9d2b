using System.Runtime.InteropServices;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>
/// A sound's float mix while it is summed and brought to its loudness, in native memory: it is given back the moment
/// the clip has its 16-bit samples, instead of waiting (megabytes for a music track) for a full collection while the
/// start's other loading runs.
/// </summary>
internal sealed unsafe class MixBuffer : IDisposable
{
    private float* samples;

    /// <summary>A zeroed mix of <paramref name="length"/> samples.</summary>
    public MixBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        samples = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length), sizeof(float));
    }

    public int Length { get; }

    /// <summary>The samples; not to be kept past <see cref="Dispose"/>.</summary>
    public Span<float> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(samples is null, this);
            return new Span<float>(samples, Length);
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(samples);
        samples = null;
        GC.SuppressFinalize(this);
    }

    ~MixBuffer() => NativeMemory.Free(samples);
}
