/*
 * Checks how the kitchen answers a tap that can do nothing, against taps that work. Arrange brings
 * a fresh fixture to the chosen dead end and returns the tap without making it, along with the
 * transform expected to shake. The fixture's refusal check then runs that tap and uses the Kitchen
 * snapshot to show that the rules' state is unchanged. The other tests cover a successful serving
 * and two refusals in quick succession.
 */
using System.Numerics;
using System.Text;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Results;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Tests.Restaurant;

public class TapAnswerTests
{
    private const string Refusal = Sizzle.Game.Fx.TapAnswer.RefusalClip;

    private const float ShakeOver = StationsFixture.ShakeOver;

    public enum Case { EmptyPlate, SaladWithoutSteak, SteakSourceWithEveryStoveBusy, SteakStillCooking, CookedSteakWithEveryPlateTaken }

    [Theory]
    [InlineData(Case.EmptyPlate)]
    [InlineData(Case.SaladWithoutSteak)]
    [InlineData(Case.SteakSourceWithEveryStoveBusy)]
    [InlineData(Case.SteakStillCooking)]
    [InlineData(Case.CookedSteakWithEveryPlateTaken)]
    public void A_tap_that_can_do_nothing_shakes_what_was_tapped_plays_the_refusal_and_changes_nothing(Case c)
    {
        using var f = StationsFixture.Open();
        f.Host.Step();
        var (tap, shaken) = Arrange(f, c);

        // Kitchen goes in as a function, so the state is read when the check asks for it and not
        // while the arguments are built.
        f.AssertRefused(tap, shaken, () => Kitchen(f));
    }

    [Fact]
    public void Taps_that_do_something_get_no_refusal()
    {
        using var f = StationsFixture.Open();
        f.Stoves.instantCook = true;

        f.SteakOnPlate();
        Assert.True(f.Tap(f.S.SaladSteak));
        f.Wait(ShakeOver);

        Assert.Equal(0, f.Effects(Refusal));
        Assert.Equal("Plate+Steak+SaladSteak", string.Join("+", f.S.Plates[0].itemsName));
    }

    [Fact]
    public void A_second_refusal_during_a_shake_still_brings_the_plate_home()
    {
        using var f = StationsFixture.Open();
        var plate = f.S.Plates[0].transform;
        // Home is read before the first tap, because a shaking plate may be off its place.
        var home = plate.localPosition;

        TapAtCentre(f, plate);
        // No wait comes between the taps. If the second shake took the displaced position as its
        // start, the plate would settle in the wrong place.
        TapAtCentre(f, plate);
        f.Wait(ShakeOver);

        Assert.Equal(2, f.Effects(Refusal));
        Assert.Equal(home, plate.localPosition);
    }

    private static (Action tap, Transform shaken) Arrange(StationsFixture f, Case c)
    {
        switch (c)
        {
            case Case.EmptyPlate:
                return (() => TapAtCentre(f, f.S.Plates[0].transform), f.S.Plates[0].transform);
            case Case.SaladWithoutSteak:
                return (() => Assert.True(f.Tap(f.S.SaladSteak)), f.S.SaladSteak.transform);
            case Case.SteakSourceWithEveryStoveBusy:
                // Fills the stoves by tapping until no steak comes back, so the tap under test
                // finds none free.
                while (f.TapSteakSource() != null) { }
                return (() => Assert.True(f.Tap(f.S.SteakSource)), f.S.SteakSource.transform);
            case Case.SteakStillCooking:
            {
                var steak = f.TapSteakSource()!;
                f.Host.Step(5);
                Assert.False(steak.isCooked);
                return (() => TapAtCentre(f, steak.transform), steak.transform.parent!);
            }
            default:
            {
                f.Stoves.instantCook = true;
                // Only active plates are counted, and each gets one steak. The steak cooked
                // afterwards therefore has nowhere to go.
                int open = 0;
                foreach (var p in f.S.Plates) if (p.gameObject.activeSelf) open++;
                for (int i = 0; i < open; i++) f.SteakOnPlate();
                var steak = f.TapSteakSource()!;
                f.Host.Step(2);
                Assert.True(steak.isCooked);
                return (() => Assert.True(f.Tap(steak)), steak.transform.parent!);
            }
        }
    }

    private static void TapAtCentre(StationsFixture f, Transform t)
    {
        var p = t.position;
        f.Host.TapAt(p.X, p.Y);
    }

    // What the rules hold: stoves, plates, the level's tallies.
    private static string Kitchen(StationsFixture f)
    {
        // One free stove, one with a raw steak and one empty plate give "free busy:raw Plate:free
        // 0 0 0", so a change to any of these shows up as a different string.
        var s = new StringBuilder();
        foreach (var stove in f.S.Stoves)
        {
            s.Append(stove.isFree ? "free" : "busy");
            var item = stove.stoveItem == null ? null : stove.stoveItem.GetComponent<CookingItemScr>();
            if (!stove.isFree && item != null) s.Append(item.isCooked ? ":cooked" : ":raw").Append(item.isBurned ? ":burnt" : "");
            s.Append(' ');
        }
        foreach (var plate in f.S.Plates) s.Append(string.Join("+", plate.itemsName)).Append(plate.isFree ? ":free " : ":held ");
        s.Append(LevelOutcome.itemsTrashed).Append(' ').Append(LevelOutcome.itemsBurnt).Append(' ').Append(LevelOutcome.dishesServed);
        return s.ToString();
    }
}
