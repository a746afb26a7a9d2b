using System.Numerics;

namespace Sizzle.Platform.Ui;

/// <summary>
/// One track of a clip: keys in time order, added while the clip library is built, then sampled by the frame. An
/// array of its own rather than a framework list: a framework generic over the game's own struct has no precompiled
/// code, so the first frames would compile it and sample through unoptimised code.
/// </summary>
internal sealed class AnimationTrack
{
    private AnimationKey[]? keys;

    public int Count { get; private set; }

    /// <summary>Time of the last key (the track must have one).</summary>
    public float LastTime => keys![Count - 1].time;

    public void Add(float time, Vector2 value)
    {
        if (keys == null)
        {
            keys = new AnimationKey[4];
        }
        else if (Count == keys.Length)
        {
            var grown = new AnimationKey[keys.Length * 2];
            Array.Copy(keys, grown, Count);
            keys = grown;
        }
        keys[Count++] = new AnimationKey(time, value);
    }

    /// <summary>The value at <paramref name="time"/>, linear between keys, held before the first and after the last; <paramref name="none"/> without keys.</summary>
    public Vector2 Sample(float time, Vector2 none)
    {
        int n = Count;
        if (n == 0) return none;
        var k = keys!;
        if (time <= k[0].time) return k[0].value;
        for (int i = 1; i < n; i++)
        {
            var b = k[i];
            if (time > b.time) continue;
            var a = k[i - 1];
            float span = b.time - a.time;
            return span <= 0f ? b.value : Vector2.Lerp(a.value, b.value, (time - a.time) / span);
        }
        return k[n - 1].value;
    }
}
