using Quorvel.DebugMenu.Utility;

namespace Zentor.UI.Texts;

/// <summary>Keeps its rectangle as large as a label's text, within limits: the game's name for the same fit.</summary>
public class TextSizer : TextFitter;
