using System.Buffers;

namespace Zentor.PlayerData.Worlds;

/// <summary>A world's id names its file, and may come from the backend: it must not be able to name any other.</summary>
internal static class WorldId
{
    private const int MaxLength = 200;

    // The strictest system decides, since a snapshot travels between machines.
    private static readonly SearchValues<char> Reserved = SearchValues.Create("/\\:*?\"<>|");

    public static bool IsValid(string id) =>
        id is { Length: > 0 and <= MaxLength } and not ("." or "..")
        && !id.AsSpan().ContainsAny(Reserved)
        && !id.Any(char.IsControl);

    public static void Validate(params IEnumerable<string> ids)
    {
        if (ids.FirstOrDefault(id => !IsValid(id)) is { } invalid)
            throw new ArgumentException($"The world id '{invalid}' is not a plain file name.", nameof(ids));
    }
}
