using Zentor.Board.Model.Kinds;
using Zentor.PlayerData.Items;

namespace Zentor.LiveOps.Events;

/// <summary>One task that a townsperson asks of the player: collect so many pieces of a kind and colour.</summary>
public sealed class HelpingHandTask
{
    public HelpingHandTaskType Type { get; init; }
    public M3ElementKind ElementKind { get; init; }
    public M3Color Color { get; init; }
    public int Target { get; init; }

    /// <summary>The key of the asking character's picture.</summary>
    public string Character { get; init; } = "";

    /// <summary>The text key of the task.</summary>
    public string Description { get; init; } = "";

    /// <summary>The text key shown with the reward.</summary>
    public string RewardDescription { get; init; } = "";

    /// <summary>The building that the task belongs to.</summary>
    public string Location { get; init; } = "";

    /// <summary>The sprite of the task, by its asset id.</summary>
    public string IconAsset { get; init; } = "";

    /// <summary>One of these packs is the reward.</summary>
    public ItemsPacksCollection Rewards { get; init; } = new();

    public override string ToString() =>
        Type == HelpingHandTaskType.CollectElements
            ? $"collect {Target} {ElementKind}" + (Color == M3Color.None ? " of any color" : $" with {Color} color")
            : $"{Type} ({Target})";
}
