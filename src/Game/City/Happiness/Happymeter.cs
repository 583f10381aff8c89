namespace Zentor.City.Happiness;

/// <summary>The town's happiness, which fills stage by stage as it is restored.</summary>
public static class Happymeter
{
    public static HappymeterConfig? Config { get; private set; }

    public static void Init(HappymeterConfig config) => Config = config;
}
