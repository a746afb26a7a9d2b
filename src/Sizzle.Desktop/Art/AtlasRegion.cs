namespace Sizzle.Desktop.Art;

/// <summary>A sprite's place in an atlas texture (kept in <c>Sprite.hostData</c>): the texture and the texture coordinates of its corners.</summary>
internal sealed class AtlasRegion(uint textureId, float u0, float v0, float u1, float v1, float opaqueLeft = 0, float opaqueTop = 0, float opaqueRight = 0, float opaqueBottom = 0,
    float trimLeft = 0, float trimTop = 0, float trimRight = 1, float trimBottom = 1)
{
    public uint TextureId { get; } = textureId;
    /// <summary>Left edge.</summary>
    public float U0 { get; } = u0;
    /// <summary>Top edge.</summary>
    public float V0 { get; } = v0;
    /// <summary>Right edge.</summary>
    public float U1 { get; } = u1;
    /// <summary>Bottom edge.</summary>
    public float V1 { get; } = v1;
    /// <summary>The sprite's opaque box (see <see cref="OpaqueBox"/>): its left edge as a share of the width from the left.</summary>
    public float OpaqueLeft { get; } = opaqueLeft;
    /// <summary>The opaque box's top edge, as a share of the height from the top.</summary>
    public float OpaqueTop { get; } = opaqueTop;
    /// <summary>The opaque box's right edge, as a share of the width from the left.</summary>
    public float OpaqueRight { get; } = opaqueRight;
    /// <summary>The opaque box's bottom edge, as a share of the height from the top; the box is empty when it is not below the top.</summary>
    public float OpaqueBottom { get; } = opaqueBottom;
    /// <summary>The sprite's drawn box (see <see cref="TrimBox"/>), as shares of its size like the opaque box: the renderer draws only this part.</summary>
    public float TrimLeft { get; } = trimLeft;
    public float TrimTop { get; } = trimTop;
    public float TrimRight { get; } = trimRight;
    /// <summary>The drawn box's bottom edge; the sprite draws nothing when it is not below the top.</summary>
    public float TrimBottom { get; } = trimBottom;
}
