using System.Numerics;
using Sizzle.Game.Fx;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.SceneKit;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The kitchen's feedback layer, drawn over the customers' row: the pooled "+N" payment pops and the sparkle
/// bursts of served dishes, the watcher that plays them, and the answer to taps that can do nothing.
/// </summary>
internal static class FxBuilder
{
    /// <summary>One pop per seat can be rising at once; sparkles for two slots per seat.</summary>
    private const int CoinPops = 5, SparkleBursts = 10;

    private static readonly Color Gold = Color.FromHex("#F5B82E");
    private static readonly Color Outline = Color.FromHex("#3B2A20");

    /// <summary>The three stars of a burst around the slot's centre, and their sizes.</summary>
    private static readonly Vector2[] Stars = [new(-34f, 22f), new(36f, 30f), new(8f, -30f)];
    private static readonly float[] StarScales = [0.9f, 0.6f, 0.75f];

    public static void Build(GameObject root, CustomerScr[] customers)
    {
        var answer = root.AddComponent<TapAnswer>();
        answer.refusal = AudioClips.Has(TapAnswer.RefusalClip) ? AudioClips.Get(TapAnswer.RefusalClip) : null;

        root.AddComponent<WalkBehind>().customers = customers;

        var feedback = root.AddComponent<ServeFeedback>();
        feedback.customers = customers;
        feedback.payOffset = CookingLayout.PayPop;
        feedback.payRise = CookingLayout.PayRise;

        feedback.coinPops = new GameObject[CoinPops];
        for (int i = 0; i < CoinPops; i++)
        {
            var pop = Node(root, "Pay" + Num(i), Vector2.Zero);
            var burst = PictureNode(pop, "Burst", "coin_burst", new Vector2(-74f, 4f));
            burst.size *= 1.35f;
            var label = Label(pop, "Amount", new Vector2(66f, 0f), new Vector2(200f, 104f), "+0", Gold);
            label.alignment = TextAlignment.MiddleLeft;
            label.fontSize = 84f;
            label.bold = true;
            label.outlineColor = Outline;
            label.outlineWidth = 5f;
            feedback.coinPops[i] = pop;
        }

        feedback.sparkleBursts = new GameObject[SparkleBursts];
        for (int i = 0; i < SparkleBursts; i++)
        {
            var burst = Node(root, "Sparkle" + Num(i), Vector2.Zero);
            for (int s = 0; s < Stars.Length; s++)
            {
                var star = PictureNode(burst, "Star" + Num(s), "sparkle", Stars[s]);
                star.size *= StarScales[s];
            }
            feedback.sparkleBursts[i] = burst;
        }
    }
}
