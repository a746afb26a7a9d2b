namespace Sizzle.Game.Bot;

/// <summary>
/// How a kind of player plays: the pause between two taps, how often a tap goes to the wrong thing, and how often and
/// how long the player looks away from the counter (long enough to let a steak burn or a customer wait). Every draw
/// comes from the bot's seeded random numbers, so a profile and a seed decide the whole game.
/// </summary>
public sealed class PlayerProfile
{
    /// <summary>The player who knows the kitchen: quick, never wrong, never away.</summary>
    public static readonly PlayerProfile Good = new("good", 0.3f, 0.5f, 0f, 0f, 0f, 0f);

    /// <summary>
    /// A player on a sofa: slower taps, now and then the wrong source, and every so often a few seconds elsewhere,
    /// which burns a steak at a low upgrade (its burn time is 5 s) and serves late.
    /// </summary>
    public static readonly PlayerProfile Casual = new("casual", 0.6f, 1.2f, 0.05f, 0.02f, 3f, 7f);

    /// <summary>The profiles by name, the good one first.</summary>
    public static readonly PlayerProfile[] All = [Good, Casual];

    private PlayerProfile(string name, float minReaction, float maxReaction, float wrongTapChance, float lapseChance, float minLapse, float maxLapse)
    {
        Name = name;
        MinReaction = minReaction;
        MaxReaction = maxReaction;
        WrongTapChance = wrongTapChance;
        LapseChance = lapseChance;
        MinLapse = minLapse;
        MaxLapse = maxLapse;
    }

    /// <summary>The profile's name on the command line and in tables.</summary>
    public string Name { get; }

    /// <summary>Shortest and longest pause between two taps, seconds.</summary>
    public float MinReaction { get; }

    public float MaxReaction { get; }

    /// <summary>Chance that a tap in the kitchen goes to a wrong source instead of the one that was meant.</summary>
    public float WrongTapChance { get; }

    /// <summary>Chance, after each tap in the kitchen, of looking away for <see cref="MinLapse"/> to <see cref="MaxLapse"/> seconds.</summary>
    public float LapseChance { get; }

    public float MinLapse { get; }

    public float MaxLapse { get; }

    /// <summary>Whether this player ever errs; a good player draws no numbers for mistakes, so its games stay as they were.</summary>
    public bool Errs => WrongTapChance > 0f || LapseChance > 0f;

    /// <summary>The profile named <paramref name="name"/> ("good" or "casual"), or null.</summary>
    public static PlayerProfile? Named(string? name)
    {
        foreach (var profile in All)
        {
            if (profile.Name == name)
                return profile;
        }
        return null;
    }

    public override string ToString() => Name;
}
