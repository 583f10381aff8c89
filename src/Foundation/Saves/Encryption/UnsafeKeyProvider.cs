/*
 * Hands out copies of one key, so a caller that disposes its copy leaves this one whole. The given
 * array is not copied, so Dispose wipes it for its giver too.
 */
using System.Security.Cryptography;

namespace Quorvel.Saves.Encryption;

/// <summary>Keeps a key in plain memory until it is disposed.</summary>
public sealed class UnsafeKeyProvider(byte[] key) : ISaveEncryptionKeyProvider, IDisposable
{
    public byte[]? Key { get; private set; } = key;

    public DisposableByteArray CreateKeyCopy()
    {
        ObjectDisposedException.ThrowIf(Key is null, this);
        return new DisposableByteArray(Key.ToArray());
    }

    public void Dispose()
    {
        CryptographicOperations.ZeroMemory(Key);
        Key = null;
    }
}
