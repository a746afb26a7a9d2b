using System.Numerics;
using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Ui;

/// <summary>What <see cref="DrawOrder.Walk{T}"/> tells as it goes: clips entered and left, and each object to draw.</summary>
public interface IDrawVisitor
{
    /// <summary>
    /// A clip on the object about to be visited; it holds for the object and its children until the matching
    /// <see cref="PopClip"/>. Answer false to skip the object and everything under it.
    /// </summary>
    bool PushClip(IClipper clip);

    /// <summary>The last clip pushed (and answered true) no longer holds.</summary>
    void PopClip();

    /// <summary>
    /// An active object in draw order, after its clips and before its children. <paramref name="world"/> is its
    /// canvas matrix; <paramref name="alpha"/> the product of the colour alphas of the graphics above it.
    /// </summary>
    void Visit(GameObject go, in Matrix3x2 world, float alpha);
}
