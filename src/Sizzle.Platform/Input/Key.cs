namespace Sizzle.Platform.Input;

/// <summary>Keys the game reads.</summary>
public enum Key
{
    /// <summary>The back key (Escape on the desktop).</summary>
    Escape,
    Space,
    Enter,
    F1,
    P,
}
