namespace Quorvel.Saves.Encryption;

/// <summary>Supplies the key for scrambling methods that need one.</summary>
public interface ISaveEncryptionKeyProvider
{
    /// <summary>A copy of the key, which the caller owns and disposes.</summary>
    DisposableByteArray CreateKeyCopy();
}
