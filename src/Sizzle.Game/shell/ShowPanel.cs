using Sizzle.Platform.Objects;

namespace Sizzle.Game.Shell;

/// <summary>Lets a button open a panel: bind <see cref="Show"/> to its click.</summary>
public class ShowPanel : Behaviour
{
    public GameObject panel = null!;

    public void Show() => panel.SetActive(true);
}
