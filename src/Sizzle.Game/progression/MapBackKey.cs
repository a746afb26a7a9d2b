using Sizzle.Platform.Input;
using Sizzle.Platform.Objects;
using PInput = Sizzle.Platform.Input.Input;

namespace Sizzle.Game.Progression;

/// <summary>The back key (Escape) on the level map asks whether to leave it.</summary>
public class MapBackKey : Behaviour
{
    public GameObject panel = null!;

    protected override void Update()
    {
        if (PInput.GetKeyDown(Key.Escape) && !panel.activeSelf)
            panel.SetActive(true);
    }
}
