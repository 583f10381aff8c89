using Zentor.PlayerData.Display;

namespace Zentor.UI.Hud.Counters;

/// <summary>The HUD's count of coins.</summary>
public sealed class CoinsCounter : CurrencyCounter
{
    protected override int DisplayValue => GameResources.CoinsDisplayValue;
}
