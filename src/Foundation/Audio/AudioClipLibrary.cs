/*
 * Looks clip records up by name, or draws one at random.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Assets;
using Quorvel.Utilities;

namespace Quorvel.Audio;

/// <summary>Clips by name.</summary>
public sealed class AudioClipLibrary : Asset
{
    public Dictionary<string, AudioClipRecord> ClipRecords { get; init; } = [];

    public AudioClipRecord? Get(string name) => ClipRecords.GetValueOrDefault(name);

    public bool TryGet(string name, [NotNullWhen(true)] out AudioClipRecord? record) =>
        ClipRecords.TryGetValue(name, out record);

    /// <summary>
    /// The count is checked first because an empty library has no key to draw; the null ends the
    /// loops of AmbientSoundController.
    /// </summary>
    public AudioClipRecord? GetRandom() => ClipRecords.Count > 0 ? ClipRecords[ClipRecords.Random()] : null;
}
