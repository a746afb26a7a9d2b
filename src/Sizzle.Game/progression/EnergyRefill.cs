using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Progression;

/// <summary>
/// Brings lives back, one per 600 seconds of real time: live while the level map is open, and on opening by
/// catching up the time since the map was last closed. Shows the countdown to the next life (mm:ss, "--" when full).
/// </summary>
public class EnergyRefill : Behaviour
{
    public TopPanelUi topPanelUi = null!;
    public Text timeText = null!;
    /// <summary>The countdown's base length, reduced at start-up by what the countdown has already consumed.</summary>
    public float timeToFIllEnergy = Lives.RefillSeconds;
    public float timer;
    /// <summary>Seconds the running countdown has consumed since it was armed at its full length.</summary>
    public float spendtimer;
    public bool startCount;
    public bool stopCount;
    public int energy;
    private EnergyRefill? instance;
    public string previousSystemTime = "0";
    public string PreviousgameTime = "0";
    public DateTime previousTime;

    /// <summary>How "systemTime" is written: local time to the second, read back exactly.</summary>
    public const string TimeFormat = "yyyy-MM-ddTHH:mm:ss";

    public const string Full = "--";

    // "mm:ss" for every whole second of a countdown, made once, so the label changes without allocating.
    private static string[]? countdownTexts;
    [NonSerialized] private int shownSeconds = -1;

    public EnergyRefill Instance
    {
        get
        {
            if (instance == null)
                instance = this;
            return instance;
        }
    }

    protected override void Start()
    {
        energy = Lives.Read();
        previousSystemTime = SavedState.GetString(GameConstants.systemTime, "0");
        PreviousgameTime = SavedState.GetString(GameConstants.gameEnergyTime, "0");
        timeToFIllEnergy -= MathF.Truncate(ParseSeconds(PreviousgameTime));
        ShowCountdown();
        if (previousSystemTime == "0")
            return;
        if (!TryReadStamp(previousSystemTime, out previousTime))
        {
            Log.Info("Energy: the saved time \"" + previousSystemTime + "\" cannot be read; no time is caught up");
            return;
        }
        double elapsed = (WallClock.Now - previousTime).TotalSeconds;
        // A clock set back must neither take lives nor stretch the countdown by the difference.
        if (elapsed < 0)
        {
            Log.Info("Energy: the clock is behind the saved time; counting no time away");
            elapsed = 0;
        }
        timeToFIllEnergy -= (float)elapsed;
        CatchUp(elapsed);
        TimeTOFIllEnergyFunc();
        SetTheEnergy();
    }

    private void CatchUp(double elapsed)
    {
        if (elapsed > 3000)
        {
            SavedState.SetInt(GameConstants.life, Lives.Max);
            return;
        }
        int add = elapsed > 2400 ? 4 : elapsed > 1800 ? 3 : elapsed > 1200 ? 2 : elapsed > 600 ? 1 : 0;
        energy += add;
        SavedState.SetInt(GameConstants.life, energy);
        if (add > 0)
            AddingEnergy();
    }

    /// <summary>Arms the countdown when a life is missing: from the saved remainder after a closed visit, else from the full length.</summary>
    public void TimeTOFIllEnergyFunc()
    {
        if (Lives.Read() > Lives.Max - 1)
            return;
        bool resume = SavedState.GetInt(GameConstants.scriptDisabled) == 1;
        timer = resume ? timeToFIllEnergy : Lives.RefillSeconds;
        spendtimer = Lives.RefillSeconds - timer;
        startCount = true;
        ShowCountdown();
    }

    /// <summary>Refreshes the top bar.</summary>
    public void SetTheEnergy()
    {
        topPanelUi.UpdateTopPanelReward();
        ShowCountdown();
    }

    /// <summary>Keeps "Life" at 5 at most, then refreshes the top bar.</summary>
    public void AddingEnergy()
    {
        if (SavedState.GetInt(GameConstants.life, Lives.Max) > Lives.Max)
            SavedState.SetInt(GameConstants.life, Lives.Max);
        SetTheEnergy();
    }

