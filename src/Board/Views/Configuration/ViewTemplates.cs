using Zentor.Board.Views.Effects;

namespace Zentor.Board.Views.Configuration;

/// <summary>An entry of a catalogue: how a thing looks, and how it breaks up.</summary>
public abstract class ViewTemplates
{
    public M3BaseView? View { get; set; }
    public M3DestroyView? DestroyView { get; set; }
}
