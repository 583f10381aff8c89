using MessagePack;
using MessagePack.Resolvers;

namespace Zentor.Services.Backend.Server;

/// <summary>
/// The one set of serializer options for every body: the API types by their keys, then the standard formatters, and a
/// body of 64 bytes or more compressed as one LZ4 block.
/// </summary>
public static class SerializationUtility
{
    private static MessagePackSerializerOptions? _options;

    public static MessagePackSerializerOptions Options => _options ?? Initialize();

    public static MessagePackSerializerOptions Initialize() =>
        _options ??= MessagePackSerializerOptions
            .Standard.WithResolver(
                CompositeResolver.Create(DravikServerAPITypesResover.Instance, StandardResolver.Instance)
            )
            .WithSecurity(MessagePackSecurity.UntrustedData)
            .WithCompression(MessagePackCompression.Lz4Block);

    public static byte[] MessagePackLZ4Serialize<T>(T value) => MessagePackSerializer.Serialize(value, Options);

    /// <exception cref="MessagePackSerializationException">The body is not of the expected shape.</exception>
    public static T MessagePackLZ4Deserialize<T>(byte[] bytes) => MessagePackSerializer.Deserialize<T>(bytes, Options);
}
