using Sizzle.Platform.Core;

namespace Sizzle.Platform.Timing;

/// <summary>The frame clock. Advanced once at the start of every frame by the frame loop.</summary>
public static class Time
{
    internal static double scaledTime;
    internal static double unscaledTimeValue;

    static Time() => ProcessState.Register(Reset);

    /// <summary>Scaled seconds since the host started; stands still while <see cref="timeScale"/> is 0.</summary>
    public static float time => (float)scaledTime;

    /// <summary>Unscaled seconds since the host started.</summary>
    public static float unscaledTime => (float)unscaledTimeValue;

    /// <summary>Scaled seconds of this frame.</summary>
    public static float deltaTime { get; private set; }

    /// <summary>Seconds of this frame as the host measured them.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Multiplier of game time; 0 pauses clocks, routines' scaled waits, delayed calls and tweens.</summary>
    public static float timeScale { get; set; } = 1f;

    /// <summary>Real seconds since the host started (the headless host counts its fixed steps).</summary>
    public static float realtimeSinceStartup => (float)unscaledTimeValue;

    /// <summary>Frames begun since the host started.</summary>
    public static int frameCount { get; private set; }

    internal static void Advance(float unscaledDelta)
    {
        frameCount++;
        unscaledDeltaTime = unscaledDelta;
        deltaTime = unscaledDelta * timeScale;
        unscaledTimeValue += unscaledDelta;
        scaledTime += deltaTime;
    }

    private static void Reset()
    {
        scaledTime = 0;
        unscaledTimeValue = 0;
        deltaTime = 0;
        unscaledDeltaTime = 0;
        timeScale = 1f;
        frameCount = 0;
    }
}
