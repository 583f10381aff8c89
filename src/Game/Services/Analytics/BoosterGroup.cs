namespace Zentor.Services.Analytics;

/// <summary>When a help is used: during a level, or at its start.</summary>
public enum BoosterGroup
{
    Booster = 0,
    Prebooster = 1,
}
