using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Entities;
using Zentor.Content;
using Zentor.PlayerData.Worlds;

namespace Zentor.WholeGame.Tests.City;

public sealed class CafeTests : IDisposable
{
    private readonly Installation _installation = new() { Meta = MetaVersion.Old };

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void ANewPlayerFindsThePlayButtonInsideTheCafeAndWinsALevel() =>
        _installation.Run(game =>
        {
            game.WinUntil(levelsWon: 1);
            Assert.True(game.Profile.PlayerSawNoCoinsPopup);
        });
}
