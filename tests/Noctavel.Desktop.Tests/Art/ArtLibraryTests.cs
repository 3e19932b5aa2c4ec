/*
 * Checks the default art library as a whole: the keys the game's enums lead to have pictures,
 * those pictures hold ink, and pictures meant to differ do differ. Most tests build keys through
 * SignArt, PassengerArt or ArtKey, rasterise them with one shared library and compare raw pixel
 * bytes. Since the expected keys come from the enum values, a new value fails here until it has a
 * picture. The last tests cover the text form of keys.
 */
using Noctavel.Desktop.Art;

namespace Noctavel.Desktop.Tests.Art;

public sealed class ArtLibraryTests
{
    private static readonly ArtLibrary Library = ArtLibrary.CreateDefault();

    /// <summary>
    /// Gives one test case per family, so a failure names its family.
    /// </summary>
    public static TheoryData<string> Families => new(ArtLibrary.CreateDefault().Families);

    [Theory]
    [MemberData(nameof(Families))]
    public void EveryPictureOfAFamilyRasterisesToInkAtTheRequestedSize(string family)
    {
        foreach (var key in Library.KeysOf(family))
        {
            var entry = Library[key];
            // One pixel per unit keeps the run short; the drawing is the same at any scale.
            int w = (int)MathF.Ceiling(entry.Width), h = (int)MathF.Ceiling(entry.Height);

            var image = Library.Rasterise(key, w, h);

            // The pixel array holds four bytes per pixel with no padding between rows.
            Assert.Equal((w, h, w * h * 4), (image.Width, image.Height, image.Pixels.Length));
            // More than a fiftieth of the pixels must be ink: a 64 x 40 picture has 2560, and 2560
            // / 50 rounds down to 51, so it needs at least 52.
            Assert.True(image.CountInk() > w * h / 50, $"{key} is almost empty");
        }
    }

    [Fact]
    public void EveryValueTheGameCanAskForHasAPicture()
    {
        var expected = new List<ArtKey>();
        // Each display needs seven keys: three looks, each with the mouth closed and open, and one
        // blink. NotSet is left out because it needs no face.
        foreach (var display in Enum.GetValues<DisplayType>().Where(d => d != DisplayType.NotSet))
        {
            foreach (var look in new[] { EyePositionType.Center, EyePositionType.Left, EyePositionType.Right })
            {
                expected.Add(SignArt.FaceKey(display, look));
                expected.Add(SignArt.FaceKey(display, look, mouthOpen: true));
            }
            expected.Add(SignArt.FaceKey(display, blink: true));
        }
        // The comparison uses the enum's numeric values, so those below Genta are skipped and a
        // character added after it is required to have pictures.
        foreach (var who in Enum.GetValues<CharactorType>().Where(c => c >= CharactorType.Genta))
        {
            foreach (var variant in PassengerArt.Variants)
            {
                expected.Add(PassengerArt.Key(who, waiting: false, variant));
                expected.Add(PassengerArt.Key(who, waiting: true, variant));
            }
        }
        expected.AddRange(Enum.GetValues<BodyColorType>().SelectMany(c => new[] { ArtKey.Of("taxi.body", c), ArtKey.Of("taxi.roof", c) }));
        expected.AddRange(Enum.GetValues<SeatColorType>().Select(s => ArtKey.Of("taxi.cabin", s)));
        expected.AddRange(Enum.GetValues<DriverHatType>().Select(h => ArtKey.Of("taxi.driver", h)));
        expected.AddRange(Enum.GetValues<ParticleType>().Where(p => p != ParticleType.NotSet).Select(p => ArtKey.Of("particle", p)));
        expected.AddRange(new[] { FukidashiShapeType.Normal, FukidashiShapeType.Hard, FukidashiShapeType.MokuMoku }
            .SelectMany(s => new[] { ArtKey.Of("bubble", s), ArtKey.Of("bubble.tail", s, "up"), ArtKey.Of("bubble.tail", s, "down") }));

        // The predicate picks keys the library lacks, so the assertion fails on the first missing
        // picture.
        Assert.DoesNotContain(expected, k => !Library.TryGet(k, out _));
    }

    [Fact]
    public void NoTwoSignFacesLookTheSame()
    {
        var faces = Enum.GetValues<DisplayType>().Where(d => d != DisplayType.NotSet)
            .Select(d => (Display: d, Pixels: Library.Rasterise(SignArt.FaceKey(d)).Pixels))
            .ToList();

        // Comparing with less-than takes each pair once and never sets a face against itself; the
        // strings name both faces of an identical pair in the failure message.
        var same = from a in faces
                   from b in faces
                   where a.Display < b.Display && a.Pixels.AsSpan().SequenceEqual(b.Pixels)
                   select $"{a.Display}={b.Display}";
        Assert.Empty(same);
    }

