namespace Sizzle.Platform.Media.Synthesis;

/// <summary>
/// A sound recipe could not be read. The message starts with the recipe's file and the member
/// at fault (for example <c>sound/serveItem.json: layers[1].envelope.attack: ...</c>).
/// </summary>
public sealed class SoundRecipeException : FormatException
{
    /// <summary>Creates the error with its full message.</summary>
    public SoundRecipeException(string message) : base(message) { }

    /// <summary>Creates the error with its full message and the underlying cause.</summary>
    public SoundRecipeException(string message, Exception inner) : base(message, inner) { }
}
