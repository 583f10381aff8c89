namespace Quorvel.Saves.Encryption;

/// <summary>How the body of a save file is scrambled; the values are stored in file headers.</summary>
public enum SaveEncryptionMethod : uint
{
    None = 0,
    XORWithPrevious = 1,
    AES128_CBC_PKCS7 = 2,
}
