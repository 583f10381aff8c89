using System.Security.Cryptography;

namespace Quorvel.Saves.Encryption;

/// <summary>A byte array that is wiped when it is disposed; it takes the given array and makes no copy.</summary>
public sealed class DisposableByteArray(byte[]? bytes) : IDisposable
{
    public DisposableByteArray(DisposableByteArray other)
        : this(other.Bytes) { }

    public byte[]? Bytes { get; private set; } = bytes;

    public static implicit operator byte[]?(DisposableByteArray? array) => array?.Bytes;

    public void Dispose()
    {
        CryptographicOperations.ZeroMemory(Bytes);
        Bytes = null;
    }
}
