using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Spawning;

namespace Zentor.Editor.Constructor;

// The rows of the spawner and spawn-limit lists, as the board edits call them. Until those lists are built they show
// nothing.
public sealed partial class LevelConstructor
{
    public void RemoveSpawnLimitItem(M3SpawnKind kind) { }

    public void CreateSpawnLimitItem(SpawnLimit limit) { }

    public void SetupSpawnLimitItemCell(M3SpawnKind kind, SpawnLimit limit) { }
}