    // Counts real seconds, so a life takes 600 s at any frame rate; a life is added each time the countdown runs
    // out while the map stays open, until the lives are full.
    protected override void Update()
    {
        if (!startCount)
            return;
        if (Lives.Read() >= Lives.Max)
        {
            // Refilled some other way: nothing left to count down.
            startCount = false;
            timer = 0f;
            spendtimer = 0f;
            ShowCountdown();
            return;
        }
        float dt = Time.unscaledDeltaTime;
        timer -= dt;
        spendtimer += dt;
        if (timer > 0f)
        {
            ShowCountdown();
            return;
        }
        startCount = false;
        stopCount = true;
        timer = 0f;
        spendtimer = 0f;
        SavedState.SetInt(GameConstants.scriptDisabled, 0);
        SavedState.SetInt(GameConstants.life, Lives.Read() + 1);
        SetTheEnergy();
        TimeTOFIllEnergyFunc();
    }

    /// <summary>The hide step: the time and the countdown's progress are saved at once (written off the frame thread) for the next visit's catch-up.</summary>
    protected override void OnDisable()
    {
        SavedState.SetString(GameConstants.systemTime, Stamp(WallClock.Now));
        float consumed = startCount ? spendtimer : 0f;
        SavedState.SetString(GameConstants.gameEnergyTime, consumed.ToString("0.###", CultureInfo.InvariantCulture));
        SavedState.SetInt(GameConstants.scriptDisabled, 1);
        SavedState.WriteBehindIfDirty();
    }

    private void ShowCountdown()
    {
        if (timeText == null)
            return;
        int seconds = startCount && Lives.Read() < Lives.Max ? (int)MathF.Ceiling(MathF.Max(0f, timer)) : -1;
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        timeText.text = seconds < 0 ? Full : Countdown(seconds);
    }

    /// <summary>
    /// <paramref name="time"/> in <see cref="TimeFormat"/>, as the invariant culture writes it. Written digit by digit:
    /// the culture's date formatting took 1.5 ms the first time in a run, on the frame that leaves the map.
    /// </summary>
    public static string Stamp(DateTime time)
    {
        Span<char> s = stackalloc char[19];
        Digits(s[..4], time.Year);
        s[4] = '-';
        Digits(s.Slice(5, 2), time.Month);
        s[7] = '-';
        Digits(s.Slice(8, 2), time.Day);
        s[10] = 'T';
        Digits(s.Slice(11, 2), time.Hour);
        s[13] = ':';
        Digits(s.Slice(14, 2), time.Minute);
        s[16] = ':';
        Digits(s.Slice(17, 2), time.Second);
        return new string(s);
    }

    /// <summary>
    /// Reads a saved time as <c>DateTime.TryParseExact</c> reads it in <see cref="TimeFormat"/> (invariant culture,
    /// local time). A stamp as <see cref="Stamp"/> writes it is read digit by digit (the culture's parsing took 1.3 ms
    /// the first time in a run); any other text goes through the culture's parsing.
    /// </summary>
    public static bool TryReadStamp(string text, out DateTime time)
    {
        if (text.Length == 19 && text[4] == '-' && text[7] == '-' && text[10] == 'T' && text[13] == ':' && text[16] == ':'
            && Number(text, 0, 4, out int year) && Number(text, 5, 2, out int month) && Number(text, 8, 2, out int day)
            && Number(text, 11, 2, out int hour) && Number(text, 14, 2, out int minute) && Number(text, 17, 2, out int second)
            && year >= 1 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            && hour <= 23 && minute <= 59 && second <= 59)
        {
            time = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local);
            return true;
        }
        return DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);
    }

    private static bool Number(string text, int at, int length, out int value)
    {
        value = 0;
        for (int i = at; i < at + length; i++)
        {
            char c = text[i];
            if (c < '0' || c > '9') return false;
            value = value * 10 + (c - '0');
        }
        return true;
    }

    private static void Digits(Span<char> into, int value)
    {
        for (int i = into.Length - 1; i >= 0; i--, value /= 10) into[i] = (char)('0' + value % 10);
    }

    /// <summary>"mm:ss" for a countdown of <paramref name="seconds"/> (a countdown is never longer than the refill).</summary>
    public static string Countdown(int seconds)
    {
        var texts = countdownTexts ??= MakeCountdownTexts();
        return texts[Math.Clamp(seconds, 0, texts.Length - 1)];
    }

    private static string[] MakeCountdownTexts()
    {
        var texts = new string[(int)Lives.RefillSeconds + 1];
        for (int s = 0; s < texts.Length; s++)
            texts[s] = (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
        return texts;
    }

    private static float ParseSeconds(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && float.IsFinite(seconds))
            return Math.Clamp(seconds, 0f, Lives.RefillSeconds);
        Log.Info("Energy: the saved countdown \"" + text + "\" cannot be read; counting it as 0");
        return 0f;
    }
}
