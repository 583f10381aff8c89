/*
 * Checks the lookups of the timing and protection tables, including what they answer for a kind
 * without an entry of its own.
 */
namespace Zentor.Board.Tests.Model;

public sealed class TimingsConfigTests
{
    // Every timing that a lookup may answer with differs from the others, so a wrong branch shows.
    private static readonly M3BoardTimingsConfig Timings = new()
    {
        SpringActDelay = 1f,
        LightingActDelay = 2f,
        BombActDelay = 3f,
        KiteActDelay = 4f,
        MarbleDestroyTime = 5f,
        BombDestroyTime = 6f,
        LightningBonusDestroyTime = 7f,
        ShovelHitDelay = 8f,
        ShovelThrowDelay = 9f,
        ElementTimings = { [M3ElementKind.Box] = new() { DestroyTime = 10f } },
    };

    /// <summary>
    /// EvoBomb3 alone of the three takes the bomb's destroy time; the others fall back to the
    /// marble's, as Spring does. Kite uses its activation delay for both answers, and Box takes 10
    /// from its entry in ElementTimings.
    /// </summary>
    [Theory]
    [InlineData(M3ElementKind.EvoBomb2, 3f, 5f)]
    [InlineData(M3ElementKind.EvoBomb3, 3f, 6f)]
    [InlineData(M3ElementKind.EvoBomb4, 3f, 5f)]
    [InlineData(M3ElementKind.Spring, 1f, 5f)]
    [InlineData(M3ElementKind.Kite, 4f, 4f)]
    [InlineData(M3ElementKind.Lightning, 2f, 7f)]
    [InlineData(M3ElementKind.Marble, 0f, 5f)]
    [InlineData(M3ElementKind.Box, 0f, 10f)]
    public void EachKindTakesItsOwnActivationAndDestroyTime(M3ElementKind kind, float activation, float destroy)
    {
        Assert.Equal(activation, Timings.GetBonusActivationDelay(kind));
        Assert.Equal(destroy, Timings.GetDestroyTime(kind));
    }

    [Theory]
    [InlineData(M3DamageType.ShovelHit, 8f)]
    [InlineData(M3DamageType.ShovelThrow, 9f)]
    [InlineData(M3DamageType.CrossBooster, 0f)]
    public void OnlyTheShovelWaitsForItsBlow(M3DamageType type, float delay) =>
        Assert.Equal(delay, Timings.GetBoosterDelay(type));

    /// <summary>
    /// The asked flags must be a subset of those in the entry: CellBlocker with Element fails
    /// because Box holds only CellBlocker. Asking for None therefore holds for Box, but not for
    /// Kite, because a kind without an entry is not protected at all.
    /// </summary>
    [Theory]
    [InlineData(M3ElementKind.Box, ProtectionKind.None, true)]
    [InlineData(M3ElementKind.Box, ProtectionKind.CellBlocker, true)]
    [InlineData(M3ElementKind.Box, ProtectionKind.CellBlocker | ProtectionKind.Element, false)]
    [InlineData(M3ElementKind.Kite, ProtectionKind.None, false)]
    public void AKindIsProtectedOnlyByEveryFlagItsEntryHolds(M3ElementKind kind, ProtectionKind asked, bool expected)
    {
        var protections = new ProtectionConfig
        {
            ElementsProtections = { [M3ElementKind.Box] = ProtectionKind.CellBlocker },
        };
        Assert.Equal(expected, protections.CheckElementProtectionValue(kind, asked));
    }
}
