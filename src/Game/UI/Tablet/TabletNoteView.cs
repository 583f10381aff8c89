/*
 * Fills a list card from a note's model: the picture, the text, and the animator's mark for a new
 * note. The model is kept, so the text can follow a change of language and the picture can be set
 * up again without a new model.
 */
using Quorvel.Locales;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Items;
using Zentor.UI.Lists;

namespace Zentor.UI.Tablet;

/// <summary>A note's card: its illustration and its text.</summary>
public sealed class TabletNoteView : Component, IContainerItemTemplate<TabletNoteViewModel>, ILocalizationChangedHandler
{
    public const string IsNewParameter = "is_new";

    private TabletNoteViewModel? _model;

    public StateAnimator? Animator { get; set; }

    public Label Text { get; set; } = null!;

    public ImageView Picture { get; set; } = null!;

    public void Setup(TabletNoteViewModel model)
    {
        // Stored first, because the two calls below read it.
        _model = model;
        SetupPicture();
        OnLocalizationChanged();
        Animator?.SetBool(IsNewParameter, model.IsPending);
    }

    public void SetupPicture()
    {
        // An image without a sprite would show as a bare rectangle.
        var picture = _model?.Note.Picture;
        // A missing or blank name, or one for which no sprite is found, counts as no picture.
        var hasPicture = !string.IsNullOrWhiteSpace(picture) && Sprites.Find(picture!) is not null;
        Picture.Setup(hasPicture ? picture : null);
        // Set both ways, so a card hidden for one note shows its image again when set up for
        // another that has one.
        Picture.Object.SetActive(hasPicture);
    }

    public void OnLocalizationChanged()
    {
        if (_model is not null)
            Text.Text = _model.Note.Record.Text.Localize(_model.Note.Record.Text) ?? _model.Note.Record.Text;
    }
}
