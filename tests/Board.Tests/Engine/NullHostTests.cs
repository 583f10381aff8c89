using Zentor.Board.Engine.Hosts;
using static Zentor.Board.Model.Kinds.FlyingObjectKind;

namespace Zentor.Board.Tests.Engine;

public sealed class NullHostTests
{
    [Fact]
    public void TheNullManagerSaysForEveryFlyingKindButFiveWhetherItsIconIsHidden()
    {
        FlyingObjectKind[] undefined = [Turn, BonusSpawner, Worm, Crown, Vine];
        var manager = new DummyManager();

        foreach (var kind in Enum.GetValues<FlyingObjectKind>().Except(undefined))
            manager.IsAlwaysHidden(kind);
        foreach (var kind in undefined)
            Assert.Equal(
                $"Not defined for {kind}",
                Assert.Throws<NotImplementedException>(() => manager.IsAlwaysHidden(kind)).Message
            );
        Assert.Equal(
            (true, true, false, false),
            (
                manager.IsAlwaysHidden(Box),
                manager.IsAlwaysHidden(ColorizedGround),
                manager.IsAlwaysHidden(Coin),
                manager.IsAlwaysHidden(ColorizedMatchAroundFiller)
            )
        );
    }
}
