namespace Zentor.City.Happiness;

/// <summary>How much happiness a building gives, and the seconds from one collection to the next.</summary>
public sealed record ProductionConfig(int Duration, int Value);
