/*
 * Names the states of a login, of which DravikClientManager acts on Authenticated, which needs no
 * new login, and TokenExpired, which starts one, and the shapes of the account's callbacks.
 */
namespace Zentor.Services.Backend.Client;

public enum AuthenticationStateType
{
    NotAuthenticated = 0,
    Authenticating = 1,
    Authenticated = 2,
    AuthenticationFailed = 3,
    TokenExpired = 4,
}

public delegate void AuthenticationCallback(bool success, bool newPlayer);

public delegate void PlayerDataDownloadCallback(
    bool success,
    string? data,
    bool changedSinceLastDownload,
    bool changedSinceLastUpload
);

public delegate void PlayerDataUploadCallback(bool success);

public delegate void AuthenticatedEventHandler(bool newPlayer);
