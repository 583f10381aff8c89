using Zentor.UI.Lists;

namespace Zentor.UI.Tablet;

/// <summary>The notes, newest first.</summary>
public sealed class TabletNotesList : ScrollingContainerElement<TabletNoteView, TabletNoteViewModel>;
