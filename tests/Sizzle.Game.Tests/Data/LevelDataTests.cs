/*
 * Checks how LevelData picks a level record from the level file and answers queries about it, and
 * how LevelFile validates such files. Most tests build a file from LevelFileFixture, tune a few
 * records, and call Start, which loads a scene holding a LevelData. The level comes from the
 * static currentLevel, and the sub-level from the saved counter "Level<n>sub". Tests set that
 * counter after Start but before the first query, because the first query fixes the sub-level.
 */
using System.Text.Json.Nodes;
using Sizzle.Game.Data;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using static Sizzle.Game.Tests.Data.LevelFileFixture;

namespace Sizzle.Game.Tests.Data;

public class LevelDataTests
{
    // Level 4 of the fixture: each sub-level has its own values, so an answer shows which record was read.
    private static JsonObject LevelFour()
    {
        var file = Valid();
        for (int sub = 1; sub <= 3; sub++)
        {
            var record = Record(file, 4, sub);
            // Sub-levels 1, 2 and 3 get a positive, a zero and a negative time, to show that the
            // value is passed on unchanged.
            record["Time"] = new[] { 40, 0, -5 }[sub - 1];
            record["Coins"] = 40 + sub;
            record["Dishes"] = 10 + sub;
            record["Like"] = 20 + sub;
            record["Customer Time"] = 60 + sub;
            record["Side Target Number"] = sub;
            // Only the third sub-level holds a key, unlike the fixture, where it is the first.
            record["Review"] = sub == 3 ? 1 : 0;
            // The number of orders also tells the records apart: 2, 3 and 4.
            record["Customers"] = Orders(sub + 1, "T1_SS", "T1_J");
        }
        return file;
    }

    [Theory]
    [InlineData(null, "Level 4-1", 40, 41, 61, 1, 0, 2)]
    [InlineData(1, "Level 4-1", 40, 41, 61, 1, 0, 2)]
    [InlineData(2, "Level 4-2", 0, 42, 62, 2, 0, 3)]
    [InlineData(3, "Level 4-3", -5, 43, 63, 3, 1, 4)]
    public void Play_queries_read_the_sub_level_the_next_win_clears(
        int? counter, string entry, int time, int coins, int patience, int side, int key, int customers)
    {
        using var host = Start(LevelFour(), level: 4);
        // A null counter leaves the key absent, which must give the same answers as a saved 1.
        if (counter != null)
            SavedState.SetInt("Level4sub", counter.Value);
        var data = LevelData.instance!;

        // This query comes first because it derives the sub-level, and subLevelNumber is read
        // after that.
        Assert.Equal(time, data.GetTImeOfLevel());
        Assert.Equal(entry, data.subLevelNumber);
        Assert.Equal(coins, data.GetLevelTargetCoins());
        Assert.Equal(patience, data.GetCustomerWaitingTime());
        Assert.Equal(side, data.GetLevelSideTargetNumber());
        Assert.Equal(key, data.GetLevelKey());
        Assert.Equal(customers, data.GetTotalCustomer());
    }

    [Fact]
    public void Sub_level_is_derived_at_level_start_so_a_win_in_the_scene_keeps_the_played_one_until_the_next_start()
    {
        using var host = Start(LevelFour(), level: 4);
        var data = LevelData.instance!;
        // Fixes the sub-level at 1. The counter saved next stands for a win inside the scene and
        // must not change the answers yet.
        data.SetSubLevelNumber();
        SavedState.SetInt("Level4sub", 2);

        Assert.Equal("Level 4-1", data.subLevelNumber);
        Assert.Equal(41, data.GetLevelTargetCoins());
        Assert.Equal(1, data.GetLevelSideTargetNumber());

        // The next level start derives again and now sees the saved 2, so the target moves from 41
        // to 42.
        data.SetSubLevelNumber();
        Assert.Equal(42, data.GetLevelTargetCoins());
    }

    [Fact]
    public void A_query_about_another_level_derives_that_level_first()
    {
        var file = LevelFour();
        Record(file, 9, 3)["Coins"] = 93;
        using var host = Start(file, level: 4);
        SavedState.SetInt("Level9sub", 3);
        var data = LevelData.instance!;
        // Makes the reader settle on level 4, so the query after the switch has an earlier answer
        // to get rid of.
        Assert.Equal(41, data.GetLevelTargetCoins());

        // Only the static level changes here. No scene is loaded and SetSubLevelNumber is not
        // called, so the query itself has to notice.
        LevelData.currentLevel = 9;

        Assert.Equal(93, data.GetLevelTargetCoins());
        Assert.Equal("Level 9-3", data.subLevelNumber);
    }

    [Fact]
    public void Cleared_level_answers_time_1_and_its_other_queries_fail_on_the_missing_entry()
    {
        using var host = Start(LevelFour(), level: 4);
        // Counter 4 is one past the last sub-level, so the derived name "Level 4-4" has no entry
        // in the file.
        SavedState.SetInt("Level4sub", 4);
        var data = LevelData.instance!;

        // The time query has its own answer for a cleared level and does not throw as the target
        // query does.
        Assert.Equal(1, data.GetTImeOfLevel());
        var error = Assert.Throws<JsonTreeException>(() => data.GetLevelTargetCoins());
        Assert.Contains("Level 4-4", error.Message);
    }

