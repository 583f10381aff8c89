/*
 * Holds the lengths in one table, which SaveEncryptionSettings uses to cut or pad its vector.
 */
namespace Quorvel.Saves.Encryption;

/// <summary>The sizes, in bytes, of what each scrambling method needs.</summary>
public static class SaveEncryptionMethodExtensions
{
    public static int GetIVLength(this SaveEncryptionMethod method) => LengthsOf(method).IV;

    public static int GetKeyLength(this SaveEncryptionMethod method) => LengthsOf(method).Key;

    private static (int IV, int Key) LengthsOf(SaveEncryptionMethod method) =>
        method switch
        {
            SaveEncryptionMethod.None => (0, 0),
            SaveEncryptionMethod.XORWithPrevious => (4, 0),
            SaveEncryptionMethod.AES128_CBC_PKCS7 => (16, 16),
            _ => throw new NotSupportedException("Unknown encryption method."),
        };
}
