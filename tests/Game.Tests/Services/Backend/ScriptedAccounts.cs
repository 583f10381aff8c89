using Quorvel.Threading;
using Zentor.Services.Backend.Client;

namespace Zentor.Tests.Services.Backend;

/// <summary>An account service in memory that answers at once and counts what it was asked.</summary>
internal sealed class ScriptedAccounts : IAccountBackend
{
    public Dictionary<string, string?> Data { get; } = [];
    public bool Exists { get; set; }
    public string? Failure { get; set; }

    /// <summary>Takes every call and does not answer it, as a backend that has hung.</summary>
    public bool IsSilent { get; set; }

    /// <summary>The answers that a silent backend held back, in order, for a test to give late.</summary>
    public List<Action> Unanswered { get; } = [];

    /// <summary>Answers uploads through the main thread's queue, as a network's answer comes.</summary>
    public bool IsQueued { get; set; }
    public List<string> Calls { get; } = [];

    public void LoginWithCustomId(string customId, bool createAccount, Action<LoginResult> result, Action<string> error)
    {
        Calls.Add("login " + customId);
        if (Holds(Answer))
            return;
        if (Failure is { } failure)
        {
            error(failure);
            return;
        }
        Answer();

        void Answer()
        {
            var isNew = !Exists;
            Exists = true;
            result(new LoginResult("secret-ticket", "account-1", isNew));
        }
    }

    public void LinkCustomId(string sessionTicket, string customId, Action result, Action<string> error)
    {
        Calls.Add("link " + customId);
        if (!Holds(result))
            result();
    }

    public void GetUserData(
        string sessionTicket,
        string accountId,
        IReadOnlyList<string> keys,
        Action<IReadOnlyDictionary<string, string?>?> result,
        Action<string> error
    )
    {
        Calls.Add("get");
        var copy = new Dictionary<string, string?>(Data);
        if (!Holds(() => result(copy)))
            result(copy);
    }

    public void UpdateUserData(
        string sessionTicket,
        IReadOnlyDictionary<string, string?> data,
        Action result,
        Action<string> error
    )
    {
        Calls.Add("update");
        if (Holds(Answer))
            return;
        if (IsQueued)
            MainThreadDispatcher.Instance!.Enqueue(Answer);
        else
            Answer();

        void Answer()
        {
            if (Failure is { } failure)
            {
                error(failure);
                return;
            }
            foreach (var (key, value) in data)
                Data[key] = value;
            result();
        }
    }

    private bool Holds(Action answer)
    {
        if (IsSilent)
            Unanswered.Add(answer);
        return IsSilent;
    }
}
