namespace Noctavel.Desktop.Art;

/// <summary>
/// Every passenger as "passenger/{CharactorType}/{seated|waiting}/{normal|shiver|blue}", plus ゲンタ with his
/// head open as ".../open". Seated pictures are the upper body in the cab, waiting ones the roadside full figure.
/// </summary>
public static class PassengerArt
{
    public const string Family = "passenger";

    public static readonly string[] Variants = ["normal", "shiver", "blue"];

    public static ArtKey Key(CharactorType who, bool waiting, string variant = "normal") =>
        ArtKey.Cached(Family, who, waiting ? "waiting" : "seated", variant);

    public static void Register(ArtLibrary library)
    {
        foreach (var look in PassengerCast.All)
        {
            foreach (bool full in new[] { false, true })
            {
                foreach (var variant in Variants)
                {
                    var pose = new PassengerPose(full, variant == "shiver", variant == "blue");
                    Add(library, look, pose, variant);
                }
                if (look.Who == CharactorType.Genta)
                {
                    Add(library, look, new PassengerPose(full, false, false, Open: true), "open");
                }
            }
        }
    }

    private static void Add(ArtLibrary library, PassengerLook look, PassengerPose pose, string variant)
    {
        var key = ArtKey.Of(Family, look.Who, pose.Full ? "waiting" : "seated", variant);
        library.Add(key.Family, key.Name, PassengerPose.Width, pose.Height, c => PassengerPainter.Draw(c, look, pose));
    }
}
