using Quorvel.Platform.Assets;

namespace Zentor.Services.Backend;

/// <summary>When and how the progress on the device and the backend's copy are kept in step. Times in seconds.</summary>
public sealed class ProfileSyncServiceSettings : Asset
{
    /// <summary>The least time since the last upload before a scheduled one starts.</summary>
    public float UploadCooldown { get; init; } = 15f;

    /// <summary>
    /// How long the saves that schedule an upload must have been quiet before it starts, once the progress is in step
    /// with the backend's copy. An upload asked for at once is never held: neither the first sync, which a new player's
    /// loading screen waits for, nor the one after a download that kept the device's copy. A won level saves several
    /// times in one frame, and the snapshot that an upload takes of the whole progress is built on the game's thread:
    /// taken the frame after, it fell in the frame that opens the win popup.
    /// </summary>
    public float SaveSettleSeconds { get; init; } = 1f;

    /// <summary>
    /// The longest that the saves' settling holds an upload, from when the cooldown let it go. Shorter than the cooldown,
    /// so that saves that never pause are still uploaded once a cooldown, as they would be without the hold.
    /// </summary>
    public float SaveHoldLimitSeconds { get; init; } = 5f;

    /// <summary>How long a quit waits for the backend to answer the upload that it sends or finds running.</summary>
    public float QuitUploadLimitSeconds { get; init; } = 1f;

    /// <summary>The pause between passes while the last transfer failed.</summary>
    public float NetworkErrorCooldown { get; init; } = 5f;

    /// <summary>After this long without an upload, one is scheduled by itself.</summary>
    public float AuthUploadScheduleCooldown { get; init; } = 300f;

    /// <summary>How long a conflict waits for the player's choice.</summary>
    public float TimeForConflictResolution { get; init; } = 180f;

    public bool SyncOnLocationChanged { get; init; } = true;
    public bool SyncOnProfileChanged { get; init; } = true;

    /// <summary>After a download that kept the device's copy, upload it at once.</summary>
    public bool UploadWhenSyncedUsingLocal { get; init; } = true;

    /// <summary>Never download and compare before an upload.</summary>
    public bool AlwaysSkipValidationOnUpload { get; init; }

    /// <summary>Allow transfers before it is known where the install came from.</summary>
    public bool SyncProfileWithoutConversionData { get; init; }

    public bool EnabledInEditor { get; init; } = true;
}
