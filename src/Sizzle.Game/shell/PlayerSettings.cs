using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Platform.Core;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Shell;

/// <summary>
/// The player's own settings, kept in settings.json: music and effects volumes and fullscreen. Hosts call
/// <see cref="Apply"/> after their start and read the values every frame (the window applies volumes and
/// fullscreen from them; its F11 writes <see cref="Fullscreen"/> back). The settings panel changes them and calls
/// <see cref="Save"/>. Also the progress reset, which keeps the old save as a backup file first.
/// </summary>
public static class PlayerSettings
{
    public const string MusicVolumeKey = "music_volume";
    public const string EffectsVolumeKey = "effects_volume";
    public const string FullscreenKey = "fullscreen";

    public const float DefaultMusicVolume = 1f, DefaultEffectsVolume = 1f;

    /// <summary>Saved-state keys a progress reset keeps: the consent and the music switch are the player's, not progress.</summary>
    private static readonly string[] KeptByReset = [GameConstants.privacyPolicyAccepted, GameConstants.bgSound];

    private static SettingsFile file = new();

    static PlayerSettings()
    {
        ProcessState.Register(Reset);
    }

    /// <summary>Music volume, 0 to 1.</summary>
    public static float MusicVolume { get; set; } = DefaultMusicVolume;

    /// <summary>Effects volume, 0 to 1.</summary>
    public static float EffectsVolume { get; set; } = DefaultEffectsVolume;

    /// <summary>Whether the window fills the screen.</summary>
    public static bool Fullscreen { get; set; }

    /// <summary>The settings file the values were read from and are written to.</summary>
    public static SettingsFile File => file;

    /// <summary>Reads the values from <paramref name="settings"/>; a value out of range or not a number gives its default.</summary>
    public static void Apply(SettingsFile settings)
    {
        file = settings;
        MusicVolume = Volume(settings, MusicVolumeKey, DefaultMusicVolume);
        EffectsVolume = Volume(settings, EffectsVolumeKey, DefaultEffectsVolume);
        Fullscreen = settings.GetInt(FullscreenKey, 0) == 1;
    }

    /// <summary>Writes the values to the settings file (durably, when it has a folder).</summary>
    public static void Save()
    {
        file.SetFloat(MusicVolumeKey, MusicVolume);
        file.SetFloat(EffectsVolumeKey, EffectsVolume);
        file.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
        file.Save();
    }

    /// <summary>
    /// Starts the player over: the save as it is now is first copied beside it as "save.json.reset-&lt;time&gt;", then
    /// every saved value goes except the consent and the music switch, and the first-time hints show again. When the
    /// copy cannot be made nothing is reset (false, one log line).
    /// </summary>
    public static bool ResetProgress()
    {
        string? dir = SavedState.Directory;
        SavedState.Save();
        if (dir != null)
        {
            string save = Path.Combine(dir, SaveFile.FileName);
            string backup = save + ".reset-" + WallClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            try
            {
                if (System.IO.File.Exists(save)) System.IO.File.Copy(save, backup, overwrite: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn("Settings: progress was not reset, because no backup of " + save + " could be made (" + e.Message + ").");
                return false;
            }
            Log.Info("Settings: progress reset; the old save is kept as " + Path.GetFileName(backup) + ".");
        }
        var kept = new (string key, int value, bool has)[KeptByReset.Length];
        for (int i = 0; i < KeptByReset.Length; i++)
            kept[i] = (KeptByReset[i], SavedState.GetInt(KeptByReset[i], 0), SavedState.HasKey(KeptByReset[i]));
        SavedState.DeleteAll();
        foreach (var (key, value, has) in kept)
            if (has) SavedState.SetInt(key, value);
        SavedState.Save();
        return true;
    }

    private static float Volume(SettingsFile settings, string key, float defaultValue)
    {
        float v = settings.GetFloat(key, defaultValue);
        if (v >= 0f && v <= 1f) return v;
        Log.Warn("Settings: \"" + key + "\" must be between 0 and 1, not " + v.ToString(CultureInfo.InvariantCulture) + "; using " + defaultValue.ToString(CultureInfo.InvariantCulture) + ".");
        return defaultValue;
    }

    private static void Reset()
    {
        file = new SettingsFile();
        MusicVolume = DefaultMusicVolume;
        EffectsVolume = DefaultEffectsVolume;
        Fullscreen = false;
    }
}
