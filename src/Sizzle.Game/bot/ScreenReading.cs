using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using PInput = Sizzle.Platform.Input.Input;

namespace Sizzle.Game.Bot;

/// <summary>How the bot's screen readers find and read what is drawn around the counter: panels, buttons and labels.</summary>
internal static class ScreenReading
{
    // A popped-in button has settled at full size; while it grows it is not pressed yet.
    public const float Settled = 0.95f;

    public static bool Shown(GameObject? panel) => panel != null && panel.activeInHierarchy;

    /// <summary>Whether <paramref name="button"/> and its <paramref name="panel"/> have popped in to full size and nothing covers the button.</summary>
    public static bool Pressable(GameObject? panel, Graphic button) =>
        button.transform.localScale.X >= Settled && (panel == null || panel.transform.localScale.X >= Settled)
        && PInput.HitTest(button.CanvasCentre) == button;

    /// <summary>
    /// Presses <paramref name="button"/> once it and its <paramref name="panel"/> have popped in to full size and nothing
    /// covers it; false when the button is not there, else true: its screen is still in front.
    /// </summary>
    public static bool Press(GameObject? panel, Graphic? button, string why, out bool tapNow, out BotTap tap)
    {
        tap = default;
        tapNow = false;
        if (button == null || !button.isActiveAndEnabled)
            return false;
        if (!Pressable(panel, button))
            return true;
        tap = new BotTap(button.CanvasCentre, why);
        tapNow = true;
        return true;
    }

    /// <summary>The whole number a label starts with ("3/5" reads 3); 0 when it shows none.</summary>
    public static int Drawn(Text? label)
    {
        if (label == null)
            return 0;
        string text = label.text;
        int value = 0;
        for (int i = 0; i < text.Length && char.IsAsciiDigit(text[i]); i++)
            value = value * 10 + (text[i] - '0');
        return value;
    }

    public static Graphic? GraphicAt(string path) => At<Graphic>(path);

    public static Text? TextAt(string path) => At<Text>(path);

    /// <summary>The <typeparamref name="T"/> on the object at <paramref name="path"/>, or null when either is missing.</summary>
    public static T? At<T>(string path) where T : Component
    {
        var go = HeadlessHost.Find(path);
        return go == null ? null : go.GetComponent<T>();
    }
}
