/*
 * Defines the bodies exchanged with the studio's server and the status codes of its replies.
 * MessagePack writes each object as an array in which a member's Key is its position, so the
 * numbers are the wire contract, while C# names can change freely. Replies inherit positions 0 and
 * 1 from APIResponse and put their own members after them; requests have no envelope and start at
 * 0. Each class that is sent or read here is also listed in DravikServerAPITypesResover.
 */
using MessagePack;

namespace Zentor.Services.Backend.Server;

/// <summary>
/// The standard formatter writes an enum as its number, so these values must not be renumbered. OK
/// is zero, the default of the type, so a reply built without a status counts as a success.
/// </summary>
public enum APIStatusCode
{
    /// <summary>
    /// APIRequestResult sets this itself when a call failed or no status could be decoded.
    /// </summary>
    UNKNOWN = -1,
    OK = 0,

    [Obsolete("The server no longer answers so.")]
    AUTH_INVALID_USER_TOKEN = 100,

    [Obsolete("The server no longer answers so.")]
    AUTH_TOKEN_EXPIRED = 101,
    AUTH_INVALID_PASSWORD = 102,
    GENL_INTERNAL_SERVER_ERROR = 200,

    [Obsolete("The server no longer answers so.")]
    GENL_SERVER_BOOTING = 201,
    GENL_INVALID_ARGUMENT = 202,
    GENL_DATABASE_UNREACHABLE = 203,
    CLAN_NOT_FOUND = 300,
    CLAN_ALREADY_EXISTS = 301,
    CLAN_USER_NOT_IN_CLAN = 302,
    CLAN_USER_ALREADY_IN_CLAN = 303,
    CLAN_USER_IS_NOT_CLAN_LEADER = 304,
    CLAN_ACCESS_DENIED = 305,
    CLAN_CANNOT_JOIN_PRIVATE_CLAN = 306,
    CLAN_IS_FULL = 307,
    REQT_INVALID_TARGET = 400,
    REQT_NO_RESPONSE_RECEIVED = 401,
    REQT_NOT_FOUND = 402,
}

/// <summary>The envelope of every reply: a status and the server's error text. As a value of this type, a reply is written with its kind.</summary>
public abstract class APIResponse
{
    protected APIResponse() { }

    protected APIResponse(APIStatusCode status) => Status = status;

    /// <summary>
    /// Subclasses share one array with these two members, so they must not reuse keys 0 and 1.
    /// </summary>
    [Key(0)]
    public APIStatusCode Status { get; set; }

    [Key(1)]
    public string? Error { get; set; }
}

[MessagePackObject]
public sealed class GenericAPIResponse : APIResponse
{
    public GenericAPIResponse() { }

    public GenericAPIResponse(APIStatusCode status)
        : base(status) { }
}

[MessagePackObject]
public sealed class ServerTimeResponse : APIResponse
{
    public ServerTimeResponse() { }

    public ServerTimeResponse(APIStatusCode status)
        : base(status) { }

    /// <summary>Milliseconds since the Unix epoch, UTC.</summary>
    [Key(2)]
    public long ServerTime { get; set; }
}

[MessagePackObject]
public sealed class AuthResponse : APIResponse
{
    public AuthResponse() { }

    public AuthResponse(APIStatusCode status)
        : base(status) { }

    /// <summary>
    /// Leaves Status at its default, OK.
    /// </summary>
    public AuthResponse(string userId) => UserId = userId;

    /// <summary>
    /// Unused positions are filled with nil: with keys 0, 1, 10 and 11 this reply is an array of 12
    /// elements, of which 2 to 9 are nil.
    /// </summary>
    [Key(10)]
    public string? UserId { get; set; }

    /// <summary>The account was made by this call.</summary>
    [Key(11)]
    public bool IsNew { get; set; }
}

[MessagePackObject]
public sealed class PlayerDataResponse : APIResponse
{
    public PlayerDataResponse() { }

    public PlayerDataResponse(APIStatusCode status)
        : base(status) { }

    public PlayerDataResponse(string attributeJson) => AttributeJson = attributeJson;

    /// <summary>
    /// At position 10 here, but at 0 in PlayerDataRequest, which has no envelope before it.
    /// </summary>
    [Key(10)]
    public string? AttributeJson { get; set; }
}

[MessagePackObject]
public sealed class AuthRequest
{
    [Key(0)]
    public string? Platform { get; set; }

    [Key(1)]
    public string? Environment { get; set; }

    /// <summary>The install's client secret: never logged.</summary>
    [Key(2)]
    public string? Password { get; set; }

    [Key(3)]
    public string? Idfa { get; set; }

    /// <summary>
    /// SendBody traces payloads through this text, so Password is left out on purpose and must stay
    /// out.
    /// </summary>
    public override string ToString() => $"platform: {Platform}; environment: {Environment}; idfa: {Idfa}";
}

[MessagePackObject]
public sealed class AddIDFARequest
{
    public AddIDFARequest() { }

    public AddIDFARequest(string idfa, string platform, string env) => (IDFA, Platform, Env) = (idfa, platform, env);

    /// <summary>
    /// The order differs from AuthRequest, where the platform comes first and the idfa is at 3; the
    /// two layouts are not interchangeable.
    /// </summary>
    [Key(0)]
    public string? IDFA { get; set; }

    [Key(1)]
    public string? Platform { get; set; }

    [Key(2)]
    public string? Env { get; set; }
}

[MessagePackObject]
public sealed class PlayerDataRequest
{
    public PlayerDataRequest() { }

    public PlayerDataRequest(string attributeJson) => AttributeJson = attributeJson;

    [Key(0)]
    public string? AttributeJson { get; set; }
}

/// <summary>A batch of analytics events for the studio's server.</summary>
[MessagePackObject]
public sealed class AnalyticsBatch
{
    [Key(0)]
    public string? ReportId { get; set; }

    [Key(1)]
    public List<string>? Events { get; set; }
}
