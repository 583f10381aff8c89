namespace Zentor.UI.Framework.Dialogs;

/// <summary>One page of a dialogue.</summary>
/// <remarks>Dormant: it has only its text, and nothing shows it yet.</remarks>
public sealed record DialogPage(string Text);
