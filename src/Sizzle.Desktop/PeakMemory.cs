using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Sizzle.Desktop;

/// <summary>The process's peak resident memory, for the report.</summary>
internal static class PeakMemory
{
    /// <summary>
    /// Bytes, as <see cref="Process.PeakWorkingSet64"/> answers: on Linux the kernel's high-water mark (VmHWM), read
    /// here directly, since the process class cost every report ~7 ms of first-time code; elsewhere that class.
    /// </summary>
    public static long Bytes()
    {
        try
        {
            foreach (string line in File.ReadAllLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal) && TryKilobytes(line.AsSpan(6), out long kilobytes))
                    return kilobytes * 1024;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No such file outside Linux.
        }
        return FromProcess();
    }

    // "   29884 kB"
    internal static bool TryKilobytes(ReadOnlySpan<char> text, out long kilobytes)
    {
        text = text.Trim();
        if (text.EndsWith(" kB", StringComparison.Ordinal))
            text = text[..^3].TrimEnd();
        return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out kilobytes);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long FromProcess() => Process.GetCurrentProcess().PeakWorkingSet64;
}
