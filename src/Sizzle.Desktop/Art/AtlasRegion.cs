namespace Sizzle.Desktop.Art;

/// <summary>A sprite's place in an atlas texture (kept in <c>Sprite.hostData</c>): the texture and the texture coordinates of its corners.</summary>
internal sealed class AtlasRegion(uint textureId, float u0, float v0, float u1, float v1, float opaqueTop = 0, float opaqueBottom = 0)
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
    /// <summary>Where the sprite's band opaque from edge to edge starts, as a share of its height from the top (see <see cref="OpaqueBand"/>).</summary>
    public float OpaqueTop { get; } = opaqueTop;
    /// <summary>Where that band ends, as a share of the height from the top; equal to <see cref="OpaqueTop"/> when there is none.</summary>
    public float OpaqueBottom { get; } = opaqueBottom;
}
