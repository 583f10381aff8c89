namespace Quorvel.Saves.Encryption;

/// <summary>A scrambling method with its initialisation vector.</summary>
public sealed class SaveEncryptionSettings
{
    // No secret: every file stores the vector it was written with.
    private static ReadOnlySpan<byte> BuiltInIV =>
        [0xA7, 0x3C, 0x59, 0xE2, 0x14, 0x8B, 0xD0, 0x6F, 0x92, 0x45, 0xBE, 0x07, 0x71, 0xC8, 0x2D, 0xF3];

    public SaveEncryptionMethod Method { get; set; } = SaveEncryptionMethod.XORWithPrevious;

    public byte[]? IV { get; set; } = BuiltInIV.ToArray();

    /// <summary>The vector, cut or padded with zeros to the length that the method takes.</summary>
    public byte[]? GetIVWithValidSize()
    {
        var length = Method.GetIVLength();
        var vector = IV;
        if (vector is not null)
            Array.Resize(ref vector, length);
        return vector;
    }
}
