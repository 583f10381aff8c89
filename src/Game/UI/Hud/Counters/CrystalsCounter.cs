using Zentor.PlayerData.Display;

namespace Zentor.UI.Hud.Counters;

/// <summary>The HUD's count of crystals.</summary>
public sealed class CrystalsCounter : CurrencyCounter
{
    protected override int DisplayValue => GameResources.CrystalsDisplayValue;
}
