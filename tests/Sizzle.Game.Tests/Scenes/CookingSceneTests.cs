/*
 * Runs the steakhouse kitchen without a screen and checks its objects, sprites, tap targets,
 * cooking and customer timing, and a reload. Open prepares host, art, level number and saved state
 * and then loads the scene, but runs no frame. Tests that depend on the level start must therefore
 * step once before they look or tap. Two checks use reflection, over the sprite arrays of the
 * components and over the constants in CookingPaths, so additions there are picked up without a
 * change here.
 */
using System.Reflection;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Scenes;
using Sizzle.Game.Shell;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;

namespace Sizzle.Game.Tests.Scenes;

/// <summary>The steakhouse kitchen as its builder makes it, played in the headless host on the shipped level file.</summary>
public sealed class CookingSceneTests
{
    /// <summary>
    /// Serves both the existence check and the search for sprite arrays; components under a root
    /// that is not listed here go unchecked by either.
    /// </summary>
    private static readonly string[] Roots =
    [
        CookingPaths.Sound, CookingPaths.LevelData, CookingPaths.ProductManager, CookingPaths.Restaurant, CookingPaths.Background,
        CookingPaths.Customers, CookingPaths.Fx, CookingPaths.Counter, CookingPaths.Kitchen, CookingPaths.Hud,
    ];

    /// <summary>Arrays that hold one look for every upgrade number: the glass under the spout and its juice have one.</summary>
    private static readonly string[] SingleLookArrays = ["glassSprites", "juiceFillingSprites"];

    [Fact]
    public void Level_one_plays_ten_seconds_without_errors()
    {
        using var host = Open(level: 1);

        host.Advance(10f);

        Assert.Equal(0, host.Errors);
        foreach (var root in Roots)
            Assert.NotNull(HeadlessHost.Find(root));
    }

    [Fact]
    public void Every_sprite_array_holds_three_different_looks()
    {
        using var host = Open(level: 1);
        host.Step();

        // Counts the arrays that passed the three-look check, so that a search finding few or none
        // cannot pass with nothing tested.
        int checkedArrays = 0;
        foreach (var (owner, field, sprites) in SpriteArrays())
        {
            // Only empty arrays of the product manager are let through; one that is filled must
            // meet the same rule as the others.
            if (sprites.Length == 0 && owner is ProductManagerScr)
                continue; // the street-food counter's pictures stay empty in the steakhouse
            // These arrays must hold exactly one sprite, and they leave the loop before the
            // counter, so they do not help to reach the 50.
            if (Array.IndexOf(SingleLookArrays, field) >= 0)
            {
                Assert.Single(sprites);
                continue;
            }
            string where = owner.gameObject.name + "." + field;
            Assert.True(sprites.Length == 3, where + " holds " + sprites.Length + " sprites");
            Assert.All(sprites, s => Assert.NotNull(s));
            // Three filled entries are not enough: A, B, A has length 3 but only two distinct
            // looks and would fail here.
            Assert.True(sprites.Distinct().Count() == 3, where + " repeats a look");
            checkedArrays++;
        }
        // Steak source and template 5 each, add-on sources 3 each, stoves, plates, machine and glass 1 each, figures 2 each, catalogue 6.
        Assert.True(checkedArrays >= 50, "only " + checkedArrays + " sprite arrays found");
    }

    [Fact]
    public void Every_named_path_resolves_after_the_stations_have_named_themselves()
    {
        using var host = Open(level: 1);
        // The stations name themselves during this first frame; before it, paths containing their
        // names would not resolve.
        host.Step();

        var missing = new List<string>();
        // Walks the public constants, so a path added to CookingPaths is checked at once. One that
        // exists only at times, or is relative to another object, has to be excluded below.
        foreach (var field in typeof(CookingPaths).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Items on stoves and in places come and go; the order-box names are relative to a figure.
            if (!field.IsLiteral || field.Name.StartsWith("SteakOnStove") || field.Name.StartsWith("GlassInPlace")
                || field.Name is nameof(CookingPaths.OrderBox) or nameof(CookingPaths.Slot) or nameof(CookingPaths.Picture) or nameof(CookingPaths.PatienceFill))
                continue;
            // The cast expects text: a public constant of another type would have to be skipped
            // above.
            string path = (string)field.GetRawConstantValue()!;
            if (HeadlessHost.Find(path) == null)
                missing.Add(path);
        }

        // Failures are collected first, so one run lists every path that did not resolve.
        Assert.Empty(missing);
        // A relative name skipped above is tried here below a real customer.
        Assert.NotNull(HeadlessHost.Find(CookingPaths.Customer5 + "/" + CookingPaths.PatienceFill));
        Assert.NotNull(HeadlessHost.Find(CookingPaths.Customer5 + "/Order/Slot2/Picture3"));
    }

