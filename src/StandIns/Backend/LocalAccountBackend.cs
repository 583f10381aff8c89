using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Threading;
using Zentor.Services.Backend.Client;

namespace Zentor.StandIns.Backend;

/// <summary>
/// Stands in for the account service: accounts by custom id, each with its data by key, kept in a file beside the
/// player's data folder, so that wiping that folder is a reinstall that finds its progress again. Answers come a frame
/// later, as a network's would.
/// </summary>
public sealed class LocalAccountBackend : IAccountBackend
{
    public const string FileName = "accounts.json";
    private const int AccountIdHexDigits = 16;
    private const int SessionTicketHexDigits = 32;

    private readonly Dictionary<string, string> _sessions = [];
    private Accounts? _accounts;

    // Set once a copy that may not write beside the data folder has changed an account: from then on it reads only
    // what it holds.
    private bool _isKeptInMemory;

    public static string FilePath => Path.Combine(StandInStorage.FolderOf("backend"), FileName);

    /// <summary>When set, every call fails with this message, as an unreachable service would.</summary>
    public string? Outage { get; set; }

    /// <summary>When set, every call is taken and never answered, as by a service that has hung.</summary>
    public bool Hangs { get; set; }

    public void LoginWithCustomId(
        string customId,
        bool createAccount,
        Action<LoginResult> result,
        Action<string> error
    ) =>
        Answer(
            error,
            () =>
            {
                var accounts = Load();
                var isNew = false;
                if (!accounts.ByCustomId.TryGetValue(customId, out var accountId))
                {
                    if (!createAccount)
                        throw new InvalidOperationException("Account not found");
                    accountId = NewAccountId();
                    accounts.ByCustomId[customId] = accountId;
                    accounts.Data[accountId] = [];
                    Save(accounts);
                    isNew = true;
                }
                var ticket = RandomNumberGenerator.GetHexString(SessionTicketHexDigits);
                _sessions[ticket] = accountId;
                result(new LoginResult(ticket, accountId, isNew));
            }
        );

    public void LinkCustomId(string sessionTicket, string customId, Action result, Action<string> error) =>
        Answer(
            error,
            () =>
            {
                var accounts = Load();
                var accountId = AccountOf(sessionTicket);
                if (accounts.ByCustomId.TryGetValue(customId, out var owner) && owner != accountId)
                    throw new InvalidOperationException("The custom id is linked to another account");
                accounts.ByCustomId[customId] = accountId;
                Save(accounts);
                result();
            }
        );

    public void GetUserData(
        string sessionTicket,
        string accountId,
        IReadOnlyList<string> keys,
        Action<IReadOnlyDictionary<string, string?>?> result,
        Action<string> error
    ) =>
        Answer(
            error,
            () =>
            {
                AccountOf(sessionTicket);
                var stored = Load().Data.GetValueOrDefault(accountId) ?? [];
                result(keys.Where(stored.ContainsKey).ToDictionary(key => key, key => stored[key]));
            }
        );

    public void UpdateUserData(
        string sessionTicket,
        IReadOnlyDictionary<string, string?> data,
        Action result,
        Action<string> error
    ) =>
        Answer(
            error,
            () =>
            {
                var accounts = Load();
                var accountId = AccountOf(sessionTicket);
                var stored = DataOf(accounts, accountId);
                foreach (var (key, value) in data)
                    stored[key] = value;
                Save(accounts);
                result();
            }
        );

    /// <summary>Puts a progress in an account by hand, as another device of the player's would have.</summary>
    public static void Store(string customId, string key, string? value)
    {
        var backend = new LocalAccountBackend();
        var accounts = backend.Load();
        if (!accounts.ByCustomId.TryGetValue(customId, out var accountId))
            accounts.ByCustomId[customId] = accountId = NewAccountId();
        DataOf(accounts, accountId)[key] = value;
        backend.Save(accounts);
    }

    private static string NewAccountId() => RandomNumberGenerator.GetHexString(AccountIdHexDigits);

    // An account that has never been written to, or whose data a hand-edited file left empty, gets it on a write.
    private static Dictionary<string, string?> DataOf(Accounts accounts, string accountId) =>
        accounts.Data.GetValueOrDefault(accountId) ?? (accounts.Data[accountId] = []);

    private string AccountOf(string sessionTicket) =>
        _sessions.GetValueOrDefault(sessionTicket)
        ?? throw new InvalidOperationException("Session ticket is not valid");

    private void Answer(Action<string> error, Action work)
    {
        var outage = Outage;
        if (Hangs)
            return;
        void Run()
        {
            if (outage is not null)
            {
                error(outage);
                return;
            }
            try
            {
                work();
            }
            catch (Exception exception)
                when (exception
                        is InvalidOperationException
                            or IOException
                            or UnauthorizedAccessException
                            or JsonException
                )
            {
                error(exception.Message);
            }
        }
        if (MainThreadDispatcher.Instance is { } dispatcher)
            dispatcher.Enqueue(Run);
        else
            Run();
    }

    // Read anew each time, so that a second copy of the service, or a hand-made account, is seen at once.
    private Accounts Load()
    {
        if (_isKeptInMemory && _accounts is { } kept)
            return kept;
        if (!File.Exists(FilePath))
            return _accounts = new Accounts();
        try
        {
            if (
                JsonConvert.DeserializeObject<Accounts>(DataFile.ReadAllText(FilePath)) is
                { ByCustomId: not null, Data: not null } read
            )
                return _accounts = read;
            Lost("it holds no accounts");
        }
        catch (Exception exception) when (exception is JsonException or ForeignDataFileException)
        {
            Lost(exception.Message);
        }
        // A spoilt file is a service that has lost its data: every device starts a new account.
        return _accounts = new Accounts();
    }

    private static void Lost(string why) =>
        EngineLog.Warning($"The accounts in \"{FilePath}\" cannot be read, and every device starts anew: {why}");

    /// <summary>
    /// A copy of the game that does not hold the data folder keeps what it changes for its own run, as a service would
    /// that this copy alone can reach: it writes nothing beside the folder.
    /// </summary>
    private void Save(Accounts accounts)
    {
        if (Application.IsDataReadOnly)
        {
            (_accounts, _isKeptInMemory) = (accounts, true);
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        DurableFile.Default.Replace(FilePath, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(accounts)));
    }

    private sealed class Accounts
    {
        public Dictionary<string, string> ByCustomId { get; set; } = [];
        public Dictionary<string, Dictionary<string, string?>> Data { get; set; } = [];
    }
}
