/*
 * Plays the first level of the steakhouse headless and watches the effect objects under the Fx
 * node. Open registers art, resources and the scene builder before loading the scene, and
 * CookSteakOntoPlate then taps a steak from tray to stove to plate 0. From there a test serves the
 * plate and samples the amount and sparkle, while the unserved case skips the cooking and lets the
 * customer's patience run out.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Scenes;

/// <summary>The kitchen's serving feedback in the real steakhouse scene: the gold "+N" and the sparkles.</summary>
public sealed class ServeFeedbackTests
{
    private const string Pay0 = CookingPaths.Fx + "/Pay0", Sparkle0 = CookingPaths.Fx + "/Sparkle0";

    [Fact]
    public void A_served_steak_sparkles_in_its_slot_and_the_customer_pays_with_a_rising_gold_amount()
    {
        using var host = Open();
        // Level 1's first customer orders a plain steak and sits down at about 2 s.
        CookSteakOntoPlate(host);

        Assert.True(host.Tap(CookingPaths.Plate0));
        host.Advance(0.35f); // the dish's 0.3 s flight to the slot

        var pay = HeadlessHost.Find(Pay0)!;
        Assert.True(HeadlessHost.Find(Sparkle0)!.activeSelf);
        Assert.True(pay.activeSelf);
        // The label is compared with the coins the level recorded, so the test holds whatever the
        // price. The check above zero keeps "+0" from passing.
        int paid = HeadlessHost.Find(CookingPaths.Hud)!.GetComponent<CoinCollection>()!.CoinRewardReceived;
        Assert.True(paid > 0);
        Assert.Equal("+" + paid, pay.GetComponentInChildren<Text>()!.text);
        float startY = pay.transform.position.Y;

        host.Advance(0.5f);
        Assert.True(pay.transform.position.Y > startY + 50f);

        // By now 1.85 s have passed since the tap, and both effects must have switched themselves
        // off again.
        host.Advance(1f);
        Assert.False(pay.activeSelf);
        Assert.False(HeadlessHost.Find(Sparkle0)!.activeSelf);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void A_customer_who_leaves_unserved_pays_nothing_and_shows_no_amount()
    {
        using var host = Open();
        var fx = HeadlessHost.Find(CookingPaths.Fx)!.transform;

        // The first customer's patience (a third of 90 s for one dish) runs out unserved.
        bool popped = false;
        // 2400 frames make 40 s at 60 a second, enough for about 2 s of arrival and 30 s of
        // patience.
        for (int frame = 0; frame < 40 * 60; frame++)
        {
            host.Step();
            // Looks at every child on every frame and latches the result, since an amount that
            // showed briefly would be gone again by the end.
            for (int i = 0; i < fx.childCount; i++)
                popped |= fx.GetChild(i).gameObject.name.StartsWith("Pay", StringComparison.Ordinal) && fx.GetChild(i).gameObject.activeSelf;
        }

        Assert.False(popped);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void The_gold_amount_rises_clear_of_the_order_bubble_and_reads_big()
    {
        using var host = Open();
        CookSteakOntoPlate(host);
        var customer = HeadlessHost.Find(CookingPaths.CustomerManager)!.GetComponent<Sizzle.Game.Restaurant.CustomerManagerScr>()!.customerOnTable[0];
        // Taken before the plate is tapped, because serving closes the bubble.
        var bubble = customer.orderListObject.GetComponent<Image>()!;
        // The bubble as shown while the customer waits (it closes as they leave).
        float bubbleBottom = bubble.CanvasCentre.Y - bubble.size.Y * bubble.transform.lossyScale.Y / 2f;

        Assert.True(host.Tap(CookingPaths.Plate0));
        var label = HeadlessHost.Find(Pay0 + "/Amount")!.GetComponent<Text>()!;
        // Doubles as the mark for "never seen": if the label is active on no frame, the value
        // stays at its minimum and the first assertion fails instead of the height check passing
        // emptily.
        float highest = float.MinValue;
        for (int frame = 0; frame < 90; frame++)
        {
            host.Step();
            if (label.gameObject.activeInHierarchy)
                highest = MathF.Max(highest, label.CanvasCentre.Y + label.size.Y * label.transform.lossyScale.Y / 2f);
        }

        Assert.True(highest > float.MinValue, "no amount shown");
        Assert.True(highest < bubbleBottom, $"the amount reaches {highest}, the bubble starts at {bubbleBottom}");
        Assert.True(label.fontSize >= 80f);
    }

    /// <summary>
    /// Needs a freshly loaded scene at upgrade 0, with the stove and plate 0 empty. The waits are
    /// slightly longer than the cooking time, since a tap on a raw steak would not move it to the
    /// plate.
    /// </summary>
    private static void CookSteakOntoPlate(HeadlessHost host)
    {
        host.Step(); // the level start
        Assert.True(host.Tap(CookingPaths.SteakSource));
        host.Advance(5.2f); // cooked in 5 s at upgrade 0
        Assert.True(host.Tap(CookingPaths.SteakOnStove0));
        host.Advance(0.3f); // the landing on plate 0
    }

    /// <summary>
    /// The level number and the registrations must be in place before LoadScene, which builds the
    /// kitchen from them. The caller disposes the host.
    /// </summary>
    private static HeadlessHost Open()
    {
        var host = new HeadlessHost();
        ArtSprites.Register();
        Resources.AddAssembly(typeof(LevelData).Assembly);
        LevelData.currentLevel = 1;
        CookingSceneBuilder.Register();
        host.LoadScene(CookingSceneBuilder.SceneName);
        return host;
    }
}
