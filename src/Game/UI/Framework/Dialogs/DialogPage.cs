namespace Zentor.UI.Framework.Dialogs;

/// <summary>One page of a dialogue: what the bubble types out before the next tap.</summary>
public sealed record DialogPage(string Text);
