namespace Noctavel.Garage;

/// <summary>Writes a figure's name, shelf name and description into the typewriters of a panel that shows it.</summary>
public static class FigureTexts
{
    /// <summary>Writes the figure's texts and returns true; none leaves the texts as they were and returns false.</summary>
    public static bool Show(FigureCR figure, SimpleTextTypeWriter name, SimpleTextTypeWriter series, SimpleTextTypeWriter description)
    {
        if (figure == null)
        {
            return false;
        }
        Set(name, figure.FIgureName);
        Set(series, Constants.GetBasementPositionName(figure.BasementPosition));
        Set(description, figure.FigureDescription);
        return true;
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
