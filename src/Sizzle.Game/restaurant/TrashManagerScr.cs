using System.Collections;
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Platform.Tweens;
using Sizzle.Game.Results;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Timing;

namespace Sizzle.Game.Restaurant;

/// <summary>The trash: thrown items fly into the bin and are destroyed a moment later.</summary>
public class TrashManagerScr : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public GameObject trashObj = null!;
    public TrashBinScr trashBin = null!;

    /// <summary>How long a thrown item lives in the bin.</summary>
    public const float DisposeSeconds = 0.25f;

    private const float JumpSeconds = 0.2f;

    /// <summary>Throws <paramref name="obj"/> into the bin and destroys it 0.25 s later.</summary>
    public void SendItems(GameObject obj)
    {
        trashObj = obj;
        obj.transform.SetParent(trashBin.transform, true);
        // A thrown item takes no more taps: a second tap on a burnt steak in flight would free
        // its old stove again while another item cooks there.
        StationKit.SetHitTesting(obj, false);
        Tween.LocalJumpTo(obj.transform, Vector3.Zero, 1f, 1, JumpSeconds);
        StartCoroutine(DeleteObjIfNot(DisposeSeconds, obj));
        SoundManager.sound.PlayTrashSound();
        LevelOutcome.CountTrashed();
    }

    /// <summary>Timed routine: after <paramref name="waitTime"/> destroys <paramref name="obj"/> if it still exists; the first such destruction fails the no-trash side target.</summary>
    public IEnumerator DeleteObjIfNot(float waitTime, GameObject obj)
    {
        yield return new WaitForSeconds(waitTime);
        if (obj == null) yield break;
        Destroy(obj);
        if (GameConstants.sideTargetNoTrash)
        {
            resturantManager.GameOver();
            GameConstants.sideTargetNoTrash = false;
        }
    }

    /// <summary>Destroys the latest thrown item at once, with the same side-target check (the flag stays set).</summary>
    public void DestroObj()
    {
        Log.Info("Destroy obj 1");
        Destroy(trashObj);
        if (GameConstants.sideTargetNoTrash) resturantManager.GameOver();
    }
}
