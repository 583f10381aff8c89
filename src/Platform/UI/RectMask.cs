namespace Quorvel.Platform.UI;

/// <summary>Confines the drawing and hitting of its object's descendants to the object's rectangle.</summary>
public class RectMask : UIComponent;
