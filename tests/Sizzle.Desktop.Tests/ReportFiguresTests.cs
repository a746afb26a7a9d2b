/*
 * Checks two figures against answers reached another way: FrameStats.Select against a full sort of
 * the same samples, and PeakMemory against hand-written text and the runtime's Process class.
 * Samples supplies the arrays for the percentile theory; the memory tests stand alone.
 */
namespace Sizzle.Desktop.Tests;

public sealed class ReportFiguresTests
{
    public static TheoryData<double[]> Samples()
    {
        // The fixed seed repeats the same samples from run to run. Rounding to two decimals leaves
        // at most 301 values (0.00 to 3.00) for 5000 places, so duplicates are certain.
        var random = new Random(7);
        var noisy = new double[5000];
        for (int i = 0; i < noisy.Length; i++)
            noisy[i] = Math.Round(random.NextDouble() * 3, 2);
        var rising = new double[1000];
        for (int i = 0; i < rising.Length; i++)
            rising[i] = i * 0.5;
        var falling = new double[1000];
        for (int i = 0; i < falling.Length; i++)
            falling[i] = -i;
        var spikes = new double[2000];
        for (int i = 0; i < spikes.Length; i++)
            spikes[i] = i % 97 == 0 ? 40 : 0.0016;
        return new TheoryData<double[]>
        {
            new[] { 1.5 },
            new[] { 2.0, 1.0 },
            new[] { 3.0, 3.0, 3.0, 3.0 },
            new[] { 0.0, -0.0, 5.0, double.PositiveInfinity, -1.0, 5.0 },
            noisy, rising, falling, spikes,
        };
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_percentile_is_the_value_a_sort_puts_at_its_place(double[] samples)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        // Tries about 50 ranks: 5000 samples give a step of 100, short sets a step of 1. The step
        // stops at 4900 there, so the last rank is asserted separately.
        for (int k = 0; k < samples.Length; k += Math.Max(1, samples.Length / 50))
            Assert.Equal(sorted[k], FrameStats.Select((double[])samples.Clone(), k));
        Assert.Equal(sorted[^1], FrameStats.Select((double[])samples.Clone(), samples.Length - 1));
    }

    [Theory]
    [InlineData("   29884 kB", 29884L)]
    [InlineData("\t12 kB", 12L)]
    [InlineData("7", 7L)]
    [InlineData(" kB", null)]
    [InlineData("-5 kB", null)]
    public void Peak_memory_reads_the_kernel_s_kilobytes(string text, long? kilobytes)
    {
        Assert.Equal(kilobytes is not null, PeakMemory.TryKilobytes(text, out long read));
        if (kilobytes is long expected)
            Assert.Equal(expected, read);
    }

    [Fact]
    public void Peak_memory_is_what_the_process_class_answers()
    {
        // The peak does not fall while the process lives, so a reading taken between two others
        // must lie between them, even if memory grows meanwhile.
        long before = System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64;
        long read = PeakMemory.Bytes();
        long after = System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64;
        Assert.InRange(read, before, after);
    }
}
