using System.Collections;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The steak plate.</summary>
public class PlatesSteakScr : PlatesScr
{
    public override void OnPointerClick() { }

    public override void ReceivedItem(GameObject obj) { }

    public void EnablePlateTap() { }

    public IEnumerator CheckingTaps()
    {
        yield break;
    }
}
