using Quorvel.Saves;
using Zentor.Services.Purchases.Store;

namespace Zentor.StandIns.Store;

/// <summary>
/// The test store's own record of what was paid for and not yet consumed, which outlives a crash and a reinstall. A
/// consumed purchase is forgotten, as a store forgets it: the game keeps its own note against granting one twice, so
/// the ledger holds only what is still owed, however many purchases a long game makes.
/// </summary>
public sealed class StoreLedger
{
    private readonly SaveFile<Contents> _file = new(FilePath);

    public StoreLedger()
    {
        if (!_file.Load())
            _file.Replace(new Contents(), save: false);

        // A damaged entry must not stand in the way of later purchases; nor does a consumed one, left by an older game,
        // stay for ever.
        Entries.RemoveAll(entry =>
            entry is not { Consumed: false, Purchase: { TransactionId: not null, ProductId: not null } }
        );
    }

    public static string FilePath => Path.Combine(StandInStorage.FolderOf("store"), "ledger.json");

    public List<PurchaseResult> Unconsumed => [.. Entries.Select(entry => entry.Purchase)];

    private List<Entry> Entries => _file.Instance!.Entries;

    public PurchaseResult RecordPayment(string productId, string? payload)
    {
        var purchase = new PurchaseResult($"test-{Guid.NewGuid():N}", productId, payload);
        Entries.Add(new Entry(purchase));
        _file.Save();
        return purchase;
    }

    public void Consume(string? transactionId)
    {
        if (Entries.RemoveAll(entry => entry.Purchase.TransactionId == transactionId) > 0)
            _file.Save();
    }

    /// <summary>
    /// <see cref="Consumed"/> is never true in a ledger of this game, which forgets a purchase as it is consumed; it
    /// is read so that an entry that an older game marked consumed is dropped rather than restored.
    /// </summary>
    private sealed record Entry(PurchaseResult Purchase)
    {
        public bool Consumed { get; init; }
    }

    private sealed class Contents
    {
        public List<Entry> Entries { get; } = [];
    }
}
