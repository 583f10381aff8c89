namespace Zentor.Board.Views.Configuration;

/// <summary>The templates of one kind of layer on a cell.</summary>
public sealed class CellBlockerData : ViewTemplates;
