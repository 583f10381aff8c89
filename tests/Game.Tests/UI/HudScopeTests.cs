/*
 * Checks how HUDScope objects decide whether a HUD element is shown, hidden or locked. Each test
 * builds a one-element HUD with AddHud, opens scopes against it and reads the element's state, and
 * disposing a scope withdraws its request.
 */
using Quorvel.Platform.Scenes;
using Zentor.UI.Hud;

namespace Zentor.Tests.UI;

public sealed class HudScopeTests : IDisposable
{
    private const HUDElementType Coins = HUDElementType.CoinsCounter;

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SourcesThatDisagreeLeaveItToTheDefault(bool hiddenByDefault)
    {
        var element = AddHud(hiddenByDefault);

        using var show = new HUDScope(show: Coins);
        Assert.True(element.Object.ActiveSelf);
        // The show alone has just won over either default. An opposing hide cancels it, and
        // HiddenByDefault decides again.
        using var hide = new HUDScope(hide: Coins);

        Assert.Equal(!hiddenByDefault, element.Object.ActiveSelf);
    }

    [Fact]
    public void ALockReplacesTheShowOfTheSameSource()
    {
        var element = AddHud(hiddenByDefault: true);

        using var scope = new HUDScope(show: Coins, locked: Coins);

        Assert.Equal((false, true), (element.IsShown, element.LockOverlay!.ActiveSelf));
    }

    [Fact]
    public void AScopeOlderThanTheHudAppliesLaterAndCanOutlastItsDisposal()
    {
        var scope = new HUDScope(hide: HUDElementType.All);
        // With no HUD to act on, the scope stays inactive until TryActivate is called.
        Assert.False(scope.IsScopeActive);
        var element = AddHud(hiddenByDefault: false);
        Assert.True(scope.TryActivate());

        // The delay puts off the release: disposed twice, the scope still hides the element at 1.9
        // s and lets go by 2.1 s.
        scope.DelayReset(2f);
        scope.Dispose();
        scope.Dispose();
        _game.StepFor(1.9f);
        Assert.False(element.IsShown);
        _game.StepFor(0.2f);
        Assert.True(element.IsShown);
    }

    private HUDElement AddHud(bool hiddenByDefault)
    {
        var hud = SceneObject.Create("HUD").Add<HUDController>();
        var element = hud.Object.AddChild("Coins").Add(new HUDElement { HiddenByDefault = hiddenByDefault });
        element.LockOverlay = element.Object.AddChild("Lock");
        hud.HUDElements[Coins] = element;
        _game.Step();
        return element;
    }
}
