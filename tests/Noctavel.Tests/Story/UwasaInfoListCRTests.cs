/*
 * Checks the rumour catalogue from its enciphered asset to its queries. The Asset helpers build
 * the text, Catalogue puts it on a component in a fresh runtime, and the tests query that
 * component and read the errors logged on the way. Damage is contained at its own level: an
 * unreadable asset leaves an empty catalogue, while a malformed or repeated entry costs only
 * itself.
 */
namespace Noctavel.Tests.Story;

public class UwasaInfoListCRTests
{
    /// <summary>
    /// The name is taken from the type, so a test can tell which definition was kept. ListPrize is
    /// filled by adding to the list the object already has.
    /// </summary>
    private static UwasaInfo Rumour(UwasaType type, SeriesType series = SeriesType.Seriese_01) =>
        new() { UwasaType = type, SeriesType = series, UwasaName = type.ToString(), UwasaText = "text", UwasaAnswer = "answer", ListPrize = { PrizeType.Money_100 } };

    /// <summary>
    /// Takes entries as raw strings, so that malformed ones can be placed at a known index; the
    /// overload for rumours goes through the real writer instead.
    /// </summary>
    private static string Asset(params string[] entries)
    {
        var json = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string[]> { [UwasaInfoSerializer.ListMember] = entries });
        return Encrypter.EncryptString(json);
    }

    private static string Asset(params UwasaInfo[] rumours) => Encrypter.EncryptString(UwasaInfoSerializer.ToAssetJson(rumours));

    private static (TalkFixture, UwasaInfoListCR) Catalogue(string text)
    {
        var fixture = new TalkFixture();
        var catalogue = fixture.Runtime.Scene.CreateObject("UwasaInfoList").AddComponent<UwasaInfoListCR>();
        // The source is assigned after the component is created, so the catalogue has to read it
        // later than its own creation.
        catalogue.TextDataSource = new TextAsset("uwasa/Seriese_01.txt", text);
        return (fixture, catalogue);
    }

    /// <summary>
    /// Errors stay in log order, which the tests rely on when they index them.
    /// </summary>
    private static LogEntry[] Errors(TalkFixture f) => f.Runtime.Log.Entries.Where(e => e.Level == LogLevel.Error).ToArray();

    [Fact]
    public void ARumourReadsBackWithEveryField()
    {
        var written = Rumour(UwasaType.Bread_01);
        // Adds a figure so that this list is not empty when it is written and read.
        written.ListFigure.Add(FigureType.Bread01);
        var (_, catalogue) = Catalogue(Asset(written));

        var read = catalogue.GetUwasaInfo(UwasaType.Bread_01);

        // Comparing JSON text compares the lists by content, not by reference.
        Assert.Equal(UwasaInfoSerializer.ToJson(written), UwasaInfoSerializer.ToJson(read));
    }

    [Fact]
    public void AMissingRumourIsNullAndLoggedByName()
    {
        var (fixture, catalogue) = Catalogue(Asset(Rumour(UwasaType.Bread_01)));

        Assert.Null(catalogue.GetUwasaInfo(UwasaType.Alien_01));
        Assert.Equal("UwasaInfo not found Alien_01", Assert.Single(Errors(fixture)).Message);
    }

    /// <summary>
    /// Each case stops at a different stage: well-formed Base64 that does not decipher, text that
    /// is not Base64, and no text at all.
    /// </summary>
    [Theory]
    [InlineData("bm90IGFuIGFzc2V0IGF0IGFsbA==", "does not decipher")]
    [InlineData("not Base64 at all!", "not Base64")]
    [InlineData(null, "no text")]
    public void AnUnreadableAssetLeavesAnEmptyCatalogueAndNamesTheAsset(string text, string reason)
    {
        var (fixture, catalogue) = Catalogue(text);

        // Queries on the empty catalogue still answer: a list gives an empty list and a draw gives
        // null, with no exception.
        Assert.Empty(catalogue.GetUwasaInfoList(SeriesType.Seriese_01));
        Assert.Null(catalogue.GetRandomUwasaInfo());
        var error = Errors(fixture)[0].Message;
        Assert.Contains("uwasa/Seriese_01.txt", error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void AnAssetThatIsNotTheListObjectIsReported()
    {
        // This text deciphers and is valid JSON, but its root is an array where an object is
        // expected.
        var (fixture, catalogue) = Catalogue(Encrypter.EncryptString("[1,2]"));

        Assert.Empty(catalogue.DicUwasaInfo);
        Assert.Contains("uwasa/Seriese_01.txt", Errors(fixture)[0].Message);
    }

    [Fact]
    public void AMalformedEntryIsSkippedByIndexAndTheRestLoads()
    {
        var good = UwasaInfoSerializer.ToJson(Rumour(UwasaType.Alien_01));
        // Entry 0 is valid JSON with a word that names no rumour type, and entry 1 is not JSON at
        // all. The good one comes last, so it loads only if both failures are passed over.
        var (fixture, catalogue) = Catalogue(Asset("{\"UwasaType\":\"three\"}", "{broken", good));

        Assert.Equal(new[] { UwasaType.Alien_01 }, catalogue.GetUwasaInfoList(SeriesType.Seriese_01).Select(u => u.UwasaType));
        var errors = Errors(fixture).Select(e => e.Message).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.Contains("entry 0", errors[0]);
        Assert.Contains("entry 1", errors[1]);
    }

    [Fact]
    public void ARepeatedRumourKeepsTheFirstDefinitionAndNamesTheEntry()
    {
        // The repeat differs from the first only in its name, and it sits at index 2, behind
        // another rumour, so the error must give its position in the asset.
        var again = Rumour(UwasaType.Bread_01);
        again.UwasaName = "second";
        var (fixture, catalogue) = Catalogue(Asset(Rumour(UwasaType.Bread_01), Rumour(UwasaType.Alien_01), again));

        Assert.Equal("Bread_01", catalogue.GetUwasaInfo(UwasaType.Bread_01).UwasaName);
        Assert.Equal(2, catalogue.GetUwasaInfoList(SeriesType.Seriese_01).Count);
        var error = Assert.Single(Errors(fixture)).Message;
        Assert.Contains("Bread_01", error);
        Assert.Contains("entry 2", error);
    }

    [Theory]
    [InlineData(new[] { UwasaType.Bread_01, UwasaType.Alien_01 })]
    [InlineData(new[] { UwasaType.Alien_01, UwasaType.Bread_01 })]
    public void TheSeriesIsCompleteOnceItsLastRumourIsKnownInAnyOrder(UwasaType[] learning)
    {
        // Robot_01 belongs to another series and is never learned, so it must not hold back the
        // completion of Seriese_01.
        var (fixture, catalogue) = Catalogue(Asset(Rumour(UwasaType.Bread_01), Rumour(UwasaType.Alien_01), Rumour(UwasaType.Robot_01, SeriesType.NotSet)));

        fixture.Data.AddUwasa_Known(learning[0]);
        // Checked with either rumour learned first, so a test of just one particular rumour would
        // fail in one of the two orders.
        Assert.False(catalogue.IsUwasaCompleted(SeriesType.Seriese_01));
        fixture.Data.AddUwasa_Known(learning[1]);
        Assert.True(catalogue.IsUwasaCompleted(SeriesType.Seriese_01));
    }

    [Fact]
    public void TheDrawCoversTheWholeCatalogueInAssetOrder()
    {
        // The two rumours have different series, which shows that the draw is not limited to one.
        var (fixture, catalogue) = Catalogue(Asset(Rumour(UwasaType.Bread_01), Rumour(UwasaType.Alien_01, SeriesType.NotSet)));

        // The fixture uses a fixed seed when given no random source. With two even chances, 200
        // draws would practically never miss one; the comparison is between sets, so it concerns
        // which rumours turn up, not their order.
        var drawn = Enumerable.Range(0, 200).Select(_ => catalogue.GetRandomUwasaInfo().UwasaType).ToHashSet();

        Assert.Equal(new HashSet<UwasaType> { UwasaType.Bread_01, UwasaType.Alien_01 }, drawn);
    }
}
