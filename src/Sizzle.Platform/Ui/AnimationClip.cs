using System.Numerics;

namespace Sizzle.Platform.Ui;

/// <summary>
/// A short animation authored in code: keyframe tracks over <see cref="length"/> seconds, interpolated linearly,
/// holding the first key's value before it and the last key's after it. Tracks are relative to the object's own
/// pose: scale multiplies its base scale, position offset is added to its local position, rotation offset (degrees)
/// to its rotation, and alpha multiplies its graphic's colour alpha. A clip without a track leaves that part alone.
/// Keys are added in time order with the fluent <see cref="Scale"/>, <see cref="Position"/>, <see cref="Rotation"/>
/// and <see cref="Alpha"/> calls, once, when the clip library is built.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationTrack scaleKeys = new();
    private readonly AnimationTrack positionKeys = new();
    private readonly AnimationTrack rotationKeys = new();
    private readonly AnimationTrack alphaKeys = new();

    /// <param name="name">Name in the clip library (an animator state plays the clip of its name).</param>
    /// <param name="length">Seconds, above 0.</param>
    /// <param name="loop">Starts over at the end instead of finishing.</param>
    /// <param name="holdLastFrame">
    /// At the end the object keeps the last frame's pose (a closing popup stays shrunk until it is hidden or rebound)
    /// instead of returning to its base pose.
    /// </param>
    public AnimationClip(string name, float length, bool loop = false, bool holdLastFrame = false)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("An animation clip needs a name.", nameof(name));
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), $"Animation clip \"{name}\" needs a length above 0, not {length}.");
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.holdLastFrame = holdLastFrame && !loop;
    }

    public string name { get; }

    /// <summary>Seconds.</summary>
    public float length { get; }

    public bool loop { get; }

    /// <summary>Whether the end pose stays after the clip finishes (never for a looping clip).</summary>
    public bool holdLastFrame { get; }

    public bool HasScale => scaleKeys.Count > 0;
    public bool HasPosition => positionKeys.Count > 0;
    public bool HasRotation => rotationKeys.Count > 0;
    public bool HasAlpha => alphaKeys.Count > 0;

    /// <summary>Adds a scale key: a multiplier of the base x and y scale.</summary>
    public AnimationClip Scale(float time, float x, float y) => Add(scaleKeys, time, new Vector2(x, y), "scale");

    /// <summary>Adds a uniform scale key.</summary>
    public AnimationClip Scale(float time, float xy) => Add(scaleKeys, time, new Vector2(xy, xy), "scale");

    /// <summary>Adds a position key: an offset in local units added to the local position.</summary>
    public AnimationClip Position(float time, float x, float y) => Add(positionKeys, time, new Vector2(x, y), "position");

    /// <summary>Adds a rotation key: degrees added to the local rotation (counter-clockwise).</summary>
    public AnimationClip Rotation(float time, float degrees) => Add(rotationKeys, time, new Vector2(degrees, 0), "rotation");

    /// <summary>Adds an alpha key: a multiplier of the graphic's base alpha.</summary>
    public AnimationClip Alpha(float time, float alpha) => Add(alphaKeys, time, new Vector2(alpha, 0), "alpha");

    /// <summary>Scale multiplier at <paramref name="time"/> ((1, 1) without a scale track).</summary>
    public Vector2 SampleScale(float time) => scaleKeys.Sample(time, Vector2.One);

    /// <summary>Position offset at <paramref name="time"/> ((0, 0) without a position track).</summary>
    public Vector2 SamplePosition(float time) => positionKeys.Sample(time, Vector2.Zero);

    /// <summary>Rotation offset in degrees at <paramref name="time"/> (0 without a rotation track).</summary>
    public float SampleRotation(float time) => rotationKeys.Sample(time, Vector2.Zero).X;

    /// <summary>Alpha multiplier at <paramref name="time"/> (1 without an alpha track).</summary>
    public float SampleAlpha(float time) => alphaKeys.Sample(time, Vector2.One).X;

    private AnimationClip Add(AnimationTrack keys, float time, Vector2 value, string track)
    {
        if (!(time >= 0f && time <= length))
            throw new ArgumentOutOfRangeException(nameof(time), $"Animation clip \"{name}\": {track} key at {time} s lies outside 0..{length} s.");
        if (keys.Count > 0 && time < keys.LastTime)
            throw new ArgumentException($"Animation clip \"{name}\": {track} key at {time} s comes before the previous key.", nameof(time));
        keys.Add(time, value);
        return this;
    }
}
