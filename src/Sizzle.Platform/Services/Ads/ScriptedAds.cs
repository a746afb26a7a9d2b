using Sizzle.Platform.Core;

namespace Sizzle.Platform.Services.Ads;

/// <summary>
/// Scripted stand-ins for both rewarded-video services, for tests and the headless host. Their answers are queued and
/// delivered only by <see cref="Pump"/>, which the host calls once per frame on the frame thread. A process reset makes
/// fresh services (nothing loads, no placement ready) and drops queued answers.
/// </summary>
public static class ScriptedAds
{
    private static readonly Queue<PendingAdCallback> Waiting = new();

    static ScriptedAds()
    {
        ProcessState.Register(Reset);
    }

    /// <summary>The scripted main service.</summary>
    public static ScriptedRewardedVideoService Main { get; private set; } = new();

    /// <summary>The scripted second service.</summary>
    public static ScriptedPlacementAdService Placement { get; private set; } = new();

    /// <summary>How many answers wait for the next pump.</summary>
    public static int Pending => Waiting.Count;

    /// <summary>
    /// Delivers the answers queued before this call, in order; answers queued by the handlers themselves (a new load
    /// after a failure) wait for the next pump, so a retrying game makes one request per frame. A handler that throws
    /// is passed to <paramref name="onError"/> (or logged when there is none) and the rest are still delivered.
    /// Returns how many were delivered. Allocates nothing when the queue is empty.
    /// </summary>
    public static int Pump(Action<Exception>? onError = null)
    {
        int count = Waiting.Count;
        for (int i = 0; i < count; i++)
        {
            PendingAdCallback pending = Waiting.Dequeue();
            try
            {
                if (pending.Kind == AdCallbackKind.PlacementShown)
                {
                    pending.OnShown!(pending.Result);
                }
                else
                {
                    pending.Video!.Deliver(pending.Kind, pending.Message);
                }
            }
            catch (Exception e)
            {
                if (onError != null)
                {
                    onError(e);
                }
                else
                {
                    Log.Warn("Ads: a handler failed: " + e);
                }
            }
        }
        return count;
    }

    /// <summary>Queues one answer for the next pump.</summary>
    internal static void Enqueue(in PendingAdCallback pending)
    {
        Waiting.Enqueue(pending);
    }

    private static void Reset()
    {
        Waiting.Clear();
        Main = new ScriptedRewardedVideoService();
        Placement = new ScriptedPlacementAdService();
    }
}
