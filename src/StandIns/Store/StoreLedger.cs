using Quorvel.Saves;
using Zentor.Services.Purchases.Store;

namespace Zentor.StandIns.Store;

/// <summary>The test store's own record of what was paid for, which outlives a crash and a reinstall.</summary>
public sealed class StoreLedger
{
    private readonly SaveFile<Contents> _file = new(FilePath);

    public StoreLedger()
    {
        if (!_file.Load())
            _file.Replace(new Contents(), save: false);

        // A damaged entry must not stand in the way of later purchases.
        Entries.RemoveAll(entry => entry is not { Purchase: { TransactionId: not null, ProductId: not null } });
    }

    public static string FilePath => Path.Combine(StandInStorage.FolderOf("store"), "ledger.json");

    public List<PurchaseResult> Unconsumed =>
        [.. Entries.Where(entry => !entry.Consumed).Select(entry => entry.Purchase)];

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
        Entries.Find(entry => entry.Purchase.TransactionId == transactionId)?.Consumed = true;
        _file.Save();
    }

    private sealed record Entry(PurchaseResult Purchase)
    {
        public bool Consumed { get; set; }
    }

    private sealed class Contents
    {
        public List<Entry> Entries { get; } = [];
    }
}
