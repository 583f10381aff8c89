using Quorvel.Platform;
using Quorvel.Saves;
using Zentor.Services.Purchases.Store;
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

    [Fact]
    public void ALedgerOfAnOlderGameIsReadWithoutRestoringWhatItMarkedConsumed()
    {
        using var game = new HeadlessGame(new HeadlessOptions { DataPath = _folder.Combine("zentor") });
        var owed = new PurchaseResult("test-owed", "crystals_small", Payload: null);
        var older = new SaveFile<OlderContents>(StoreLedger.FilePath);
        older.Replace(
            new OlderContents
            {
                Entries =
                [
                    new OlderEntry(new PurchaseResult("test-granted", "crystals_big", "shop")) { Consumed = true },
                    new OlderEntry(owed),
                ],
            }
        );

        var ledger = new StoreLedger();
        Assert.Equal([owed], ledger.Unconsumed);
        // The first save after the load leaves the consumed entry behind for good.
        ledger.Consume(owed.TransactionId);
        Assert.Empty(new StoreLedger().Unconsumed);
        Assert.DoesNotContain("test-granted", File.ReadAllText(StoreLedger.FilePath));
    }

    /// <summary>The ledger as the game wrote it while it kept consumed purchases.</summary>
    private sealed record OlderEntry(PurchaseResult Purchase)
    {
        public bool Consumed { get; set; }
    }

    private sealed class OlderContents
    {
        public List<OlderEntry> Entries { get; init; } = [];
    }
}
