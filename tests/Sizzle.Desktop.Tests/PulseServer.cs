/*
 * Starts a PulseAudio daemon as a child process and returns from the constructor only once its
 * socket exists, so a client given the same environment can connect at once.
 */
using System.Diagnostics;

namespace Sizzle.Desktop.Tests;

/// <summary>A private PulseAudio server with a null sink (its monitor shows what was played), ended when disposed.</summary>
internal sealed class PulseServer : IDisposable
{
    private readonly Process server;

    public PulseServer(IReadOnlyDictionary<string, string> env)
    {
        var info = new ProcessStartInfo("pulseaudio") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // "-n" skips the default configuration, so the modules loaded here are named explicitly.
        // Staying in the foreground keeps the daemon the very process that Dispose kills, and the
        // idle time of -1 stops it quitting while no client is connected.
        foreach (var a in new[] { "-n", "--daemonize=no", "--exit-idle-time=-1", "--load=module-null-sink sink_name=nullsink", "--load=module-native-protocol-unix", "--load=module-always-sink" })
            info.ArgumentList.Add(a);
        foreach (var (k, v) in env) info.Environment[k] = v;
        server = Process.Start(info)!;
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        string socket = Path.Combine(env["XDG_RUNTIME_DIR"], "pulse", "native");
        var clock = Stopwatch.StartNew();
        while (!File.Exists(socket) && clock.ElapsedMilliseconds < 10000 && !server.HasExited) Thread.Sleep(50);
        Assert.True(File.Exists(socket), "the PulseAudio server did not start");
    }

    public void Dispose()
    {
        try { if (!server.HasExited) { server.Kill(); server.WaitForExit(5000); } } catch (InvalidOperationException) { }
        server.Dispose();
    }
}
