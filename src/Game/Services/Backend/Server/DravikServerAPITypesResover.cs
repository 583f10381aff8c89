/*
 * Tells MessagePack how to read and write the server's API types. GetFormatter reads a cache per
 * type, which on first use asks the helper's table: a listed type gets MessagePack's standard
 * formatter, except APIResponse, which gets the union formatter. That one writes a number for the
 * concrete class ahead of the reply, so that a value known only by its abstract base can be read
 * back as the right class. A new reply kind needs the same number in Serialize and in Deserialize.
 */
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Zentor.Services.Backend.Server;

/// <summary>The formatters of the server's API types, each made on first use and kept.</summary>
public sealed class DravikServerAPITypesResover : IFormatterResolver
{
    public static readonly DravikServerAPITypesResover Instance = new();

    private DravikServerAPITypesResover() { }

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        /// <summary>
        /// The runtime runs this initialiser once for each T, so the reflection in the helper is
        /// paid once per type. A null for an unlisted type is kept as well.
        /// </summary>
        public static readonly IMessagePackFormatter<T>? Formatter = (IMessagePackFormatter<T>?)
            DravikServerAPITypesResoverGetFormatterHelper.GetFormatter(typeof(T));
    }
}

/// <summary>Which API type has which formatter; any other type has none here.</summary>
internal static class DravikServerAPITypesResoverGetFormatterHelper
{
    /// <summary>
    /// GetFormatter tells only 2 apart; the other numbers lead to one shared branch. They are not
    /// the kinds that the union formatter writes.
    /// </summary>
    private static readonly Dictionary<Type, int> Lookup = new()
    {
        [typeof(List<string>)] = 0,
        [typeof(APIStatusCode)] = 1,
        [typeof(APIResponse)] = 2,
        [typeof(AddIDFARequest)] = 3,
        [typeof(AnalyticsBatch)] = 4,
        [typeof(AuthRequest)] = 5,
        [typeof(AuthResponse)] = 6,
        [typeof(GenericAPIResponse)] = 7,
        [typeof(PlayerDataRequest)] = 8,
        [typeof(PlayerDataResponse)] = 9,
        [typeof(ServerTimeResponse)] = 10,
    };

    /// <summary>
    /// Null for an unlisted type lets a composite resolver try its next member. A listed type is
    /// known only at run time, so StandardResolver's generic method is closed over it by
    /// reflection: typeof(AuthRequest) gives what GetFormatter&lt;AuthRequest&gt;() would.
    /// </summary>
    public static object? GetFormatter(Type type) =>
        Lookup.TryGetValue(type, out var index)
            ? index switch
            {
                2 => new APIResponseUnionFormatter(),
                // The others are arrays by their keys, as their attributes say.
                _ => typeof(StandardResolver)
                    .GetMethod(nameof(StandardResolver.GetFormatter))!
                    .MakeGenericMethod(type)
                    .Invoke(StandardResolver.Instance, null),
            }
            : null;
}

/// <summary>A reply of any kind, as a case and the reply: [case, reply], the case in the fixed int32 form.</summary>
internal sealed class APIResponseUnionFormatter : IMessagePackFormatter<APIResponse?>
{
    public const string InvalidUnion =
        "Invalid Union data was detected. Type:global::Quorvel.Shared.DravikClient.Models.APIResponse";

    public void Serialize(ref MessagePackWriter writer, APIResponse? value, MessagePackSerializerOptions options)
    {
        var kind = value switch
        {
            AuthResponse => 0,
            PlayerDataResponse => 1,
            GenericAPIResponse => 2,
            _ => -1,
        };
        // Null and a reply class without a number here, such as ServerTimeResponse, are both
        // written as nil and so read back as null.
        if (kind < 0)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteArrayHeader(2);
        // WriteInt32 keeps the five-byte form even for small numbers: an AuthResponse starts with
        // 92 (array of two), then D2 00 00 00 00 (kind 0).
        writer.WriteInt32(kind);
        switch (value)
        {
            case AuthResponse auth:
                options.Resolver.GetFormatterWithVerify<AuthResponse>().Serialize(ref writer, auth, options);
                break;
            case PlayerDataResponse data:
                options.Resolver.GetFormatterWithVerify<PlayerDataResponse>().Serialize(ref writer, data, options);
                break;
            case GenericAPIResponse generic:
                options.Resolver.GetFormatterWithVerify<GenericAPIResponse>().Serialize(ref writer, generic, options);
                break;
        }
    }

    public APIResponse? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;
        if (reader.ReadArrayHeader() != 2)
            throw new MessagePackSerializationException(InvalidUnion);
        // Counts one more level of nesting and throws when the options' limit is reached. The
        // finally block takes the level back on each way out, or later siblings would seem deeper
        // than they are.
        options.Security.DepthStep(ref reader);
        try
        {
            switch (reader.ReadInt32())
            {
                case 0:
                    return options.Resolver.GetFormatterWithVerify<AuthResponse>().Deserialize(ref reader, options);
                case 1:
                    return options
                        .Resolver.GetFormatterWithVerify<PlayerDataResponse>()
                        .Deserialize(ref reader, options);
                case 2:
                    return options
                        .Resolver.GetFormatterWithVerify<GenericAPIResponse>()
                        .Deserialize(ref reader, options);
                default:
                    // An unknown kind is not an error: its reply is stepped over, so that the
                    // reader stands after the whole array, and the result is null.
                    reader.Skip();
                    return null;
            }
        }
        finally
        {
            reader.Depth--;
        }
    }
}
