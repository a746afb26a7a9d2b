using System.Numerics;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// The game's own privacy page: a scrolling text of what the game keeps and where. It opens at its top. Shown when
/// no privacy-policy address is set, or when the set one cannot be opened.
/// </summary>
public class PrivacyPage : Behaviour
{
    public ScrollRect scroll = null!;

    /// <summary>Where the scrolled words sit with their top showing.</summary>
    public Vector3 top;

    // Set directly: while the page pops from nothing the view has no size to scroll by.
    protected override void OnEnable()
    {
        if (scroll == null || scroll.content == null)
            return;
        scroll.StopMovement();
        scroll.content.localPosition = top;
    }

    /// <summary>Hides the page (where it has no popup animation to close it).</summary>
    public void Close() => gameObject.SetActive(false);

    /// <summary>
    /// Opens <paramref name="link"/> in the browser when it is set, else shows <paramref name="page"/>. A set link
    /// that is refused (not http or https) also shows the page, so the button always answers.
    /// </summary>
    public static void Open(string link, GameObject? page)
    {
        if (link.Length > 0 && App.OpenUrl(link))
            return;
        if (link.Length > 0)
            Log.Warn("PrivacyPolicy: the address in settings.json could not be opened; showing the game's own page.");
        if (page != null)
            page.SetActive(true);
    }

    /// <summary>What the page says.</summary>
    public const string Words =
        "Sizzle keeps everything on this computer.\n\n"
        + "Your game\nLevels passed, stars, coins, gems, energy, upgrades and boosts are kept in save.json, in the "
        + "game's folder (~/.local/share/sizzle, or the folder given with --save-dir). A backup of it, save.json.bak, "
        + "sits beside it.\n\n"
        + "Your settings\nThe window size, the volumes and the addresses of the menu's links are kept in settings.json, "
        + "in the same folder.\n\n"
        + "The game's own log\nEach finished level is noted in analytics.jsonl, in the same folder, so the game's "
        + "balance can be checked on this machine.\n\n"
        + "Nothing leaves the machine\nSizzle sends none of this anywhere. The videos offered for double coins are "
        + "made by the game itself. A link in the menu opens only when you tap it, in your own browser.\n\n"
        + "Deleting the folder removes all of it.";
}
