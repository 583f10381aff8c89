/*
 * Adds a layer kind to the shared blocker state and carries it through copying, loading and
 * saving. Loading configures an empty blocker from a record, and saving extends the record that
 * the base method has filled.
 */
namespace Zentor.Board.Model.Blockers;

/// <summary>Snow or honey on a cell.</summary>
public sealed class M3CellBlocker : M3Blocker
{
    public M3CellBlockerKind cellBlockerKind;

    public M3CellBlocker() { }

    public M3CellBlocker(M3CellBlockerKind kind, int lives)
        : base(M3BlockerKind.kCell, lives) => cellBlockerKind = kind;

    public M3CellBlocker(M3CellBlocker blocker)
        : base(blocker.blockerKind, blocker.lives) => cellBlockerKind = blocker.cellBlockerKind;

    /// <summary>A blocker made from its saved record.</summary>
    public static M3CellBlocker FromModel(M3CellBlockerModel model)
    {
        var blocker = new M3CellBlocker();
        blocker.Config(model);
        return blocker;
    }

    public void Config(M3CellBlockerModel model)
    {
        base.Config(model);
        cellBlockerKind = model.Kind;
    }

    public override void Reset()
    {
        base.Reset();
        // The base reset has just set kNone, so the target has to be restored after it.
        blockerKind = M3BlockerKind.kCell;
    }

    public override M3CellBlockerModel CreateModelInstance() => new();

    public override M3CellBlockerModel ToModel()
    {
        // The cast holds because the base method gets its record from CreateModelInstance below.
        var model = (M3CellBlockerModel)base.ToModel();
        model.Kind = cellBlockerKind;
        return model;
    }
}
