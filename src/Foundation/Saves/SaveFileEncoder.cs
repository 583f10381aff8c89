namespace Quorvel.Saves;

/// <summary>Builds the whole contents of a save file in memory, so that a failure to serialise touches no file.</summary>
internal static class SaveFileEncoder
{
    public static byte[] Encode(object instance, SaveSerializer serializer, byte[]? key)
    {
        var body = SerializeReadableBody(instance, serializer, key);
        using var contents = new MemoryStream();
        SaveFileHeader.For(serializer).Write(contents);
        contents.Write(body);
        return contents.ToArray();
    }

    // A scrambled body that begins with a header byte could never be read back; another vector gives another beginning.
    private static byte[] SerializeReadableBody(object instance, SaveSerializer serializer, byte[]? key)
    {
        while (true)
        {
            var body = serializer.SerializeToBytes(instance, key);
            var header = SaveFileHeader.For(serializer);
            if (!header.IsScrambled || !SaveFileHeader.IsReserved(body[0]))
                return body;

            var vector = header.IV!;
            serializer.EncryptionSettings!.IV = [(byte)(vector[0] + 1), .. vector[1..]];
        }
    }
}
