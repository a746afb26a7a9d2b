using Sizzle.Game.Data;

namespace Sizzle.Game.Tests.Data;

/// <summary>The level file as the game ships it: the embedded resource "GameData".</summary>
internal static class ShippedFile
{
    public static string Text()
    {
        using var stream = typeof(GameConstants).Assembly.GetManifestResourceStream("GameData")
            ?? throw new InvalidOperationException("The resource \"GameData\" is not embedded.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
