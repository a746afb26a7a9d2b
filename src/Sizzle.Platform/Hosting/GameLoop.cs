using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Tweens;

namespace Sizzle.Platform.Hosting;

/// <summary>
/// One frame, in the same fixed order in every host:
/// 1 clock, 2 input, 3 Start then Update, 4 routines and delayed calls, 5 tweens, 6 LateUpdate,
/// 7 deferred destroys then a requested scene load, 8 saved-state flush. Drawing (9) is the host's.
/// </summary>
public sealed class GameLoop
{
    private readonly List<Behaviour> snapshot = new(512);

    /// <summary>Called at step 8; hosts flush the saved state here.</summary>
    public Action? EndOfFrame { get; set; }

    /// <summary>Frames run by this loop.</summary>
    public long Frames { get; private set; }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void RunFrame(float unscaledDelta)
    {
        Frames++;
        Time.Advance(unscaledDelta);
        Input.Input.Deliver();

        snapshot.Clear();
        snapshot.AddRange(World.Behaviours);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var b = snapshot[i];
            if (b.started || !b.awoken || !b.isActiveAndEnabled) continue;
            b.started = true;
            Lifecycle.Call(b, Lifecycle.Hook.Start);
        }
        for (int i = 0; i < snapshot.Count; i++)
        {
            var b = snapshot[i];
            if (!b.started || !b.TypeInfo.hasUpdate || !b.isActiveAndEnabled) continue;
            Lifecycle.Call(b, Lifecycle.Hook.Update);
        }

        Scheduler.Tick();
        TweenRunner.Tick();

        for (int i = 0; i < snapshot.Count; i++)
        {
            var b = snapshot[i];
            if (!b.started || !b.TypeInfo.hasLateUpdate || !b.isActiveAndEnabled) continue;
            Lifecycle.Call(b, Lifecycle.Hook.LateUpdate);
        }
        snapshot.Clear();

        World.ApplyDestroys();
        SceneManager.ApplyPendingLoad();
        EndOfFrame?.Invoke();
    }
}
