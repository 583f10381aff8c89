using System.Text;
using Quorvel.Saves.Encryption;

namespace Quorvel.Saves;

/// <summary>
/// The tagged fields in front of a save file's body. A plain JSON file has none, and there is no end marker: the
/// header ends at the first byte that is not a tag.
/// </summary>
public readonly record struct SaveFileHeader(
    SaveSerializationFormat Format,
    SaveEncryptionMethod EncryptionMethod,
    byte[]? IV
)
{
    private const byte FormatTag = (byte)'f';
    private const byte MethodTag = (byte)'e';
    private const byte VectorTag = (byte)'v';
    private const byte JsonStart = (byte)'{';

    /// <summary>Whether the body is passed through a scrambling method.</summary>
    public bool IsScrambled => Format != SaveSerializationFormat.Json && EncryptionMethod != SaveEncryptionMethod.None;

    public static SaveFileHeader For(SaveSerializer serializer) =>
        new(
            serializer.SerializationFormat,
            serializer.EncryptionSettings?.Method ?? SaveEncryptionMethod.None,
            serializer.EncryptionSettings?.GetIVWithValidSize()
        );

    /// <summary>Whether a scrambled body that began with this byte would be misread.</summary>
    public static bool IsReserved(byte value) => value is FormatTag or MethodTag or VectorTag or JsonStart;

    /// <summary>Reads from the start of a seekable stream and leaves it at the body.</summary>
    public static SaveFileHeader Read(Stream stream)
    {
        SkipByteOrderMark(stream);
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        var header = default(SaveFileHeader);
        while (true)
        {
            switch (reader.ReadByte())
            {
                case FormatTag:
                    header = header with { Format = (SaveSerializationFormat)reader.ReadUInt32() };
                    break;
                case MethodTag:
                    header = header with { EncryptionMethod = (SaveEncryptionMethod)reader.ReadUInt32() };
                    break;
                case VectorTag:
                    header = header with { IV = ReadVector(reader) };
                    break;
                case JsonStart:
                    stream.Position--;
                    return header with
                    {
                        Format = SaveSerializationFormat.Json,
                        EncryptionMethod = SaveEncryptionMethod.None,
                    };
                default:
                    stream.Position--;
                    return header;
            }
        }
    }

    public void Write(Stream stream)
    {
        if (Format == SaveSerializationFormat.Json)
            return;

        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(FormatTag);
        writer.Write((uint)Format);
        if (!IsScrambled)
            return;

        var vector = IV ?? [];
        writer.Write(MethodTag);
        writer.Write((uint)EncryptionMethod);
        writer.Write(VectorTag);
        writer.Write((uint)vector.Length);
        writer.Write(vector);
    }

    /// <summary>The serializer that reads the body behind this header.</summary>
    public SaveSerializer CreateSerializer()
    {
        var serializer = new SaveSerializer { SerializationFormat = Format };
        if (EncryptionMethod != SaveEncryptionMethod.None)
            serializer.EncryptionSettings = new SaveEncryptionSettings { Method = EncryptionMethod, IV = IV };
        return serializer;
    }

    private static void SkipByteOrderMark(Stream stream)
    {
        var mark = Encoding.UTF8.Preamble;
        Span<byte> start = stackalloc byte[mark.Length];
        stream.ReadExactly(start);
        if (!start.SequenceEqual(mark))
            stream.Position = 0;
    }

    private static byte[] ReadVector(BinaryReader reader)
    {
        // A damaged file may claim gigabytes.
        var claimedLength = reader.ReadUInt32();
        var bytesLeft = reader.BaseStream.Length - reader.BaseStream.Position;
        return reader.ReadBytes((int)Math.Min(claimedLength, bytesLeft));
    }
}
