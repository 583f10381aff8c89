using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Boosters;
using Zentor.PlayerData.Display;

namespace Zentor.GameFlow.Match.Start;

/// <summary>What the level popup shows of one level-start boost.</summary>
/// <param name="WasActivated">It was chosen earlier for this same level.</param>
/// <param name="TooltipLevelIndex">The index of the level at which it unlocks.</param>
public readonly record struct PreboosterData(
    bool Available,
    PreboosterType Type,
    Sprite? Icon,
    Sprite? IconGrayscale,
    bool Free,
    bool WasActivated,
    int TooltipLevelIndex
)
{
    public int Count => GameResources.GetPreboosterDisplayValue(Type);
}
