namespace Sizzle.Platform.Storage;

/// <summary>How a durable file was found when it was loaded.</summary>
internal enum DurableLoad
{
    /// <summary>There is no file yet.</summary>
    Missing,

    /// <summary>The file read and was applied.</summary>
    Loaded,

    /// <summary>The file was damaged and set aside; its backup read and was applied.</summary>
    RestoredFromBackup,

    /// <summary>The file was damaged and set aside; there was no usable backup.</summary>
    StartedEmpty,

    /// <summary>The file could not be read or set aside; it must not be overwritten.</summary>
    Unreadable,
}
