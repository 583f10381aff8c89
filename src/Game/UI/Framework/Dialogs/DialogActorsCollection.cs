using Quorvel.Platform.Assets;

namespace Zentor.UI.Framework.Dialogs;

/// <summary>The people of a dialogue style, by name.</summary>
public sealed class DialogActorsCollection : Asset
{
    public List<DialogActor> Actors { get; set; } = [];

    public DialogActor? Get(string name) => Actors.Find(actor => actor.Name == name);
}
