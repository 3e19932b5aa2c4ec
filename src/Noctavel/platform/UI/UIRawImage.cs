namespace Noctavel.Platform;

/// <summary>
/// A picture on the canvas that is not in the art library (a downloaded icon), drawn whole into its rectangle
/// with point filtering. Without a picture it draws a plain rectangle of its colour. Takes no touches.
/// </summary>
public sealed class UIRawImage : UIElement
{
    public override bool RaycastTarget { get; set; }

    public RawPicture Picture { get; set; }
}
