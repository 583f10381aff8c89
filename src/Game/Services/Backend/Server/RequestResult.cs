/*
 * Holds the outcome of one web request as an immutable value and describes it as text, where
 * Succeed decides which fields the text shows.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Zentor.Services.Backend.Server;

/// <summary>How one web request ended.</summary>
public readonly record struct RequestResult(
    bool Finished,
    bool Succeed,
    bool HttpError,
    bool NetworkError,
    string? ErrorMessage,
    long HttpCode,
    byte[]? Data,
    NetworkReachability Network
)
{
    /// <summary>
    /// A missing body reads as an empty string, so a caller that must tell it from an empty body
    /// checks Data.
    /// </summary>
    public string GetDataAsString() => Data is null ? "" : Encoding.UTF8.GetString(Data);

    /// <summary>
    /// The number stays in front even when the enum has no name for it: 404 gives "404 (NotFound)",
    /// 0 gives "0 (Unknown)".
    /// </summary>
    public static string HttpCodeText(long code) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0} ({1})",
            code,
            Enum.IsDefined((HttpStatusCode)code) ? ((HttpStatusCode)code).ToString() : "Unknown"
        );

    /// <summary>
    /// Neither form includes ErrorMessage or the body's content; a success shows only the body's
    /// length, or "none" for null.
    /// </summary>
    public override string ToString() =>
        Succeed
            ? string.Format(
                CultureInfo.InvariantCulture,
                "finished: {0}; succeed: {1}; http code: {2}; data length: {3}",
                Finished,
                Succeed,
                HttpCodeText(HttpCode),
                Data is null ? "none" : Data.Length.ToString(CultureInfo.InvariantCulture)
            )
            : string.Format(
                CultureInfo.InvariantCulture,
                "finished: {0}; succeed: {1}; http error: {2}; network error: {3}; http code: {4}; network: {5}",
                Finished,
                Succeed,
                HttpError,
                NetworkError,
                HttpCodeText(HttpCode),
                Network
            );
}
