namespace Zentor.UI.Framework.Dialogs;

/// <summary>One page of a dialogue.</summary>
public sealed record DialogPage(string Text);
