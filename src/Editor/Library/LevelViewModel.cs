/*
 * Holds a level's name and thumbnail for display, filled from a level or from another instance.
 * Both ways assign through the properties, not the fields, so that each value passes through
 * SetProperty.
 */
using Quorvel.DataBinding.ViewModels;
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Levels;

namespace Zentor.Editor.Library;

/// <summary>A level as the packs manager lists it: its name and the thumbnail of its first tier.</summary>
public sealed class LevelViewModel : NotifyObject
{
    private Sprite? image;
    private string name = "";

    public Sprite? Image
    {
        get => image;
        set => SetProperty(ref image, value);
    }

    public string Name
    {
        get => name;
        set => SetProperty(ref name, value);
    }

    public void SetData(M3Level level)
    {
        Image = level.firstTier.image;
        // A level with no name gets an empty string, as Name is not nullable.
        Name = level.levelName ?? "";
    }

    public void SetData(LevelViewModel other)
    {
        Image = other.Image;
        Name = other.Name;
    }

    public LevelViewModel Clone()
    {
        var copy = new LevelViewModel();
        copy.SetData(this);
        return copy;
    }
}
