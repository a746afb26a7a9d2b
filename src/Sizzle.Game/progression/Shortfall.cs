using System.Globalization;
using System.Numerics;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Progression;

/// <summary>
/// How a price reads while the player cannot pay it: dimmed as a button that cannot be pressed, with "Need N more"
/// beside it. The shop's packs, the lives refill and the offer after a lost level all say it this way.
/// </summary>
public class Shortfall : Behaviour
{
    /// <summary>What shows the price; drawn dimmed while the balance falls short.</summary>
    public Graphic[] price = [];
    /// <summary>"Need N more", shown only while the balance falls short.</summary>
    public Text line = null!;
    /// <summary>Optional: a price row that moves aside by <see cref="rowShift"/> while the line stands beside it, so the two stay centred together.</summary>
    public Transform? row;
    public float rowShift;

    // The price's own colours, kept from the first showing so a dimmed price can be lit again.
    private Color[] own = [];
    [NonSerialized] private Vector3 rowHome;
    [NonSerialized] private bool rowHomeKept;

    /// <summary>The words for <paramref name="missing"/> (above 0) of a price still to find.</summary>
    public static string Line(int missing) => "Need " + missing.ToString(CultureInfo.InvariantCulture) + " more";

    /// <summary>Dims the price and says what is missing when <paramref name="balance"/> is below <paramref name="cost"/>, else shows it plainly; true when short.</summary>
    public bool Show(int cost, int balance)
    {
        if (own.Length != price.Length)
        {
            own = new Color[price.Length];
            for (int i = 0; i < price.Length; i++) own[i] = price[i].color;
        }
        int missing = cost - balance;
        bool isShort = missing > 0;
        for (int i = 0; i < price.Length; i++)
            price[i].color = isShort ? own[i] * Button.DisabledTint : own[i];
        line.gameObject.SetActive(isShort);
        if (isShort) line.text = Line(missing);
        if (row != null)
        {
            if (!rowHomeKept)
            {
                rowHome = row.localPosition;
                rowHomeKept = true;
            }
            row.localPosition = isShort ? rowHome + new Vector3(rowShift, 0f, 0f) : rowHome;
        }
        return isShort;
    }
}
