namespace Zentor.Board.Model.Elements;

/// <summary>A trait of one element.</summary>
public sealed class M3Modifier
{
    public M3ModifierKind kind;

    /// <summary>The group number of a <see cref="M3ModifierKind.GroupColor"/> modifier.</summary>
    public int value;

    public M3Modifier() { }

    public M3Modifier(M3ModifierKind kind) => this.kind = kind;

    public M3Modifier(M3Modifier modifier) => (kind, value) = (modifier.kind, modifier.value);

    public void Config(M3ModifierModel model) => (kind, value) = (model.Kind, model.Value);

    public M3ModifierModel ToModel() => new() { Kind = kind, Value = value };
}
