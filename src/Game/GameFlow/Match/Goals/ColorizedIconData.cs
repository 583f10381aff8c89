using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Kinds;

namespace Zentor.GameFlow.Match.Goals;

/// <summary>The icons of a goal that can be bound to a colour.</summary>
public sealed record ColorizedIconData(Dictionary<M3Color, Sprite> Sprites);
