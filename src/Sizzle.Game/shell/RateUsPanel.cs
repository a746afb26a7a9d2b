using Sizzle.Game.Data;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Shell;

/// <summary>Asks the player to rate the game in the store.</summary>
public class RateUsPanel : Behaviour
{
    /// <summary>Remembers the rating, opens this game's store page and hides the panel.</summary>
    public void OnClickLike()
    {
        Log.Info("Identifier is : " + App.StoreIdentifier);
        SavedState.SetInt(GameConstants.isRated, 1);
        App.OpenUrl(App.StorePagePrefix + App.StoreIdentifier);
        gameObject.SetActive(false);
    }

    /// <summary>Closing is the popup animation's.</summary>
    public void OnClickNotNow()
    {
    }
}
