using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Progression;

/// <summary>The coming-level panel's Play: it opens the street-food counter once that scene is in the game, and says it is coming until then.</summary>
public class ComingLevelPlay : Behaviour
{
    public Button button = null!;
    public Text label = null!;

    public const string Ready = "Play", Coming = "Coming soon";

    protected override void OnEnable()
    {
        bool ready = SceneManager.Has(SceneNames.CookingTable2);
        button.interactable = ready;
        label.text = ready ? Ready : Coming;
    }
}
