namespace Zentor.Board.Engine.Hosts;

/// <summary>Gives the default tuning for every kind of level.</summary>
public class DummyConfig : MatchConfigBase
{
    private readonly MatchConfigData _data = new();

    public override MatchConfigData GetData(bool isGoldenRush) => _data;
}
