using System.Numerics;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// The dimmed backdrop inside a popping panel: it stays full-screen while the panel scales and fades in with it,
/// and it takes the taps meant for what lies beneath. Sits at the panel's centre as its first child.
/// </summary>
[ExecutionOrder(100)]
public class PopupBackdrop : Behaviour
{
    /// <summary>Opacity once the panel has fully grown.</summary>
    public float dimAlpha = 0.6f;

    [NonSerialized] private Image? image;

    // Below this the panel is a dot: nothing to cover yet.
    private const float Smallest = 0.02f;

    protected override void Awake() => image = GetComponent<Image>();

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var parent = transform.parent;
        if (parent == null || image == null)
            return;
        var scale = parent.localScale;
        float grown = MathF.Min(scale.X, scale.Y);
        if (grown < Smallest)
        {
            transform.localScale = Vector3.One;
            image.color = image.color.WithAlpha(0f);
            return;
        }
        transform.localScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f);
        image.color = image.color.WithAlpha(dimAlpha * MathF.Min(1f, grown));
    }
}
