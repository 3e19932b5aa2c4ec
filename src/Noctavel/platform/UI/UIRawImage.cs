namespace Noctavel.Platform;

/// <summary>
/// A picture on the canvas that is not in the art library (a downloaded icon), drawn whole into its rectangle.
/// Without a picture (or one that cannot be decoded) the drawer shows a plain placeholder. Takes no touches.
/// </summary>
public sealed class UIRawImage : UIElement
{
    public override bool RaycastTarget { get; set; }

    public RawPicture Picture { get; set; }
}
