/*
 * Stores the direction of a belt piece and the directions in which it connects, and copies, loads,
 * resets and saves them along with the entity state from the base class.
 */
namespace Zentor.Board.Model.Cells;

/// <summary>One piece of a belt that moves what lies on it once a turn.</summary>
public sealed class M3Conveyor : M3Entity
{
    public readonly M3DirectionGroup connectDirections = new();
    public M3Direction direction = M3Direction.None;

    public M3Conveyor() { }

    public M3Conveyor(M3Conveyor conveyor)
        : base(conveyor)
    {
        direction = conveyor.direction;
        // The group field is readonly, so each piece keeps its own object and only has it
        // configured from the source.
        connectDirections.Config(conveyor.connectDirections);
    }

    public void Config(M3ConveyorModel model)
    {
        base.Config(model);
        direction = model.Direction;
        connectDirections.Config(model.Connections);
    }

    public override void Reset()
    {
        base.Reset();
        direction = M3Direction.None;
        connectDirections.directions.Clear();
    }

    public override M3ConveyorModel CreateModelInstance() => new();

    public override M3ConveyorModel ToModel()
    {
        var model = (M3ConveyorModel)base.ToModel();
        model.Direction = direction;
        model.Connections = connectDirections.ToModel();
        return model;
    }
}
