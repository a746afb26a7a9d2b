using System.Numerics;
using Sizzle.Platform.Core;
using Sizzle.Platform.Ui;
using Kind = Sizzle.Platform.Tweens.TweenState.Kind;

namespace Sizzle.Platform.Tweens;

/// <summary>What each kind of tween reads when it begins and writes as it plays: positions, scales, alpha, fill, rotation, values.</summary>
internal static class TweenValues
{
    /// <summary>Reads the start value, once, when the tween begins after its delay.</summary>
    internal static void Capture(TweenState t)
    {
        switch (t.kind)
        {
            case Kind.Move: t.from = t.transform!.position; break;
            case Kind.LocalMove:
            case Kind.LocalJump: t.from = t.transform!.localPosition; break;
            case Kind.LocalMoveX: t.fromF = t.transform!.localPosition.X; break;
            case Kind.Scale3:
            case Kind.Scale2: t.from = t.transform!.localScale; break;
            case Kind.Fade: t.fromF = t.graphic!.color.a; break;
            case Kind.Fill: t.fromF = ((Image)t.graphic!).fillAmount; break;
            case Kind.RotateBy:
                t.fromF = t.transform!.localRotation;
                t.toF = t.fromF + t.by;
                break;
            case Kind.Sequence: SequencePlayer.Layout(t); break;
        }
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/> (exactly the start at 0 and the end at 1); false when a value callback threw.</summary>
    internal static bool Apply(TweenState t, float e)
    {
        switch (t.kind)
        {
            case Kind.Move: t.transform!.position = Snap(t, Lerp(t.from, t.to, e)); break;
            case Kind.LocalMove: t.transform!.localPosition = Snap(t, Lerp(t.from, t.to, e)); break;
            case Kind.LocalMoveX:
            {
                var p = t.transform!.localPosition;
                p.X = Lerp(t.fromF, t.toF, e);
                if (t.snapping) p.X = MathF.Round(p.X);
                t.transform.localPosition = p;
                break;
            }
            case Kind.LocalJump:
            {
                var p = Lerp(t.from, t.to, e);
                if (t.numJumps > 0)
                {
                    // One parabola per jump, peaking at jumpPower, touching down between jumps and exactly at the end.
                    float s = e * t.numJumps;
                    float u = s - MathF.Floor(s);
                    p.Y += t.jumpPower * 4f * u * (1f - u);
                }
                t.transform!.localPosition = Snap(t, p);
                break;
            }
            case Kind.Scale3: t.transform!.localScale = Lerp(t.from, t.to, e); break;
            case Kind.Scale2:
            {
                var s = t.transform!.localScale;
                s.X = Lerp(t.from.X, t.to.X, e);
                s.Y = Lerp(t.from.Y, t.to.Y, e);
                t.transform.localScale = s;
                break;
            }
            case Kind.Fade: t.graphic!.color = t.graphic.color.WithAlpha(Lerp(t.fromF, t.toF, e)); break;
            case Kind.Fill: ((Image)t.graphic!).fillAmount = Lerp(t.fromF, t.toF, e); break;
            case Kind.RotateBy: t.transform!.localRotation = Lerp(t.fromF, t.toF, e); break;
            case Kind.Value:
                try { t.onUpdate!(Lerp(t.fromF, t.toF, e)); }
                catch (Exception ex)
                {
                    FrameErrors.Report(ex, TweenRunner.Source(t), "tween update");
                    return false;
                }
                break;
        }
        return true;
    }

    // a(1 - e) + b·e rather than a + (b - a)·e: exact at both ends.
    private static float Lerp(float a, float b, float e) => a * (1f - e) + b * e;

    private static Vector3 Lerp(Vector3 a, Vector3 b, float e) => a * (1f - e) + b * e;

    private static Vector3 Snap(TweenState t, Vector3 v) =>
        t.snapping ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v;
}
