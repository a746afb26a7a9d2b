/*
 * Checks that a tap with no possible effect at the street-food counter is answered by a shake and
 * the refusal sound while the game state stays as it was, and that useful taps get no refusal.
 * Arrange builds the blocked situation for a Case and returns the final tap as an action, together
 * with the transform expected to shake. The theory lets earlier animations run out, then hands
 * both to the fixture's AssertRefused along with Counter, which writes the counter's state as one
 * string.
 */
using System.Text;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Restaurant.Second;
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Tests.Restaurant;

// The street-food counter's answer to taps that can do nothing: the same shake and soft refusal as the steakhouse.
public class StreetTapAnswerTests
{
    private const string Refusal = Sizzle.Game.Fx.TapAnswer.RefusalClip;
    private const float ShakeOver = StationsFixture.ShakeOver;
    /// <summary>
    /// Just over the five seconds a mince or dough machine takes, so its item is in the holder
    /// afterwards.
    /// </summary>
    private const float Run = 5.2f;

    /// <summary>
    /// Arrange has a labelled branch for every value but the last, which its default branch serves;
    /// a new value without a branch would be arranged as the dough case.
    /// </summary>
    public enum Case { EmptyKababPlate, SaladWithoutKabab, KababWithItsPlateTaken, NachosWithEveryNachosPlateTaken, MinceWithEveryQeemaStoveBusy, DoughWithEveryRotiStoveBusy }

    [Theory]
    [InlineData(Case.EmptyKababPlate)]
    [InlineData(Case.SaladWithoutKabab)]
    [InlineData(Case.KababWithItsPlateTaken)]
    [InlineData(Case.NachosWithEveryNachosPlateTaken)]
    [InlineData(Case.MinceWithEveryQeemaStoveBusy)]
    [InlineData(Case.DoughWithEveryRotiStoveBusy)]
    public void A_tap_that_can_do_nothing_at_the_counter_shakes_what_was_tapped_plays_the_refusal_and_changes_nothing(Case c)
    {
        using var f = StationsFixture.Open(21);
        f.Host.Step();
        var (tap, shaken) = Arrange(f, c);
        f.Wait(0.5f); // earlier squashes over

        // Tap and state reader are both passed as functions, so the fixture can choose when each
        // of them runs.
        f.AssertRefused(tap, shaken, () => Counter(f));
        Assert.Equal(0, f.Host.Errors);
    }

    [Fact]
    public void Taps_that_do_something_at_the_counter_get_no_refusal()
    {
        using var f = StationsFixture.Open(21);
        f.Host.Step();

        Assert.True(f.Tap(At<Item_Kabab_Table2>(StreetPaths.Kabab)));
        f.Wait(0.5f);
        Assert.True(f.Tap(At<Item_MixSalad_Table2>(StreetPaths.MixSalad)));
        Assert.True(f.Tap(f.S.Nachos));
        // Waits out a whole shake before counting, so a refusal that came late would be counted
        // too.
        f.Wait(ShakeOver);

        Assert.Equal(0, f.Effects(Refusal));
        Assert.False(f.S.Plates[0].isFree);
        Assert.False(f.S.Plates[2].isFree);
    }

    private static (Action tap, Transform shaken) Arrange(StationsFixture f, Case c)
    {
        switch (c)
        {
            case Case.EmptyKababPlate:
            {
                var plate = f.S.Plates[0].transform;
                // Tapped by position through the host, not with f.Tap: an emptied plate has its
                // raycastTarget off, and this way nothing asserts that the plate itself took the
                // tap.
                return (() => f.Host.TapAt(plate.position.X, plate.position.Y), plate);
            }
            case Case.SaladWithoutKabab:
            {
                var salad = At<Item_MixSalad_Table2>(StreetPaths.MixSalad);
                return (() => Assert.True(f.Tap(salad)), salad.transform);
            }
            case Case.KababWithItsPlateTaken:
            {
                var kabab = At<Item_Kabab_Table2>(StreetPaths.Kabab);
                // The first kabab fills plate 0, so the same source has nowhere to send the next
                // one.
                Assert.True(f.Tap(kabab));
                return (() => Assert.True(f.Tap(kabab)), kabab.transform);
            }
            case Case.NachosWithEveryNachosPlateTaken:
            {
                int open = 0;
                // Counts the active nachos plates among 2 to 4 instead of relying on the upgrade,
                // then fills them with one tap each.
                for (int i = 2; i < 5; i++) if (f.S.Plates[i].gameObject.activeSelf) open++;
                for (int i = 0; i < open; i++) { Assert.True(f.Tap(f.S.Nachos)); f.Wait(0.5f); }
                return (() => Assert.True(f.Tap(f.S.Nachos)), f.S.Nachos.transform);
            }
            case Case.MinceWithEveryQeemaStoveBusy:
            {
                var machine = f.S.MinceMakers[0];
                Assert.True(f.Tap(machine));
                f.Wait(Run);
                // The first mince takes the open stove and frees the machine for a second run,
                // whose mince is the one that finds no place.
                Assert.True(f.Tap(HolderItem(machine.minceHolder)));
                Assert.True(f.Tap(machine));
                f.Wait(Run);
                var waiting = HolderItem(machine.minceHolder);
                // The shake is expected on the holder, although the tap goes to the mince inside
                // it.
                return (() => Assert.True(f.Tap(waiting)), machine.minceHolder.transform);
            }
            default:
            {
                var machine = f.S.DoughMakers[0];
                Assert.True(f.Tap(machine));
                f.Wait(Run);
                // Same two rounds as for mince: one dough blocks the roti stove, the next has to
                // wait.
                Assert.True(f.Tap(HolderItem(machine.doughHolder)));
                Assert.True(f.Tap(machine));
                f.Wait(Run);
                var waiting = HolderItem(machine.doughHolder);
                return (() => Assert.True(f.Tap(waiting)), machine.doughHolder.transform);
            }
        }
    }

    private static Component HolderItem(ReadyToServeItemHolderScr holder)
    {
        // Names the holder when it is empty, which points to a run that didn't finish, before
        // GetChild could fail.
        Assert.True(holder.transform.childCount > 0, "nothing waits in " + holder.name);
        return holder.transform.GetChild(0).GetComponent<CookingItemScr>()!;
    }

    private static T At<T>(string path) where T : class
    {
        var go = HeadlessHost.Find(path);
        Assert.True(go != null, "no object at " + path);
        return go!.GetComponent<T>()!;
    }

    // What the rules hold: stoves, holders, plates, the level's tallies.
    private static string Counter(StationsFixture f)
    {
        // Everything goes into one string, so a single comparison catches any change. Spaces keep
        // neighbouring counts apart; without them 1 and 11 would read like 11 and 1.
        var s = new StringBuilder();
        foreach (var stove in f.S.Stoves) s.Append(stove.isFree ? "free " : "busy ");
        foreach (var m in f.S.MinceMakers) s.Append(m.minceHolder.transform.childCount).Append(' ');
        foreach (var d in f.S.DoughMakers) s.Append(d.doughHolder.transform.childCount).Append(' ');
        foreach (var plate in f.S.Plates) s.Append(string.Join("+", plate.itemsName)).Append(plate.isFree ? ":free " : ":held ");
        // These tallies are static, unlike the station state above, and show an item trashed,
        // burnt or served even if the stations look the same.
        s.Append(LevelOutcome.itemsTrashed).Append(' ').Append(LevelOutcome.itemsBurnt).Append(' ').Append(LevelOutcome.dishesServed);
        return s.ToString();
    }
}
