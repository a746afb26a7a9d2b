using Sizzle.Platform.Core;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Data;

/// <summary>
/// Loads the level file (the resource "GameData") and answers every question about the level being played:
/// its clock, target, side target, patience, key and orders. Play queries answer for the sub-level that the
/// next win of <see cref="currentLevel"/> would clear, as derived at level start (<see cref="SetSubLevelNumber"/>);
/// key queries look at all three sub-levels of a level.
/// A missing member or position makes the query that meets it throw (the frame loop logs it).
/// </summary>
public class LevelData : Behaviour
{
    /// <summary>The resource holding the level file.</summary>
    public const string ResourceName = "GameData";

    /// <summary>What <see cref="KeyIsAtIndex"/> answers for a level without a key.</summary>
    public const int NoKey = 5;

    /// <summary>The level being played or chosen; 21 at process start, set by the level map.</summary>
    public static int currentLevel = GameConstants.LastLevel;

    /// <summary>The most recently created level reader; the result panels and the level map reach the queries through it.</summary>
    public static LevelData? instance;

    /// <summary>The text of the level file.</summary>
    public string jsonString = "";

    /// <summary>The parsed level file.</summary>
    public JsonTree? jsonData;

    /// <summary>The entry name of the current sub-level, e.g. "Level 7-2".</summary>
    public string subLevelNumber = "";

    /// <summary>The orders of the current sub-level, one list of item ids per customer, filled by <see cref="loadDataOfLevel"/>.</summary>
    public List<List<string>> levelDataList = new();

    // The last level file text parsed and its tree: every scene load of the same file shares one parse, the level
    // check's among them.
    private static readonly object parseGate = new();
    private static string? parsedText;
    private static JsonTree? parsedTree;

    // The level the sub-level was last derived for (0: none yet) and its saved counter then.
    private int derivedLevel;
    private int derivedCounter;

    static LevelData()
    {
        ProcessState.Register(ResetProcessState);
    }

    /// <summary>Back to process start: level 21, no reader.</summary>
    public static void ResetProcessState()
    {
        currentLevel = GameConstants.LastLevel;
        instance = null;
    }

    protected override void Awake()
    {
        instance = this;
        string? text = Resources.LoadText(ResourceName);
        if (text == null)
            throw new InvalidOperationException("The level file resource \"" + ResourceName + "\" is missing.");
        jsonString = text;
        jsonData = Parsed(text);
    }

