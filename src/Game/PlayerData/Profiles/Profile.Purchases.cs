using Newtonsoft.Json;

namespace Zentor.PlayerData.Profiles;

public sealed partial class Profile
{
    private const int RememberedTransactions = 16;

    /// <summary>The store's latest transactions that have been granted. Left out of the file until there is one.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<string>? GrantedTransactions { get; set; }

    /// <returns>False when the transaction has been granted before.</returns>
    public bool TryNoteTransaction(string transactionId)
    {
        var granted = GrantedTransactions ?? [];
        if (granted.Contains(transactionId))
            return false;

        GrantedTransactions = [.. granted.Append(transactionId).TakeLast(RememberedTransactions)];
        return true;
    }
}
