namespace Noctavel.Garage;

/// <summary>On the basement shelves, the place number of an equipped figure: "Equipped;" and two digits.</summary>
public class TextDecoNoCR : ScreenMarkerCR
{
    public const string PREFIX = "Equipped;";

    private int no;

    public SimpleTextTypeWriter TextMain { get; set; }

    public int No
    {
        get => no;
        set
        {
            no = value;
            if (TextMain != null)
            {
                TextMain.TargetString = PREFIX + NumberText.TwoDigits(value);
            }
        }
    }

    public void StartWriting() => TextMain?.StartWriting();
}
