/*
 * Converts an object to JSON on a stream and back, through a cipher stream when
 * SerializationFormat asks for it. SerializeToStream and DeserializeFromStream choose the path;
 * the encrypted path only wraps the caller's stream, then reuses the plain JSON methods. This
 * class records neither the format nor the encryption method in the body, so reading needs the
 * same settings and key as writing.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Quorvel.Saves.Encryption;

namespace Quorvel.Saves;

/// <summary>Turns an object into the body of a save file and back: JSON, optionally scrambled. Streams are left open.</summary>
public class SaveSerializer
{
    private const int BufferSize = 1024;

    /// <summary>
    /// Shared by writer and reader: the reader does not look for a byte order mark, so one in the
    /// body would reach the JSON parser as a character.
    /// </summary>
    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    public SaveSerializationFormat SerializationFormat { get; set; } = SaveSerializationFormat.Json;
    public JsonSerializerSettings JsonSerializerSettings { get; set; } = new();
    public SaveEncryptionSettings? EncryptionSettings { get; set; } = new();

    public static ICryptoTransform CreateCryptoTransform(
        bool encrypting,
        SaveEncryptionMethod method,
        byte[]? key,
        byte[]? iv
    )
    {
        // A reported length of 0 skips the check. Otherwise a null key fails like a wrong-sized
        // one, because key?.Length is then null, which equals no number.
        var keyLength = method.GetKeyLength();
        if (keyLength != 0 && key?.Length != keyLength)
            throw new CryptographicException($"Invalid key length, must be {keyLength}.");

        // None has no arm here and would throw, so callers filter it out first. For
        // XORWithPrevious the first four bytes of iv are read as one number, low byte first: 01 02
        // 00 00 gives 513, and fewer than four bytes throw.
        return method switch
        {
            SaveEncryptionMethod.AES128_CBC_PKCS7 => CreateAesTransform(encrypting, key!, iv),
            SaveEncryptionMethod.XORWithPrevious => new XORCryptoTransform(
                BinaryPrimitives.ReadUInt32LittleEndian(iv),
                encrypting
            ),
            _ => throw new NotSupportedException($"Unknown encryption method: {method}"),
        };
    }

    public void SerializeToStream(object obj, Stream stream, byte[]? key = null)
    {
        if (IsEncryptedFormat())
            SerializeToJsonEncrypted(obj, stream, key);
        else
            SerializeToJson(obj, stream);
    }

    public T? DeserializeFromStream<T>(Stream stream, byte[]? key = null) =>
        IsEncryptedFormat() ? DeserializeFromJsonEncrypted<T>(stream, key) : DeserializeFromJson<T>(stream);

    /// <summary>The body alone, without a header.</summary>
    public byte[] SerializeToBytes(object obj, byte[]? key = null)
    {
        // By the time ToArray runs, the writers inside SerializeToStream have been disposed and so
        // flushed, while body itself was left open.
        using var body = new MemoryStream();
        SerializeToStream(obj, body, key);
        return body.ToArray();
    }

    public void SerializeToJson(object obj, Stream stream)
    {
        // Disposal runs in reverse order and pushes the buffered text into the stream; leaveOpen
        // stops that from closing the caller's stream too.
        using var text = new StreamWriter(stream, Utf8WithoutMark, BufferSize, leaveOpen: true);
        using var json = new JsonTextWriter(text);
        CreateJsonSerializer().Serialize(json, obj);
    }

    public T? DeserializeFromJson<T>(Stream stream)
    {
        // The reader fetches whole blocks, so the stream's position afterwards may lie beyond the
        // JSON value.
        using var text = new StreamReader(
            stream,
            Utf8WithoutMark,
            detectEncodingFromByteOrderMarks: false,
            BufferSize,
            leaveOpen: true
        );
        using var json = new JsonTextReader(text);
        return CreateJsonSerializer().Deserialize<T>(json);
    }

    public void SerializeToJsonEncrypted(object obj, Stream stream, byte[]? key)
    {
        // The declaration order matters: scrambled is disposed first and writes its final block,
        // which still needs the transform. With AES, 16 bytes of JSON become 32, since PKCS7 then
        // adds a full block.
        using var transform = CreateConfiguredTransform(encrypting: true, key);
        using var scrambled = Wrap(stream, transform, CryptoStreamMode.Write);
        SerializeToJson(obj, scrambled ?? stream);
    }

    public T? DeserializeFromJsonEncrypted<T>(Stream stream, byte[]? key)
    {
        using var transform = CreateConfiguredTransform(encrypting: false, key);
        using var unscrambled = Wrap(stream, transform, CryptoStreamMode.Read);
        return DeserializeFromJson<T>(unscrambled ?? stream);
    }

    protected virtual JsonSerializer CreateJsonSerializer() => JsonSerializer.Create(JsonSerializerSettings);

    private static CryptoStream? Wrap(Stream stream, ICryptoTransform? transform, CryptoStreamMode mode) =>
        transform is null ? null : new CryptoStream(stream, transform, mode, leaveOpen: true);

    private static ICryptoTransform CreateAesTransform(bool encrypting, byte[] key, byte[]? iv)
    {
        using var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        return encrypting ? aes.CreateEncryptor(key, iv) : aes.CreateDecryptor(key, iv);
    }

    /// <summary>
    /// Null means no cipher, either for lack of settings or because the method is None. Wrap then
    /// returns null too, and JsonEncrypted reads and writes the same bytes as Json.
    /// </summary>
    private ICryptoTransform? CreateConfiguredTransform(bool encrypting, byte[]? key) =>
        EncryptionSettings is { Method: not SaveEncryptionMethod.None } settings
            ? CreateCryptoTransform(encrypting, settings.Method, key, settings.GetIVWithValidSize())
            : null;

    /// <summary>
    /// Any other format throws before the stream is touched, instead of passing for plain JSON.
    /// </summary>
    private bool IsEncryptedFormat() =>
        SerializationFormat switch
        {
            SaveSerializationFormat.Json => false,
            SaveSerializationFormat.JsonEncrypted => true,
            _ => throw new NotSupportedException("Unknown serialization format."),
        };
}
