namespace Noctavel.Screens;

/// <summary>Steps its picture through a list of sprites, one per call of its animation, wrapping at the end.</summary>
public class ImageRandomChanger : Component
{
    public UIImage Image { get; set; }

    public List<string> ListSprite { get; } = new();

    public int Index { get; private set; }

    public void AddSprite(string sprite) => ListSprite.Add(sprite);

    public void OnChangeImage()
    {
        if (ListSprite.Count == 0)
        {
            return;
        }
        Index = (Index + 1) % ListSprite.Count;
        var image = Image ?? GetComponent<UIImage>();
        if (image != null)
        {
            image.Sprite = ListSprite[Index];
        }
    }
}