    [Fact]
    public void Dishes_and_thumbs_targets_are_logged()
    {
        using var host = Start(LevelFour(), level: 4);
        SavedState.SetInt("Level4sub", 2);
        var data = LevelData.instance!;

        // Sub-level 2 of level 4 has 10 + 2 dishes and 20 + 2 thumbs.
        Assert.Equal(12, data.GetLevelTargetDishes());
        Assert.Equal(22, data.GetLevelTargetThumbs());
        Assert.Contains("dishesTarget 12", Log.Lines);
        Assert.Contains("thumbUpTarget 22", Log.Lines);
    }

    [Theory]
    [InlineData(0, 0, 1, 2, 2)]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(0, 1, 1, 1, 1)]
    [InlineData(0, 0, 0, 0, 5)]
    public void Key_queries_find_the_first_sub_level_with_a_key(int review1, int review2, int review3, int setLevelKey, int keyIsAtIndex)
    {
        var file = Valid();
        Record(file, 9, 1)["Review"] = review1;
        Record(file, 9, 2)["Review"] = review2;
        Record(file, 9, 3)["Review"] = review3;
        using var host = Start(file, level: 9);
        var data = LevelData.instance!;

        // Both answers count sub-levels from zero, so a key in the third one gives 2. With no key
        // at all they differ: SetLevelKey gives 0, the same as for a key in the first sub-level,
        // while KeyIsAtIndex gives 5.
        Assert.Equal(setLevelKey, data.SetLevelKey());
        Assert.Equal(keyIsAtIndex, data.KeyIsAtIndex(9));
        Assert.Equal(keyIsAtIndex == 5, Log.Lines.Contains("There is no Key : 9"));
        // Asked again (the map asks on every visit): the same answer, and a missing key is logged each time.
        Assert.Equal(keyIsAtIndex, data.KeyIsAtIndex(9));
        Assert.Equal(keyIsAtIndex == 5 ? 2 : 0, Log.Lines.Count(l => l == "There is no Key : 9"));
    }

    [Fact]
    public void Key_position_of_another_level_ignores_the_current_one()
    {
        var file = Valid();
        // The fixture puts the key in the first sub-level, so it is moved to the third. Level 2
        // keeps its key at index 0, and an answer of 2 can come only from level 12.
        Record(file, 12, 1)["Review"] = 0;
        Record(file, 12, 3)["Review"] = 1;
        using var host = Start(file, level: 2);

        Assert.Equal(2, LevelData.instance!.KeyIsAtIndex(12));
    }

    [Fact]
    public void Orders_are_loaded_once_in_file_order_and_fetched_by_index()
    {
        var file = Valid();
        // The orders differ in length and content, so a changed order or a wrong index would show.
        Record(file, 7, 2)["Customers"] = new JsonArray(
            new JsonArray("T1_STK", "T1_J"), new JsonArray("T1_S"), new JsonArray("T1_SSR", "T1_ST", "T1_SS"));
        using var host = Start(file, level: 7);
        SavedState.SetInt("Level7sub", 2);
        var data = LevelData.instance!;

        // Fills levelDataList from the current sub-level, and the fetches by index below read from
        // that list.
        data.loadDataOfLevel();

        Assert.Equal(3, data.levelDataList.Count);
        Assert.Equal(new[] { "T1_STK", "T1_J" }, data.RetriveCustomerData(0));
        Assert.Equal(new[] { "T1_SSR", "T1_ST", "T1_SS" }, data.RetriveCustomerData(2));
        Assert.Contains("RetriveCustomerData index : 2 of 3 orders", Log.Lines);
    }

    [Fact]
    public void Scene_loads_of_the_same_level_file_share_one_parse_and_another_file_is_read_afresh()
    {
        using var host = Start(LevelFour(), level: 4);
        // Kept by reference, since the test is about the same tree object and not about equal
        // content.
        JsonTree? first = LevelData.instance!.jsonData;

        // Loading again creates a new LevelData component, so the tree can be the same only if it
        // is kept outside the component.
        BuildScene();
        Assert.Same(first, LevelData.instance!.jsonData);

        var other = LevelFour();
        Record(other, 4, 1)["Coins"] = 77;
        // The resource name stays the same and only the text changes, so reuse must depend on the
        // content and not on the name.
        Resources.Override(LevelData.ResourceName, other.ToJsonString());
        BuildScene();
        Assert.NotSame(first, LevelData.instance!.jsonData);
        Assert.Equal(77, LevelData.instance!.GetLevelTargetCoins());
    }

    [Fact]
    public void A_level_file_parsed_ahead_on_another_thread_is_the_tree_the_next_load_reads()
    {
        using var host = Start(Valid(), level: 4);
        var next = LevelFour();
        Record(next, 4, 1)["Coins"] = 78;
        string text = next.ToJsonString();

        // As the host's start thread does it.
        JsonTree? ahead = null;
        var start = new Thread(() => ahead = LevelData.ParseAhead(text));
        start.Start();
        // Waits for the parse to finish, so the result is complete before this thread reads it.
        start.Join();
        Resources.Override(LevelData.ResourceName, text);
        BuildScene();

        Assert.NotNull(ahead);
        Assert.Same(ahead, LevelData.instance!.jsonData);
        Assert.Equal(78, LevelData.instance!.GetLevelTargetCoins());
        // Broken text gives null instead of an exception, and the next line shows that it does not
        // push out the tree already kept.
        Assert.Null(LevelData.ParseAhead("{\"Levels\": ["));
        Assert.Same(ahead, LevelData.ParseAhead(text));
    }

    [Fact]
    public void Host_start_brings_back_level_21_and_no_reader()
    {
        // Leaves level 5 and a live reader behind, then disposes the host, so the next host start
        // has something to reset.
        using (var first = Start(Valid(), level: 5))
            Assert.True(LevelData.instance != null);

        using var second = new HeadlessHost();

        Assert.Equal(21, LevelData.currentLevel);
        Assert.True(LevelData.instance == null);
    }

    [Fact]
    public void Shipped_file_gives_every_steakhouse_level_a_key_and_the_first_sub_level_of_each_level_reads()
    {
        using var host = new HeadlessHost();
        // Makes the level file built into the game assembly available as a resource, in place of
        // the override the other tests use.
        Resources.AddAssembly(typeof(LevelData).Assembly);
        Assert.Empty(LevelFile.Check());
        BuildScene();
        var data = LevelData.instance!;

        // No counter is saved, so each level is read at its first sub-level. Level 21 must have
        // orders too, but the key check stops at 20.
        for (int level = 1; level <= 21; level++)
        {
            LevelData.currentLevel = level;
            Assert.True(data.GetTotalCustomer() >= 4, "level " + level);
            if (level <= 20)
                Assert.NotEqual(LevelData.NoKey, data.KeyIsAtIndex(level));
        }
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void A_level_file_given_on_the_command_line_replaces_the_shipped_one_and_is_checked_the_same_way()
    {
        using var host = new HeadlessHost();
        var file = Valid();
        Record(file, 5, 2).Remove("Customer Time");
        string path = Path.Combine(host.SaveDirectory, "levels.json");
        File.WriteAllText(path, file.ToJsonString());

        // UseFile returns the problems and also makes the file the current one, which is why Check
        // then reports the same list.
        var problems = LevelFile.UseFile(path);

        Assert.Equal(new[] { "Level 5-2: missing \"Customer Time\"" }, problems);
        Assert.Equal(problems, LevelFile.Check());
    }

    [Fact]
    public void Validate_command_prints_each_problem_and_exits_1_or_says_valid_and_exits_0()
    {
        using var host = new HeadlessHost();
        var file = Valid();
        // A number in quotes is a JSON string and must be refused, even though it could be parsed.
        Record(file, 3, 1)["Time"] = "30";
        // The fourth and last order gets T2_A1, an id the fixture uses at level 21 but which level
        // 7 must not accept.
        Record(file, 7, 3)["Customers"] = Orders(4, "T1_S", "T2_A1");
        string path = Path.Combine(host.SaveDirectory, "levels.json");
        File.WriteAllText(path, file.ToJsonString());
        var broken = new StringWriter();
        var shipped = new StringWriter();

        int brokenExit = LevelFile.RunValidateCommand(path, broken);
        // A null path checks the shipped resource. It is run after the broken file to show that
        // the first command left nothing behind.
        int shippedExit = LevelFile.RunValidateCommand(null, shipped);

        Assert.Equal(1, brokenExit);
        // Problems are listed in level order and followed by a line with the count.
        Assert.Equal(new[]
        {
            "Level 3-1: \"Time\" must be an integer",
            "Level 7-3: unknown item \"T2_A1\" in customer 4",
            path + ": 2 problems",
        }, broken.ToString().TrimEnd().Split(Environment.NewLine));
        Assert.Equal(0, shippedExit);
        Assert.Equal("resource \"GameData\": valid", shipped.ToString().TrimEnd());
    }

    /// <summary>
    /// The order matters: a host start sets currentLevel back to 21, so the level is set after it,
    /// and the override must be in place before the scene loads and LevelData reads it. The caller
    /// owns the returned host and disposes it.
    /// </summary>
    private static HeadlessHost Start(JsonObject file, int level)
    {
        var host = new HeadlessHost();
        Resources.Override(LevelData.ResourceName, file.ToJsonString());
        LevelData.currentLevel = level;
        BuildScene();
        return host;
    }

    /// <summary>
    /// Can be called again within one host to act as another scene load, each time with a new
    /// LevelData.
    /// </summary>
    private static void BuildScene()
    {
        SceneManager.Register("LevelDataScene", () => new GameObject("LevelData").AddComponent<LevelData>());
        SceneManager.LoadNow("LevelDataScene");
    }
}
