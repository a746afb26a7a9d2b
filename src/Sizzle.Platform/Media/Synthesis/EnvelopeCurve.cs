namespace Sizzle.Platform.Media.Synthesis;

/// <summary>The shape of an envelope's decay and release segments (the attack is always a straight ramp).</summary>
public enum EnvelopeCurve
{
    /// <summary>Straight lines.</summary>
    Linear,
    /// <summary>Fast at first, then tailing off, like a struck or plucked object; still reaches its end level exactly.</summary>
    Exponential,
}