    /// <summary>
    /// Parses <paramref name="text"/> for the level readers to come, from any thread: the first reader of the same text
    /// takes this tree instead of parsing it on the frame thread. Returns the tree, or null when the text is not JSON
    /// (the level check and the reader report that).
    /// </summary>
    public static JsonTree? ParseAhead(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            return Parsed(text);
        }
        catch (JsonTreeException)
        {
            return null;
        }
    }

    /// <summary>
    /// Has the level readers to come take <paramref name="tree"/>, parsed from <paramref name="text"/> (by the level
    /// check, on any thread), instead of parsing the same text again.
    /// </summary>
    internal static void Keep(string text, JsonTree tree)
    {
        lock (parseGate)
        {
            parsedText = text;
            parsedTree = tree;
        }
    }

    // Trees are immutable, so readers of the same text may share one.
    private static JsonTree Parsed(string text)
    {
        lock (parseGate)
        {
            if (parsedTree == null || !string.Equals(text, parsedText, StringComparison.Ordinal))
            {
                parsedTree = JsonTree.Parse(text, ResourceName);
                parsedText = text;
            }
            return parsedTree;
        }
    }

    /// <summary>
    /// Sets <see cref="subLevelNumber"/> from <see cref="currentLevel"/> and its saved sub-level counter (absent: 1).
    /// Called once when a level starts; a play query for another level than the one derived derives it first, so a
    /// level won in this scene keeps answering for the sub-level that was played.
    /// </summary>
    public void SetSubLevelNumber()
    {
        derivedLevel = currentLevel;
        derivedCounter = SavedValues.SubLevel(currentLevel);
        subLevelNumber = LevelFileValidator.SubLevelName(currentLevel, derivedCounter);
    }

    private void EnsureSubLevel()
    {
        if (derivedLevel != currentLevel)
            SetSubLevelNumber();
    }

    /// <summary>"Time" of the current sub-level; 1 without reading the file once all three sub-levels are cleared.</summary>
    public int GetTImeOfLevel()
    {
        EnsureSubLevel();
        // Only this query meets a cleared level (counter 4): the map asks for the clock icon of every level.
        if (derivedCounter > 3)
            return 1;
        return Record()["Time"].ToInt();
    }

    /// <summary>"Coins" of the current sub-level.</summary>
    public int GetLevelTargetCoins() => Member("Coins");

    /// <summary>"Dishes" of the current sub-level; logs it.</summary>
    public int GetLevelTargetDishes()
    {
        int dishes = Member("Dishes");
        Log.Info("dishesTarget " + Num(dishes));
        return dishes;
    }

    /// <summary>"Like" (the thumbs-up target) of the current sub-level; logs it.</summary>
    public int GetLevelTargetThumbs()
    {
        int thumbs = Member("Like");
        Log.Info("thumbUpTarget " + Num(thumbs));
        return thumbs;
    }

    /// <summary>"Side Target Number": 0 none, 1 no angry customer, 2 no burn, 3 no trash.</summary>
    public int GetLevelSideTargetNumber() => Member("Side Target Number");

    /// <summary>"Customer Time": the patience of a three-dish order, in seconds.</summary>
    public int GetCustomerWaitingTime() => Member("Customer Time");

    /// <summary>"Review" of the current sub-level: 1 when passing it earns a key.</summary>
    public int GetLevelKey() => Member("Review");

    /// <summary>The number of customers of the current sub-level.</summary>
    public int GetTotalCustomer()
    {
        EnsureSubLevel();
        return Record()["Customers"].Count;
    }

    /// <summary>Appends the orders of the current sub-level to <see cref="levelDataList"/>, in file order. Once per level scene.</summary>
    public void loadDataOfLevel()
    {
        EnsureSubLevel();
        // One pass over the orders: asking for each by position would walk the list from its start every time.
        IReadOnlyList<JsonTree> customers = Record()["Customers"].Items;
        for (int i = 0; i < customers.Count; i++)
        {
            IReadOnlyList<JsonTree> order = customers[i].Items;
            var ids = new List<string>(order.Count);
            for (int j = 0; j < order.Count; j++)
                ids.Add(order[j].AsString());
            levelDataList.Add(ids);
        }
    }

    /// <summary>The order of customer <paramref name="customerNum"/> (from 0) as loaded by <see cref="loadDataOfLevel"/>.</summary>
    public List<string> RetriveCustomerData(int customerNum)
    {
        Log.Info("RetriveCustomerData index : " + Num(customerNum) + " of " + Num(levelDataList.Count) + " orders");
        return levelDataList[customerNum];
    }

    /// <summary>Position (0 to 2) of the first sub-level of <see cref="currentLevel"/> whose "Review" is not 0; 0 when none.</summary>
    public int SetLevelKey()
    {
        JsonTree level = Level(currentLevel);
        for (int i = 0; i < 3; i++)
        {
            if (level[i][0]["Review"].ToInt() != 0)
                return i;
        }
        return 0;
    }

    /// <summary>Position (0 to 2) of the first sub-level of <paramref name="levelNumber"/> whose "Review" is 1; logs and answers 5 when none.</summary>
    public int KeyIsAtIndex(int levelNumber)
    {
        // The map's level buttons ask on every visit: a key's place is read once per parsed file.
        if (ReferenceEquals(jsonData, keysOf) && (uint)levelNumber < (uint)keyPlaces.Length && keyPlaces[levelNumber] > 0)
            return keyPlaces[levelNumber] - 1;
        JsonTree level = Level(levelNumber);
        for (int i = 0; i < 3; i++)
        {
            if (level[i][0]["Review"].ToInt() == 1)
            {
                RememberKey(levelNumber, i);
                return i;
            }
        }
        Log.Info("There is no Key : " + Num(levelNumber));
        return NoKey;
    }

    // Each level's key place plus one (0: not read yet), for the tree keysOf.
    private static JsonTree? keysOf;
    private static int[] keyPlaces = [];

    private void RememberKey(int levelNumber, int place)
    {
        if (levelNumber < 0) return;
        if (!ReferenceEquals(jsonData, keysOf))
        {
            keysOf = jsonData;
            keyPlaces = new int[Math.Max(levelNumber + 1, GameConstants.LastLevel + 1)];
        }
        else if (levelNumber >= keyPlaces.Length) Array.Resize(ref keyPlaces, levelNumber + 1);
        keyPlaces[levelNumber] = place + 1;
    }

    private int Member(string name)
    {
        EnsureSubLevel();
        return Record()[name].ToInt();
    }

    private JsonTree Record() => Level(currentLevel)[subLevelNumber][0];

    private JsonTree Level(int level)
    {
        if (jsonData == null)
            throw new InvalidOperationException("The level file has not been loaded.");
        return jsonData[LevelFileValidator.LevelsListMember][level];
    }
}
