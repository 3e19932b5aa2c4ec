namespace Noctavel.Garage;

/// <summary>Writes a figure's name, shelf name and description into the typewriters of a panel that shows it.</summary>
public static class FigureTexts
{
    public static void Write(FigureCR figure, SimpleTextTypeWriter name, SimpleTextTypeWriter series, SimpleTextTypeWriter description)
    {
        Set(name, figure.FIgureName);
        Set(series, Constants.GetBasementPositionName(figure.BasementPosition));
        Set(description, figure.FigureDescription);
    }

    /// <summary>Sets the text a typewriter will type (none is ignored).</summary>
    public static void Set(SimpleTextTypeWriter writer, string text)
    {
        if (writer != null)
        {
            writer.TargetString = text ?? "";
        }
    }
}
