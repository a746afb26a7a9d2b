using Sizzle.Platform.Media.Synthesis;

namespace Sizzle.Platform.Tests.Synthesis;

public class SampleBufferTests
{
    private const int Chunk = SampleBuffer.ChunkSize;

    // Writes 1, 2, 3… over [from, from + count) of a unit, adds it at `start` of a mix of ones, and expects what a
    // plain array would give: sample j lands on start + j, wrapped round or dropped past the end.
    [Theory]
    [InlineData(100, 10, 50, 0, 200, false)]
    [InlineData(3 * Chunk, Chunk - 7, 20, 5, 4 * Chunk, false)]
    [InlineData(3 * Chunk, 2 * Chunk + 5, 100, 0, 3 * Chunk, false)]
    [InlineData(2 * Chunk, Chunk - 3, 40, Chunk, Chunk + 20, false)]
    [InlineData(2 * Chunk, Chunk - 3, 40, Chunk, Chunk + 20, true)]
    [InlineData(3 * Chunk, 0, 3 * Chunk, 100, Chunk, true)]
    public void A_unit_adds_into_the_mix_like_a_plain_array(int length, int from, int count, int start, int mixLength, bool wrap)
    {
        var buffer = new SampleBuffer(length, new ChunkPool());
        var dense = new float[length];
        for (int k = 0; k < count;)
        {
            Span<float> run = buffer.Run(from + k, count - k);
            for (int j = 0; j < run.Length; j++, k++)
            {
                run[j] += k + 1;
                dense[from + k] += k + 1;
            }
        }
        float[] mix = Ones(mixLength), expected = Ones(mixLength);

        buffer.AddInto(mix, start, wrap);

        for (int j = 0; j < length; j++)
        {
            int at = start + j;
            if (at >= mixLength && !wrap) break;
            expected[at % mixLength] += dense[j];
        }
        Assert.Equal(expected, mix);
    }

    [Fact]
    public void A_released_chunk_comes_back_zeroed()
    {
        var pool = new ChunkPool();
        var first = new SampleBuffer(10, pool);
        first.Run(0, 10).Fill(3);
        first.Release();

        var second = new SampleBuffer(10, pool);

        Assert.All(second.Run(0, 10).ToArray(), s => Assert.Equal(0f, s));
    }

    private static float[] Ones(int n)
    {
        var a = new float[n];
        Array.Fill(a, 1f);
        return a;
    }
}
