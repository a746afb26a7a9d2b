using System.Diagnostics;
using System.Net.NetworkInformation;
using Sizzle.Platform.Core;

namespace Sizzle.Platform.Services;

/// <summary>
/// The application as the game sees it: quitting, opening links, network access, the store identity and the
/// main camera's aspect ratio. Hosts set the values at start (after the process reset) and read
/// <see cref="QuitRequested"/> after each frame.
/// </summary>
public static class App
{
    /// <summary>The store identifier used until a setting says otherwise.</summary>
    public const string DefaultStoreIdentifier = "com.sizzle.game";

    static App()
    {
        ProcessState.Register(Reset);
        Reset();
    }

    /// <summary>True once the game has called <see cref="Quit"/>; the host ends the run after the current frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>
    /// When set, <see cref="OpenUrl"/> hands accepted links to this instead of starting a browser.
    /// The headless host sets it to record the links.
    /// </summary>
    public static Action<string>? OpenUrlHandler { get; set; }

    /// <summary>
    /// Whether the device has network access. Until a host or test sets it after a reset, the system's answer, asked
    /// once per process on the first read (enumerating the network interfaces is slow, and most runs never ask).
    /// </summary>
    public static bool InternetReachable
    {
        get => reachable ?? SystemAnswer.Value;
        set => reachable = value;
    }

    private static bool? reachable;
    private static readonly Lazy<bool> SystemAnswer = new(SystemSaysNetworkAvailable);

    /// <summary>Asks the system now, on the calling thread, so a later first read of <see cref="InternetReachable"/> does not wait for it.</summary>
    public static void AskSystemAhead() => _ = SystemAnswer.Value;

    /// <summary>This application's identifier in the store (a setting).</summary>
    public static string StoreIdentifier { get; set; } = DefaultStoreIdentifier;

    /// <summary>
    /// The store's application-page prefix; the store page of an app is this followed by its identifier (a setting,
    /// empty until one is given: there is no built-in address).
    /// </summary>
    public static string StorePagePrefix { get; set; } = "";

    /// <summary>Width over height of the main camera's view, set by the host (16/9 by default).</summary>
    public static float AspectRatio { get; set; } = 16f / 9f;

    /// <summary>Asks the host to end the run after the current frame.</summary>
    public static void Quit()
    {
        QuitRequested = true;
    }

    /// <summary>
    /// Opens <paramref name="url"/> in the browser when it is an absolute http or https address without blanks or
    /// control characters. The link goes to <see cref="OpenUrlHandler"/> when set, else to <c>xdg-open</c> as its
    /// single argument, never through a shell. Anything else is refused with a log line. Returns whether the link was
    /// passed on; never throws.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!IsOpenableUrl(url))
        {
            Log.Info("App: refused to open \"" + Shorten(url) + "\": only absolute http or https links are opened.");
            return false;
        }

        Action<string>? handler = OpenUrlHandler;
        if (handler != null)
        {
            handler(url);
            return true;
        }

        try
        {
            using Process? started = Process.Start(StartInfoFor(url));
            return started != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn("App: could not start xdg-open to open " + url + " (" + e.Message + ").");
            return false;
        }
    }

    /// <summary>Whether <see cref="OpenUrl"/> would accept <paramref name="url"/>.</summary>
    internal static bool IsOpenableUrl(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return false;
        }
        foreach (char c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                return false;
            }
        }
        return Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0;
    }

    /// <summary>The process that opens an accepted link: xdg-open with the link as one argument, no shell.</summary>
    internal static ProcessStartInfo StartInfoFor(string url)
    {
        return new ProcessStartInfo("xdg-open")
        {
            ArgumentList = { url },
            UseShellExecute = false,
            RedirectStandardInput = false,
        };
    }

    private static string Shorten(string? text)
    {
        if (text == null)
        {
            return "";
        }
        return text.Length <= 200 ? text : text.Substring(0, 200) + "...";
    }

    private static bool SystemSaysNetworkAvailable()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
        catch (PlatformNotSupportedException)
        {
            return false;
        }
    }

    private static void Reset()
    {
        QuitRequested = false;
        OpenUrlHandler = null;
        reachable = null;
        StoreIdentifier = DefaultStoreIdentifier;
        StorePagePrefix = "";
        AspectRatio = 16f / 9f;
    }
}
