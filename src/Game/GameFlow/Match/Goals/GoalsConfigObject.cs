using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Kinds;

namespace Zentor.GameFlow.Match.Goals;

/// <summary>The icon of every goal, by its kind and colour.</summary>
public sealed class GoalsConfigObject : Asset
{
    public Sprite? UnknownGoalIcon { get; init; }
    public Dictionary<M3Color, IconData> MarbleIcons { get; init; } = [];
    public Dictionary<M3TaskKind, IconData> TaskIcons { get; init; } = [];
    public Dictionary<M3TaskKind, ColorizedIconData> TaskIconsForColorizedElements { get; init; } = [];

    /// <summary>Pictures of board pieces that share a goal kind with others, for goals that show one of them.</summary>
    public Dictionary<M3ElementKind, IconData> LookIcons { get; init; } = [];

    /// <summary>The goal's own picture where it names a piece with one, else the picture of its kind.</summary>
    public Sprite? GetSprite(M3TaskKind taskKind, M3Color color, M3ElementKind look, out bool found)
    {
        if (LookIcons.GetValueOrDefault(look)?.Base is { } sprite)
        {
            found = true;
            return sprite;
        }
        return GetSprite(taskKind, color, out found);
    }

    public Sprite? GetSprite(M3TaskKind taskKind, M3Color color, out bool found)
    {
        var sprite = FindColorized(taskKind, color) ?? FindPlain(taskKind, color)?.Base;
        found = sprite is not null;
        return sprite ?? UnknownGoalIcon;
    }

    public Sprite? GetShadowSprite(M3TaskKind taskKind, M3Color color) => FindPlain(taskKind, color)?.Shadow;

    private Sprite? FindColorized(M3TaskKind taskKind, M3Color color) =>
        color == M3Color.None
            ? null
            : TaskIconsForColorizedElements.GetValueOrDefault(taskKind)?.Sprites.GetValueOrDefault(color);

    private IconData? FindPlain(M3TaskKind taskKind, M3Color color) =>
        taskKind.IsMarbleTask() ? MarbleIcons.GetValueOrDefault(color) : TaskIcons.GetValueOrDefault(taskKind);
}
