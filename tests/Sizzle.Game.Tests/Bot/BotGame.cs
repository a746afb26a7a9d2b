namespace Sizzle.Game.Tests.Bot;

/// <summary>What a host needs before the bot can play: the game's scenes, its art's sizes and the shipped level file.</summary>
internal static class BotGame
{
    public static void Prepare() => GameScenes.Register();
}
