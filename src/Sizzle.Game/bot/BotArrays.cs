namespace Sizzle.Game.Bot;

/// <summary>
/// Fills for the bot's small fixed arrays, written out: the framework's generic fill over a value type is not in the
/// precompiled code and would be compiled on the frame thread at the first look.
/// </summary>
internal static class BotArrays
{
    public static void Fill(float[] values, float value)
    {
        for (int i = 0; i < values.Length; i++)
            values[i] = value;
    }

    public static void Fill(int[] values, int value)
    {
        for (int i = 0; i < values.Length; i++)
            values[i] = value;
    }
}
