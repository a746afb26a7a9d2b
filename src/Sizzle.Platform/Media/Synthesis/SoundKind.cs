namespace Sizzle.Platform.Media.Synthesis;

/// <summary>What a recipe makes; decides the default loudness and whether the clip loops.</summary>
public enum SoundKind
{
    /// <summary>A short one-shot; normalised to the common effect loudness.</summary>
    Effect,
    /// <summary>A looping music track; normalised to a lower peak than effects and rendered seamless at its loop point.</summary>
    Music,
}