    [Theory]
    [InlineData(1, 0, CookingPaths.SteakSource, true)]
    [InlineData(1, 0, CookingPaths.SaladSteakSource, true)]
    [InlineData(1, 0, CookingPaths.SaladFishSource, false)]
    [InlineData(1, 0, CookingPaths.SauceSteakSource, false)]
    [InlineData(1, 0, CookingPaths.SauceFishSource, false)]
    [InlineData(7, 10, CookingPaths.SaladFishSource, true)]
    [InlineData(7, 10, CookingPaths.SauceSteakSource, true)]
    [InlineData(7, 10, CookingPaths.SauceFishSource, true)]
    [InlineData(1, 0, CookingPaths.Plate0, false)]
    [InlineData(1, 0, CookingPaths.Plate1, false)]
    [InlineData(1, 0, CookingPaths.Plate2, false)]
    [InlineData(1, 0, CookingPaths.Stove0, false)]
    [InlineData(1, 0, CookingPaths.TrashBin, false)]
    [InlineData(1, 0, CookingPaths.Customer0, false)]
    [InlineData(1, 0, CookingPaths.Pause, true)]
    public void Taps_reach_what_the_player_may_tap(int level, int levelsPlayed, string path, bool reachable)
    {
        // The count of levels played is saved before the scene loads. In these cases level 1 with
        // 0 played keeps three sources shut, and level 7 with 10 played opens them.
        using var host = Open(level, () => SavedState.SetInt(GameConstants.totalLevelPlayed, levelsPlayed));
        host.Step();

        // Tap tells whether the path could be reached, so false is the expected answer for locked
        // sources and for empty plates and stoves, not an error.
        Assert.Equal(reachable, host.Tap(path));
        Assert.Equal(0, host.Errors);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(7, 10, false)]
    public void A_locked_source_leaves_its_padlock_plate_in_its_spot(int level, int levelsPlayed, bool locked)
    {
        using var host = Open(level, () => SavedState.SetInt(GameConstants.totalLevelPlayed, levelsPlayed));
        host.Step();

        // The same three sources that refuse taps at level 1 must show their padlock, and it must
        // be gone once they open.
        foreach (var path in new[] { CookingPaths.SaladFishLock, CookingPaths.SauceSteakLock, CookingPaths.SauceFishLock })
            Assert.Equal(locked, HeadlessHost.Find(path)!.activeSelf);
    }

    [Fact]
    public void A_steak_takes_taps_on_its_stove_only_once_cooked()
    {
        using var host = Open(level: 1);
        host.Step();

        Assert.True(host.Tap(CookingPaths.SteakSource));
        // The steak already lies on the stove but is still raw, so the tap must not reach it.
        Assert.False(host.Tap(CookingPaths.SteakOnStove0));
        host.Advance(5.2f); // the steak stove cooks in 5 s at upgrade 0

        Assert.True(host.Tap(CookingPaths.SteakOnStove0));
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void The_first_order_arrives_one_second_after_the_level_starts()
    {
        using var host = Open(level: 1);
        host.Step(); // the level start
        // Taken after the first frame, so the one second is measured from the level start and not
        // from the loading of the scene.
        float start = Time.time;
        var customers = HeadlessHost.Find(CookingPaths.CustomerManager)!.GetComponent<CustomerManagerScr>()!;

        // Checking 0.05 s before and after the second brackets the arrival and leaves room for
        // time that moves in whole frames.
        RunUntil(host, start + 0.95f);
        Assert.Empty(customers.customerOnTable);
        RunUntil(host, start + 1.05f);

        var first = Assert.Single(customers.customerOnTable);
        Assert.True(first.isSent);
        Assert.NotEmpty(first.orderIDs);
    }

    [Fact]
    public void A_retry_keeps_the_first_sound_service_and_drops_the_new_one()
    {
        using var host = Open(level: 1);
        host.Step();
        // Held across the reload, so the checks below compare the very same object and not just an
        // equal one.
        var service = SoundManager.sound;

        SceneManager.LoadScene(CookingSceneBuilder.SceneName);
        // Loading only requests the scene: one frame does the reload, the next the level start.
        host.Step(2);

        Assert.Same(service, SoundManager.sound);
        // Scene roots are searched before the survivors: a duplicate still standing would be found first.
        Assert.Same(service.gameObject, HeadlessHost.Find(CookingPaths.Sound));
        Assert.Equal(0, host.Errors);
    }

    /// <summary>A host with the game's art and level file, the scene loaded for <paramref name="level"/> (no frame run yet).</summary>
    private static HeadlessHost Open(int level, Action? arrange = null)
    {
        // The caller owns the host and disposes it.
        var host = new HeadlessHost();
        ArtSprites.Register();
        Resources.AddAssembly(typeof(LevelData).Assembly);
        // The level number is static and would otherwise carry over from an earlier test, so it is
        // set on each opening.
        LevelData.currentLevel = level;
        // Runs after the host exists and before the scene loads, so saved values are in place when
        // the level reads them.
        arrange?.Invoke();
        CookingSceneBuilder.Register();
        host.LoadScene(CookingSceneBuilder.SceneName);
        return host;
    }

    /// <summary>
    /// Steps whole frames, so it may end up to one frame past the time, and it runs none if the
    /// time has already come. Game time must be moving, or the loop does not end.
    /// </summary>
    private static void RunUntil(HeadlessHost host, float time)
    {
        while (Time.time < time)
            host.Step();
    }

    /// <summary>Every sprite-array field of every component in the scene, inactive objects included.</summary>
    private static IEnumerable<(Component owner, string field, Sprite?[] sprites)> SpriteArrays()
    {
        var behaviours = new List<Behaviour>();
        foreach (var root in Roots)
        {
            var go = HeadlessHost.Find(root)!;
            var found = new List<Behaviour>();
            go.GetComponentsInChildren(found, includeInactive: true);
            behaviours.AddRange(found);
        }
        foreach (var behaviour in behaviours)
        {
            foreach (var field in behaviour.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Matches fields declared exactly as Sprite[]; a null array fails the pattern and
                // is left out, while an empty one is returned for the caller to judge.
                if (field.FieldType == typeof(Sprite[]) && field.GetValue(behaviour) is Sprite?[] sprites)
                    yield return (behaviour, field.Name, sprites);
            }
        }
    }
}
