using Newtonsoft.Json;

namespace Zentor.PlayerData.Profiles;

public sealed partial class Profile
{
    /// <summary>
    /// The store's transactions whose items have been granted but which the store may still report again. It is in
    /// the file only for that moment.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public HashSet<string>? GrantedTransactions { get; set; }

    /// <returns>False when the transaction has been granted before.</returns>
    public bool TryNoteTransaction(string transactionId) => (GrantedTransactions ??= []).Add(transactionId);

    public void ForgetTransaction(string transactionId)
    {
        GrantedTransactions?.Remove(transactionId);
        if (GrantedTransactions is { Count: 0 })
            GrantedTransactions = null;
    }
}
