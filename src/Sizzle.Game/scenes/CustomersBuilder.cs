using System.Numerics;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.SceneKit;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The customers' row: six figures waiting off-screen (one per character of the art, each with its happy,
/// impatient and angry picture) and five seats behind the bar. A figure's first child is its order box, the
/// speech bubble: slots 0 to 2 (each with four dish pictures) and, after them, the patience bar.
/// </summary>
internal static class CustomersBuilder
{
    public const int Figures = 6;

    private static readonly string[] Moods = ["happy", "impatient", "angry"];

    /// <summary>Builds the row under <paramref name="root"/> and gives it to <paramref name="manager"/>.</summary>
    public static void Build(GameObject root, CustomerManagerScr manager)
    {
        root.transform.localPosition = new Vector3(CookingLayout.CustomersRoot, 0f);

        var seats = Node(root, "Seats", Vector2.Zero);
        manager.customerPosition = new CustomerPositionScr[CookingLayout.SeatX.Length];
        for (int i = 0; i < manager.customerPosition.Length; i++)
        {
            float x = CookingLayout.SeatX[i];
            var seat = Node<CustomerPositionScr>(seats, "Seat" + Num(i), new Vector2(x, CookingLayout.SeatY));
            seat.reachTIme = (x - CookingLayout.FigureStartX) / CookingLayout.WalkSpeed;
            seat.outTime = (CookingLayout.FigureExitX - x) / CookingLayout.WalkSpeed;
            manager.customerPosition[i] = seat;
        }

        var stages = new[] { Sprites.Get("patience_bar_1"), Sprites.Get("patience_bar_2"), Sprites.Get("patience_bar_3") };
        manager.customer = new CustomerScr[Figures];
        for (int i = 0; i < Figures; i++)
            manager.customer[i] = Figure(root, i, manager, stages);
    }

    private static CustomerScr Figure(GameObject root, int index, CustomerManagerScr manager, Sprite[] stages)
    {
        var figure = Node<Table1CustomersScr>(root, "Customer" + Num(index), new Vector2(CookingLayout.FigureStartX, CookingLayout.SeatY));
        figure.customerManager = manager;
        figure.moodSprites = new Sprite[Moods.Length];
        string character = "customer_" + Num(index + 1) + "_";
        for (int m = 0; m < Moods.Length; m++)
            figure.moodSprites[m] = Sprites.Get(character + Moods[m]);
        figure.figureImage = Picture(figure.gameObject, figure.moodSprites[0]);
        // The figure's frame is scaled up for a bigger order box; its picture is shrunk back to native size.
        float k = CookingLayout.FigureScale;
        Scale(figure.gameObject, k);
        figure.figureImage.size /= k;

        // The order box: hidden (scale 0) until the customer sits down and the rules open it to 0.7, so its
        // contents are laid out for that scale (times the figure's).
        float box = CookingLayout.OrderBoxShownScale * k;
        var order = Node(figure.gameObject, "Order", CookingLayout.OrderBox / k);
        order.transform.localScale = Vector3.Zero;
        var bubble = Picture(order, "order_bubble");
        bubble.size *= CookingLayout.BubbleScreenScale / box;
        figure.orderListObject = order;

        for (int s = 0; s < CookingLayout.SlotOnScreen.Length; s++)
        {
            // The slot's own picture is the served mark; its position is where a served dish flies to.
            var slot = Node(order, "Slot" + Num(s), CookingLayout.SlotOnScreen[s] * CookingLayout.BubbleScreenScale / box);
            Picture(slot, "order_slot_done").enabled = false;
            Scale(slot, CookingLayout.SlotScale);
            for (int p = 0; p < CookingLayout.SlotPictures.Length; p++)
            {
                // Sized like a dish and empty: an order gives it its picture, so neither restaurant holds the other's art.
                var picture = Picture(Node(slot, "Picture" + Num(p), CookingLayout.SlotPictures[p]), "plate_0");
                picture.sprite = null;
                picture.enabled = false;
            }
        }

        var track = PictureNode(order, "Patience", "patience_bar_bg", CookingLayout.PatienceOnScreen * CookingLayout.BubbleScreenScale / box);
        Scale(track.gameObject, CookingLayout.PatienceScreenWidth / track.size.X / box);
        figure.timeBar = PictureNode(track.gameObject, "Fill", "patience_bar_1", Vector2.Zero);
        figure.timeBar.fillMethod = FillMethod.Horizontal;
        figure.timeBar.fillAmount = 1f;
        figure.timeBarSprtrites = stages;
        return figure;
    }
}
