using Quorvel.Platform;
using Zentor.StandIns.Store;

namespace Zentor.Content.Tests.StandIns;

/// <summary>What the test store keeps of the purchases of a long game: only those not yet consumed.</summary>
public sealed class StoreLedgerTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AConsumedPurchaseIsForgottenAndOneOwedIsKept()
    {
        using var game = new HeadlessGame(new HeadlessOptions { DataPath = _folder.Combine("zentor") });
        var ledger = new StoreLedger();
        var owed = ledger.RecordPayment("crystals_small", payload: null);
        var firstLength = 0L;
        for (var bought = 0; bought < 200; bought++)
        {
            ledger.Consume(ledger.RecordPayment("crystals_big", "shop").TransactionId);
            if (bought == 0)
                firstLength = new FileInfo(StoreLedger.FilePath).Length;
        }
        // Consuming what the ledger does not hold, as a second settling of one purchase does, changes nothing.
        ledger.Consume("test-never-paid");

        Assert.Equal([owed], ledger.Unconsumed);
        Assert.Equal([owed], new StoreLedger().Unconsumed);
        Assert.Equal(firstLength, new FileInfo(StoreLedger.FilePath).Length);
    }
}
