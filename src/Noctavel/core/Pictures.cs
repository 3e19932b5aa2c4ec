namespace Noctavel.Core;

/// <summary>
/// The names of pictures that depend on who or what is shown. A sprite name is always the key of a picture in the
/// desktop's art library, "family/name" ("ui.panel/dark", "hud.meter/needle"); nothing translates it on the way.
/// </summary>
public static class Pictures
{
    /// <summary>A passenger standing and waiting: the picture of the selection and the records.</summary>
    public static string Passenger(CharactorType who) => $"passenger/{who}/waiting/normal";

    public static string Bubble(FukidashiShapeType shape) => $"bubble/{shape}";

    public static string BubbleTail(FukidashiShapeType shape, bool up) => $"bubble.tail/{shape}/{(up ? "up" : "down")}";

    public static string Figure(FigureType type) => $"figure/{type}";
}
