using System.Numerics;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Builds the game's own privacy page: a big panel over a dimmed backdrop with the page's words in a view that
/// scrolls by drag and wheel, and a close button. Hidden until shown.
/// </summary>
internal static class PrivacyPageBuilder
{
    // The view's top stays a line's gap under the ribbon's tails, so the first line does not touch them.
    private static readonly Vector2 ViewSize = new(800f, 470f);
    private static readonly Vector2 ViewAt = new(0f, -45f);
    private const float WordsHeight = 1250f;
    private const float WordsSize = 32f;
    private const float HintY = -305f;
    private static readonly Vector2 Ribbon = new(0f, 285f);

    /// <summary>
    /// The page under <paramref name="parent"/>. With <paramref name="pops"/> it pops open and closed with the popup
    /// animation (a scene with the sound service); otherwise it simply shows and hides.
    /// </summary>
    public static GameObject Build(GameObject parent, bool pops)
    {
        GameObject panel, window;
        AnimationPopUp? popup = null;
        if (pops)
        {
            (panel, window, popup) = Panel(parent, "PrivacyPage", "panel_big");
        }
        else
        {
            panel = Node(parent, "PrivacyPage", Vector2.Zero);
            Dim(panel, "Backdrop", DimColour);
            window = PictureNode(panel, "Window", "panel_big", Vector2.Zero, hits: true).gameObject;
            panel.SetActive(false);
        }
        var page = panel.AddComponent<PrivacyPage>();
        Title(window, Ribbon, "Privacy", ownRibbon: true);

        var view = Node(window, "View", ViewAt);
        view.AddComponent<RectMask>().size = ViewSize;
        var words = Words(view, "Words", Vector2.Zero, new Vector2(ViewSize.X - 40f, WordsHeight), PrivacyPage.Words, WordsSize);
        words.alignment = TextAlignment.TopLeft;
        words.raycastTarget = true;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = words.transform;
        scroll.horizontal = false;
        scroll.vertical = true;
        scroll.contentHeight = WordsHeight;
        page.scroll = scroll;
        page.top = new Vector3(0f, -(WordsHeight - ViewSize.Y) / 2f, 0f);
        words.transform.localPosition = page.top;

        Words(window, "Hint", new Vector2(0f, HintY), new Vector2(700f, 40f), "Drag or scroll to read on", CaptionSize).color = Brown.WithAlpha(0.6f);

        var close = popup != null ? CloseButton(window, popup.OnDisablePanel) : CloseButton(window, page.Close);
        if (popup != null)
            popup.crossBtn = close.gameObject;
        return panel;
    }
}
