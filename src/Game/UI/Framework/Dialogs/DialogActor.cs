using Quorvel.Platform.Assets;

namespace Zentor.UI.Framework.Dialogs;

/// <summary>Someone who can stand in a dialogue: the portrait to place, and the name on the plate.</summary>
public sealed class DialogActor : Asset
{
    /// <summary>The locale key of the name on the plate; without one, the plate shows <see cref="Asset.Name"/>.</summary>
    public string? ViewName { get; set; }

    public DialogActorController? Character { get; set; }
}
