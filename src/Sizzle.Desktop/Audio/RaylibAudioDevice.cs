using Raylib_cs;
using Sizzle.Platform.Media;
using Sizzle.Platform.Services;

namespace Sizzle.Desktop.Audio;

/// <summary>
/// Sound through Raylib: the music as a looping 16-bit stream fed from the clip's samples once per frame, and effects as
/// overlapping one-shots from a small pool of aliases per clip. Volumes scale everything: music and effects apart;
/// a limiter on the mixed sum keeps it from clipping.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int ChunkFrames = 4096;
    private const int AliasesPerClip = 4;
    private readonly Dictionary<AudioClip, Sound[]> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, int> nextAlias = new(ReferenceEqualityComparer.Instance);
    private readonly short[] chunk = new short[ChunkFrames];
    private AudioStream stream;
    private AudioClip? music;
    private bool musicLoops;
    private bool musicPlaying;
    private int musicPosition;
    private float musicVolume = 1f;
    private float streamVolume = -1f;

    /// <summary>Master volume of the music, 0 to 1 (settings.json "music_volume").</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>Master volume of the effects, 0 to 1 (settings.json "effects_volume").</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>Effects started since the device opened (for the log and tests).</summary>
    public int EffectsPlayed { get; private set; }

    private RaylibAudioDevice() { }

    /// <summary>Opens the default output; null (after one log line) when there is none.</summary>
    public static RaylibAudioDevice? Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warn("Sound: no audio device could be opened; the game goes on silently.");
            return null;
        }
        var device = new RaylibAudioDevice();
        MixLimiter.Reset();
        unsafe { Raylib.AttachAudioMixedProcessor(&MixLimiter.OnMixed); }
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        device.stream = Raylib.LoadAudioStream(44100, 16, 1);
        return device;
    }

    public bool IsMusicPlaying => musicPlaying;

    public AudioClip? MusicClip => music;

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        if (ReferenceEquals(clip, music) && musicPlaying)
        {
            musicVolume = volume;
            Raylib.SetAudioStreamVolume(stream, streamVolume = musicVolume * MusicVolume);
            return;
        }
        Raylib.StopAudioStream(stream);
        music = clip;
        musicLoops = loop;
        musicVolume = volume;
        musicPosition = 0;
        musicPlaying = clip.sampleCount > 0;
        if (!musicPlaying) return;
        Raylib.SetAudioStreamVolume(stream, streamVolume = musicVolume * MusicVolume);
        Feed();
        Raylib.PlayAudioStream(stream);
    }

    public void StopMusic()
    {
        musicPlaying = false;
        Raylib.StopAudioStream(stream);
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (clip.sampleCount == 0) return;
        if (!sounds.TryGetValue(clip, out var pool))
        {
            pool = Load(clip);
            sounds[clip] = pool;
            nextAlias[clip] = 0;
        }
        // A free alias if there is one, else the one started longest ago.
        int start = nextAlias[clip], pick = start;
        for (int i = 0; i < pool.Length; i++)
        {
            int k = (start + i) % pool.Length;
            if (!Raylib.IsSoundPlaying(pool[k])) { pick = k; break; }
        }
        nextAlias[clip] = (pick + 1) % pool.Length;
        Raylib.SetSoundVolume(pool[pick], Math.Clamp(volume * EffectsVolume, 0f, 1f));
        Raylib.PlaySound(pool[pick]);
        EffectsPlayed++;
    }

    public void StopEffects()
    {
        foreach (var pool in sounds.Values)
            foreach (var s in pool) Raylib.StopSound(s);
    }

    /// <summary>Keeps the music stream fed and at its volume; the host calls it once per frame.</summary>
    public void Update()
    {
        if (!musicPlaying) return;
        float wanted = musicVolume * MusicVolume;
        if (wanted != streamVolume)
        {
            streamVolume = wanted;
            Raylib.SetAudioStreamVolume(stream, wanted);
        }
        Feed();
    }

    private unsafe void Feed()
    {
        var samples = music!.pcm;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            for (int i = 0; i < ChunkFrames; i++)
            {
                if (musicPosition >= samples.Length)
                {
                    if (musicLoops) musicPosition = 0;
                    else { chunk[i] = 0; continue; }
                }
                chunk[i] = samples[musicPosition++];
            }
            fixed (short* p = chunk) Raylib.UpdateAudioStream(stream, p, ChunkFrames);
            if (!musicLoops && musicPosition >= samples.Length)
            {
                musicPlaying = false;
                break;
            }
        }
    }

    private static unsafe Sound[] Load(AudioClip clip)
    {
        Sound sound;
        short[] pcm = clip.pcm;
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.sampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var pool = new Sound[AliasesPerClip];
        pool[0] = sound;
        for (int i = 1; i < pool.Length; i++) pool[i] = Raylib.LoadSoundAlias(sound);
        return pool;
    }

    public void Dispose()
    {
        foreach (var pool in sounds.Values)
        {
            for (int i = 1; i < pool.Length; i++) Raylib.UnloadSoundAlias(pool[i]);
            Raylib.UnloadSound(pool[0]);
        }
        sounds.Clear();
        unsafe { Raylib.DetachAudioMixedProcessor(&MixLimiter.OnMixed); }
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
