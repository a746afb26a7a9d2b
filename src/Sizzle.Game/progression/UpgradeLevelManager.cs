using Sizzle.Platform.Objects;

namespace Sizzle.Game.Progression;

/// <summary>Passes a tapped upgrade on to the level map's confirmation panel.</summary>
public class UpgradeLevelManager : Behaviour
{
    public LevelUiManager levelUIManager = null!;

    public void ReceiveUpgrade(Upgrade obj) => levelUIManager.ShowDialoug(obj);
}
