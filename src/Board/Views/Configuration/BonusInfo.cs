namespace Zentor.Board.Views.Configuration;

/// <summary>The templates of one kind of bonus.</summary>
public sealed class BonusInfo : ViewTemplates;
