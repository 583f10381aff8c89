using Quorvel.Locales;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Items;
using Zentor.UI.Lists;

namespace Zentor.UI.Tablet;

/// <summary>A note on the notes page, and whether the story handed it out since the page was last shown.</summary>
public sealed class TabletNoteViewModel(TabletNote note, bool isPending)
{
    public TabletNote Note { get; } = note;

    public bool IsPending { get; } = isPending;

    public override bool Equals(object? obj) =>
        obj is TabletNoteViewModel other ? other.IsPending == IsPending && ReferenceEquals(other.Note, Note) : false;

    public override int GetHashCode() => HashCode.Combine(Note, IsPending);
}

/// <summary>The notes, newest first.</summary>
public sealed class TabletNotesList : ScrollingContainerElement<TabletNoteView, TabletNoteViewModel>;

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
        _model = model;
        SetupPicture();
        OnLocalizationChanged();
        Animator?.SetBool(IsNewParameter, model.IsPending);
    }

    public void SetupPicture()
    {
        // An image without a sprite would show as a bare rectangle.
        var picture = _model?.Note.Picture;
        var hasPicture = !string.IsNullOrWhiteSpace(picture) && Sprites.Find(picture!) is not null;
        Picture.Setup(hasPicture ? picture : null);
        Picture.Object.SetActive(hasPicture);
    }

    public void OnLocalizationChanged()
    {
        if (_model is not null)
            Text.Text = _model.Note.Record.Text.Localize(_model.Note.Record.Text) ?? _model.Note.Record.Text;
    }
}

/// <summary>The second page of the tablet: every note the story has handed out. Showing it counts them as seen.</summary>
public sealed class TabletNotesPage : Component
{
    public TabletNotesList NotesList { get; set; } = null!;

    private static Profile Profile => UserDataManager.Instance.Profile;

    public void Rebuild()
    {
        var journal = Profile.Journal;
        var models = (TabletUtility.Config?.AllNotes ?? [])
            .Where(note => journal.NotesGiven.Contains(note.ID))
            .Select(note => new TabletNoteViewModel(note, journal.PendingNotes.Contains(note.ID)))
            .ToList();
        var newest = models.LastOrDefault(model => model.IsPending);
        models.Reverse();
        NotesList.Fill(models);
        if (newest is not null)
            NotesList.FocusOn(newest);
    }

    protected override void OnEnable()
    {
        Rebuild();
        Profile.Journal.PendingNotes.Clear();
        ProfileManager.Instance.Save();
    }
}

/// <summary>The notes button's badge, which counts the notes not yet seen.</summary>
public sealed class TabletNotesMenuButton : Component
{
    private int _lastCount = -1;

    public SceneObject? NotifyContainer { get; set; }

    public Label? PendingCounter { get; set; }

    protected override void OnUpdate()
    {
        var count = UserDataManager.Instance.Profile.Journal.PendingNotes.Count;
        if (count == _lastCount)
            return;
        _lastCount = count;
        NotifyContainer?.SetActive(count > 0);
        PendingCounter?.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
