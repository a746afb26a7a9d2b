namespace Sizzle.Platform.Core;

/// <summary>Something with a name to show in an error line; every platform object is one.</summary>
public interface INamed
{
    /// <summary>The name shown after the type in error lines.</summary>
    string name { get; }
}
