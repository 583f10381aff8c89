using Zentor.Board.Model.Kinds;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Library;

/// <summary>The goals the goal picker offers: marble colours first, then the other goal kinds.</summary>
public sealed class TaskPickerStructure
{
    public List<M3Color> MarbleTasks { get; set; } = [];
    public List<M3TaskKind> OtherTasks { get; set; } = [];
}

/// <summary>The spawn kinds the spawn pickers offer.</summary>
public sealed class SpawnPickerStructure
{
    public List<M3SpawnKind> Elements { get; set; } = [];
    public List<M3SpawnKind> Blockers { get; set; } = [];
    public List<M3SpawnKind> Limits { get; set; } = [];
}

/// <summary>The elements that can be put inside an element blocker.</summary>
public sealed class StorableElementCollection
{
    public PaletteItem[] Collection { get; set; } = [];
}
