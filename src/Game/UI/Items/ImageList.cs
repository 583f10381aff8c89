using Quorvel.Platform.Rendering;
using Zentor.UI.Lists;

namespace Zentor.UI.Items;

/// <summary>A list of pictures.</summary>
public sealed class ImageList : ContainerElement<ImageView, Sprite>;
