using Sizzle.Game.Tests.Results;

namespace Sizzle.Game.Tests.Menus;

/// <summary>One-line steps of the consent screen and the main menu, over a <see cref="FlowGame"/>.</summary>
internal static class MenuGame
{
    /// <summary>A game opened on <paramref name="scene"/>, the consent already given unless <paramref name="consented"/> is false.</summary>
    public static FlowGame Open(string scene, bool consented = true, Action? arrange = null, string? saveDir = null) =>
        FlowGame.Open(null, scene: scene, saveDir: saveDir, arrange: () =>
        {
            if (consented)
                Sizzle.Platform.Storage.SavedState.SetInt("privacy_policy_scene", 1);
            arrange?.Invoke();
        });

    /// <summary>Taps and lets the popup settle.</summary>
    public static void TapAndSettle(this FlowGame game, string path)
    {
        game.Tap(path);
        game.Host.Advance(0.5f);
    }
}
