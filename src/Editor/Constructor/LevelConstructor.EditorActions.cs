using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Records;

namespace Zentor.Editor.Constructor;

public sealed partial class LevelConstructor
{
    /// <summary>
    /// One elementary change of an editing gesture. <see cref="Type"/> says what happened ("create", "remove", "gravity"
    /// and so on); for "create" and "remove" <see cref="ObjectType"/> says to what; <see cref="Object"/> holds a model
    /// snapshot, a boxed value or the live object that the change replaced.
    /// </summary>
    public class EditorAction
    {
        public string Type = "";
        public string? ObjectType;
        public object? Object;
    }

    public class EditorActionPosition : EditorAction
    {
        public int Row;
        public int Column;
    }

    public sealed class EditorActionSpawner : EditorActionPosition
    {
        public int Level;
    }

    public sealed class EditorActionPortal : EditorAction
    {
        public M3PortalModel? Enter;
        public M3PortalModel? Exit;
    }

    public sealed class EditorActionDirection : EditorAction
    {
        public M3Direction Direction;
    }

    public sealed class EditorActionSpawnLimit : EditorAction
    {
        public M3SpawnKind Kind;
    }
}
