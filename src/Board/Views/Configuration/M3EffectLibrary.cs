using Quorvel.Platform.Assets;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Views.Configuration;

/// <summary>Effect templates by name, each with the time that it takes on the turn's timeline.</summary>
public sealed class M3EffectLibrary : Asset
{
    public static readonly EffectInfo Empty = new(EffectView: null);

    public Dictionary<string, EffectInfo> Effects { get; set; } = [];

    public EffectInfo Get(string name) => Effects.GetValueOrDefault(name, Empty);

    /// <summary>A template, and how many seconds of the timeline it takes.</summary>
    public sealed record EffectInfo(M3Effect? EffectView, float FlowDuration = 0f);
}
