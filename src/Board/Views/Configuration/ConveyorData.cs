using Zentor.Board.Views.Surface;

namespace Zentor.Board.Views.Configuration;

/// <summary>The template of a belt's cell.</summary>
public sealed class ConveyorData
{
    public M3ConveyorView? View { get; set; }
}
