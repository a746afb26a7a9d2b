using Sizzle.Platform.Scenes;
using Sizzle.Platform.Timing;

namespace Sizzle.Game.Bot;

/// <summary>
/// The autoplay player. Between frames the host asks it for a tap; it looks at the screen a few times a second,
/// lets the popups and the level map go first, then the strategy of the restaurant being played, and answers with
/// a canvas point for the host to tap through the same hit testing as a mouse. Like a person it needs a moment:
/// its profile's pause (seeded; 0.3 to 0.5 s for the good player) between two taps, and as long again to react when
/// something new needs doing after a quiet spell. A casual profile also taps a wrong source now and then and looks
/// away for a few seconds. It keeps time in unscaled seconds, so it goes on pressing buttons while the game is paused.
/// Not per frame allocation: it looks through fixed arrays and answers with a struct.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Shortest and longest pause between two taps of the good player, seconds.</summary>
    public const float MinReaction = 0.3f, MaxReaction = 0.5f;

    /// <summary>How often a player with nothing to do glances over the screen again.</summary>
    public const float GlanceSeconds = 0.1f;

    private readonly Random random;
    // Mistakes draw from their own numbers, so the pauses of a seed are the same for every profile's timing.
    private readonly Random mistakes;
    private readonly ScreenNavigator screens;
    private readonly IRestaurantStrategy[] strategies;
    private int seenLoad = -1;
    private float readyAt;
    private float nextGlance;
    private bool idle = true;
    private bool inKitchen;

    /// <summary>A player with the given seed, plan and restaurant strategies (one per restaurant scene).</summary>
    public AutoPlayer(int seed, AutoplayPlan plan, params IRestaurantStrategy[] strategies)
        : this(seed, plan, PlayerProfile.Good, strategies)
    {
    }

    /// <summary>A player of the given profile.</summary>
    public AutoPlayer(int seed, AutoplayPlan plan, PlayerProfile profile, params IRestaurantStrategy[] strategies)
    {
        random = new Random(seed);
        mistakes = new Random(unchecked(seed * 31 + 7));
        Profile = profile;
        Plan = plan;
        screens = new ScreenNavigator(plan);
        this.strategies = strategies;
    }

    /// <summary>The bot of this game: one strategy per restaurant.</summary>
    public static AutoPlayer ForGame(int seed, AutoplayPlan? plan = null, PlayerProfile? profile = null) =>
        new(seed, plan ?? new AutoplayPlan(), profile ?? PlayerProfile.Good, new SteakhouseStrategy(), new StreetStrategy());

    public AutoplayPlan Plan { get; }

    public PlayerProfile Profile { get; }

    /// <summary>Taps that went to a wrong source, and spells spent looking away, so far.</summary>
    public int WrongTaps { get; private set; }

    public int Lapses { get; private set; }

    /// <summary>Raised for every tap the bot asks for, before the host makes it (traces, tests).</summary>
    public event Action<BotTap>? Tapped;

    /// <summary>Raised with the station and price of each upgrade the bot buys on the map.</summary>
    public event Action<string, int>? Bought
    {
        add => screens.Bought += value;
        remove => screens.Bought -= value;
    }

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    /// <summary>The plan's levels are all played: the level map shows three stars on each.</summary>
    public bool PlanDone => screens.PlanDone;

    /// <summary>The map will not start a planned level (too few keys for it).</summary>
    public bool Blocked => screens.Blocked;

    /// <summary>
    /// Called by the host between frames: true with the tap to make now, false to let the frame run untouched.
    /// </summary>
    public bool Think(out BotTap tap)
    {
        tap = default;
        float now = Time.unscaledTime;
        if (seenLoad != SceneManager.LoadCount)
        {
            // A new screen: look at it first, as anyone would.
            seenLoad = SceneManager.LoadCount;
            for (int i = 0; i < strategies.Length; i++)
                strategies[i].Reset();
            readyAt = now + Reaction();
            idle = true;
        }
        if (now < readyAt || now < nextGlance)
            return false;
        nextGlance = now + GlanceSeconds;

        if (!Decide(now, commit: !idle, out tap))
        {
            idle = true;
            return false;
        }
        if (idle)
        {
            idle = false;
            readyAt = now + Reaction();
            return false;
        }
        readyAt = now + Reaction() + Lapse();
        nextGlance = 0f;
        Taps++;
        Tapped?.Invoke(tap);
        return true;
    }

    private bool Decide(float now, bool commit, out BotTap tap)
    {
        inKitchen = false;
        if (screens.Decide(commit, out bool press, out tap))
            return press;
        string scene = SceneManager.GetActiveScene().name;
        for (int i = 0; i < strategies.Length; i++)
        {
            if (strategies[i].SceneName != scene)
                continue;
            // The wrong tap is drawn before the strategy commits, so it never remembers a tap that was not made.
            if (commit && Profile.WrongTapChance > 0f && mistakes.NextDouble() < Profile.WrongTapChance
                && strategies[i].Blunder(mistakes, out tap))
            {
                WrongTaps++;
                inKitchen = true;
                return true;
            }
            inKitchen = true;
            return strategies[i].Decide(now, commit, out tap);
        }
        return false;
    }

    private float Reaction() => Profile.MinReaction + (float)random.NextDouble() * (Profile.MaxReaction - Profile.MinReaction);

    private float Lapse()
    {
        if (!inKitchen || Profile.LapseChance <= 0f || mistakes.NextDouble() >= Profile.LapseChance)
            return 0f;
        Lapses++;
        return Profile.MinLapse + (float)mistakes.NextDouble() * (Profile.MaxLapse - Profile.MinLapse);
    }
}
