/*
 * Checks the taxi's roof and roof dirt art by rasterising it and reading alpha values, with no
 * window involved. AlphaAt turns an art key and a point into one alpha byte, and InArt turns a
 * place in metres on the cab into such a point. Glass has to be partly clear, painted parts fully
 * solid, and dirt on the glass faint. The tests share one static ArtLibrary.
 */
using Noctavel.Desktop.Art;
using Noctavel.Desktop.Drawing.Objects;

namespace Noctavel.Desktop.Tests.Art;

public sealed class TaxiArtTests
{
    private static readonly ArtLibrary Library = ArtLibrary.CreateDefault();

    // One pixel per art unit, so art points index the picture directly.
    private static byte AlphaAt(ArtKey key, float x, float y)
    {
        var image = Library.Rasterise(key, (int)TaxiArt.Width, (int)TaxiArt.Height);
        // Pixels holds four bytes per pixel, row by row, with alpha last: point (239, 85) reads
        // byte (85 * Width + 239) * 4 + 3. Fractions of x and y are dropped.
        return image.Pixels[((int)y * image.Width + (int)x) * 4 + 3];
    }

    // A piece of the cab in the art box, from its place in metres on the front body.
    private static (float X, float Y) InArt(Vector3 local) =>
        (TaxiDrawer.RootInArt.X + local.X * WorldArt.ArtPerMetre, TaxiDrawer.RootInArt.Y - local.Y * WorldArt.ArtPerMetre);

    public static TheoryData<string, float, float> SeenThroughGlass()
    {
        // InArt subtracts the scaled y, because metres count upwards and picture rows count
        // downwards.
        var sign = InArt(WorldTemplates.SIGN_INSIDE_POSITION);
        var driver = TaxiArt.DriverRect;
        return new TheoryData<string, float, float>
        {
            { "the back seat", TaxiArt.BackSeatRect.MidX - 20, 80 },
            { "the driver's face", driver.Left + 50, driver.Top + 44 },
            { "the console sign", sign.X, sign.Y },
        };
    }

    [Theory]
    [MemberData(nameof(SeenThroughGlass))]
    public void TheSolidRoofShowsTheCabinThroughTintedGlass(string what, float x, float y)
    {
        foreach (var body in Enum.GetValues<BodyColorType>())
        {
            byte alpha = AlphaAt(ArtKey.Of("taxi.roof", body), x, y);

            // Zero would mean a hole with no tint, and 200 or more would hide the cabin.
            Assert.True(alpha > 0 && alpha < 200, $"{what} behind the {body} roof: glass alpha {alpha}");
        }
    }

    [Fact]
    public void ThePillarBetweenTheWindowsAndTheRoofAboveThemStaySolid()
    {
        var roof = ArtKey.Of("taxi.roof", BodyColorType.Normal);

        Assert.Equal(255, AlphaAt(roof, 239, 85));
        Assert.Equal(255, AlphaAt(roof, 232, 50));
    }

    [Fact]
    public void RoofDirtIsOnlyAFaintFilmOnTheGlass()
    {
        var image = Library.Rasterise(new ArtKey("taxi.dirt", "roof"), (int)TaxiArt.Width, (int)TaxiArt.Height);
        int heaviest = 0;
        // Inner parts of the rear and front windows.
        foreach (int left in new[] { 190, 250 })
        {
            for (int y = 60; y < 108; y++)
            {
                for (int x = left; x < left + 40; x++)
                {
                    heaviest = Math.Max(heaviest, image.Pixels[(y * image.Width + x) * 4 + 3]);
                }
            }
        }

        // The lower bound of 1 matters too: with no dirt on the glass at all the test fails.
        Assert.InRange(heaviest, 1, 80);
        // The roof's paint still takes proper blots.
        Assert.True(image.Pixels.Where((_, i) => i % 4 == 3).Max() > 120, "the roof paint keeps its dirt");
    }
}