    [Theory]
    [InlineData(DisplayType.Normal)]
    [InlineData(DisplayType.Angry)]
    [InlineData(DisplayType.GakuGakuBuruBuru)]
    public void EyesLookBlinkAndTheMouthTalks(DisplayType display)
    {
        // Five frames of one face: plain, looking left, looking right, blinking and mouth open.
        // The loops below compare all ten pairs, so no movement may look like another.
        var frames = new[]
        {
            SignArt.FaceKey(display), SignArt.FaceKey(display, EyePositionType.Left), SignArt.FaceKey(display, EyePositionType.Right),
            SignArt.FaceKey(display, blink: true), SignArt.FaceKey(display, mouthOpen: true),
        }.Select(k => Library.Rasterise(k).Pixels).ToList();

        for (int i = 0; i < frames.Count; i++)
        {
            for (int j = i + 1; j < frames.Count; j++)
            {
                Assert.False(frames[i].AsSpan().SequenceEqual(frames[j]), $"frames {i} and {j} of {display} are identical");
            }
        }
    }

    [Theory]
    [InlineData(CharactorType.Hime, false)]
    [InlineData(CharactorType.Bomb, true)]
    [InlineData(CharactorType.IWata, false)]
    public void ShiveringAndBlueAreVisibleVariants(CharactorType who, bool waiting)
    {
        // The indexes below follow the order of PassengerArt.Variants, which must hold at least
        // three entries.
        var pictures = PassengerArt.Variants.Select(v => Library.Rasterise(PassengerArt.Key(who, waiting, v)).Pixels).ToList();

        Assert.False(pictures[0].AsSpan().SequenceEqual(pictures[1]));
        Assert.False(pictures[0].AsSpan().SequenceEqual(pictures[2]));
        Assert.False(pictures[1].AsSpan().SequenceEqual(pictures[2]));
    }

    [Fact]
    public void PicturesKeepTheirAspectAndAreCentredInAnyBox()
    {
        // A wide box for the square wheel: the wheel stays round in the middle, the sides stay clear.
        var image = Library.Rasterise(new ArtKey("ui.wheel", "normal"), 200, 100);

        // Pixel (10, 50) has its fourth byte at (50 * 200 + 10) * 4 + 3 = 40043. A square fitted
        // into 200 x 100 covers x from 50 to 150, so this point lies in the clear left side.
        Assert.Equal(0, image.Pixels[(50 * 200 + 10) * 4 + 3]);
        // Pixel (100, 50) is the middle of the box; a wheel pushed to one side or not drawn would
        // leave it clear.
        Assert.NotEqual(0, image.Pixels[(50 * 200 + 100) * 4 + 3]);
    }

    [Fact]
    public void RasterisingIsRepeatable()
    {
        var key = PassengerArt.Key(CharactorType.Jane, waiting: true);

        Assert.Equal(Library.Rasterise(key).Pixels, Library.Rasterise(key).Pixels);
    }

    [Theory]
    [InlineData("nope/nothing", 10, 10)]
    [InlineData("ui.wheel/normal", 0, 10)]
    [InlineData("ui.wheel/normal", 10, -1)]
    public void UnknownKeysAndEmptySizesGiveNoPicture(string text, int width, int height)
    {
        // Parsing must succeed first, so that the null below comes from the unknown key or the
        // size and not from a bad text.
        Assert.True(ArtKey.TryParse(text, out var key));

        Assert.Null(Library.Rasterise(key, width, height));
    }

    [Fact]
    public void StretchablePicturesHaveBordersThatFitInside()
    {
        var sliced = Library.Keys.Select(k => Library[k]).Where(e => e.IsStretchable).ToList();

        // These two checks keep the last one from passing on an empty list, since Assert.All
        // accepts a list without items.
        Assert.Contains(sliced, e => e.Key.Family == "bubble");
        Assert.Contains(sliced, e => e.Key.Family == "ui.button");
        // The strict comparison leaves a middle part to stretch: borders of 10 and 10 in a picture
        // 20 wide would fail.
        Assert.All(sliced, e => Assert.True(e.Slice.Left + e.Slice.Right < e.Width && e.Slice.Top + e.Slice.Bottom < e.Height, e.Key.ToString()));
    }

    [Theory]
    [InlineData("sign.face/Angry/center/closed", "sign.face", "Angry/center/closed")]
    [InlineData("taxi.body/Pink", "taxi.body", "Pink")]
    public void KeysReadBackFromTheirText(string text, string family, string name)
    {
        Assert.True(ArtKey.TryParse(text, out var key));
        // Only the first slash separates family from name; later ones stay in the name, as in
        // "Angry/center/closed".
        Assert.Equal(new ArtKey(family, name), key);
        Assert.Equal(text, key.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("plain")]
    [InlineData("/name")]
    [InlineData("family/")]
    public void TextWithoutFamilyAndNameIsNoKey(string text)
    {
        // Null, a missing slash and an empty part on either side of it must give false without an
        // exception.
        Assert.False(ArtKey.TryParse(text, out _));
    }
}
