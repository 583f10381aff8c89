namespace Quorvel.Saves;

/// <summary>How the body of a save file is written; the values are stored in file headers.</summary>
public enum SaveSerializationFormat : uint
{
    Unknown = 0,
    Json = 1,
    JsonEncrypted = 2,
}
