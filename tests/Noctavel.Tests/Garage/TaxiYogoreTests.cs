namespace Noctavel.Tests.Garage;

/// <summary>The taxi's dirt pictures and the sparkle run of a spotless taxi.</summary>
public class TaxiYogoreTests
{
    private sealed class Fixture
    {
        public readonly HeadlessHost Host = new();
        public readonly TaxiYogoreCR Dirt;
        public readonly SpriteRenderer Body;
        public readonly SpriteRenderer Roof;

        public Fixture(int sparkles = 0)
        {
            // The component sits on the taxi object itself here, so sparkles become direct
            // children of the object SparkleCount looks at. Sprites and templates are added before
            // the first frame runs.
            var taxi = Host.Scene.CreateObject("Taxi");
            Dirt = taxi.AddComponent(new TaxiYogoreCR { Taxi = taxi });
            Body = taxi.CreateChild("DirtBody").AddComponent(new SpriteRenderer { Color = new Vector4(0.4f, 0.3f, 0.2f, 1f) });
            Roof = taxi.CreateChild("DirtRoof").AddComponent<SpriteRenderer>();
            Dirt.DirtImages_Body.Add(Body);
            Dirt.DirtImages_Roof.Add(Roof);
            for (int i = 0; i < sparkles; i++)
            {
                Dirt.TemplateKiraKiras.Add(new Template<Component>("KiraKira" + i, root => root.AddComponent<SpriteRenderer>()));
            }
            Host.Step();
        }

        public int SparkleCount => Dirt.GameObject.Children.Count(c => c.Name.StartsWith("KiraKira"));
    }

    /// <summary>
    /// Alpha falls linearly from 1 at level 0 to 0 at level 200: level 150 gives 1 - 150/200 =
    /// 0.25. The red channel check shows that only alpha is overwritten.
    /// </summary>
    [Theory]
    [InlineData(150, 0.25f)]
    [InlineData(0, 1f)]
    [InlineData(200, 0f)]
    public void DirtFadesAsCleanlinessRisesAndKeepsItsColour(int level, float alpha)
    {
        var f = new Fixture();
        f.Dirt.BeautifulLevel = level;
        Assert.Equal(alpha, f.Body.Alpha, 4);
        Assert.Equal(alpha, f.Roof.Alpha, 4);
        Assert.Equal(0.4f, f.Body.Color.X, 4);
    }

    [Fact]
    public void ASeeThroughRoofHidesTheRoofDirtAndTheSolidRoofFollowsTheBody()
    {
        var f = new Fixture();
        f.Dirt.BeautifulLevel = 100;
        f.Dirt.AlphaInside = TaxiAlphaInsideType.RoofSkel;
        Assert.Equal(0f, f.Roof.Alpha);
        f.Dirt.AlphaInside = TaxiAlphaInsideType.Nothing;
        Assert.Equal(0.5f, f.Roof.Alpha, 4);
    }

    [Fact]
    public void ASpotlessTaxiSparklesOnceThenRestsBeforeAnotherRun()
    {
        var f = new Fixture(sparkles: 3);
        f.Dirt.BeautifulLevel = 200;
        f.Host.StepSeconds(0.5f);
        Assert.Equal(3, f.SparkleCount);
        Assert.True(f.Dirt.NowKirakira);

        // Assigning the same level again still reaches the sparkle logic; the count stays at 3
        // because a run is in progress.
        f.Dirt.BeautifulLevel = 200;
        f.Host.StepSeconds(0.5f);
        Assert.Equal(3, f.SparkleCount);

        f.Host.StepSeconds(TaxiYogoreCR.KIRAKIRA_REST);
        Assert.False(f.Dirt.NowKirakira);
        f.Dirt.BeautifulLevel = 200;
        f.Host.StepSeconds(0.5f);
        // These templates carry only a sprite and nothing that removes them, so the first run's
        // three objects are still there and the second run brings the count to 6.
        Assert.Equal(6, f.SparkleCount);
    }
}

/// <summary>The taxi as the world builds it carries its dirt drawing on a child object.</summary>
public class TaxiDirtOnTheTaxiTests
{
    private static (HeadlessHost Host, TaxiCR Taxi, TaxiYogoreCR Dirt) NewTaxi()
    {
        var host = new HeadlessHost();
        var taxi = WorldTemplates.Taxi().Create(host.Scene);
        taxi.SavedDirtyLevel = () => 100;
        host.Step();
        return (host, taxi, (TaxiYogoreCR)taxi.YogoreCR);
    }

    [Fact]
    public void TheDirtDrawingIsAChildOfTheTaxiAndFollowsItsCleanlinessAndRoof()
    {
        var (_, taxi, dirt) = NewTaxi();
        Assert.NotNull(dirt);
        Assert.NotSame(taxi.GameObject, dirt.GameObject);
        Assert.Same(taxi.GameObject, dirt.Taxi);
        Assert.True(dirt.GameObject.IsDescendantOf(taxi.GameObject));
        Assert.NotEmpty(dirt.DirtImages_Body);
        Assert.NotEmpty(dirt.DirtImages_Roof);
        Assert.All(dirt.DirtImages_Body.Concat(dirt.DirtImages_Roof), i => Assert.Equal(0f, i.Alpha));

        // The saved level stays at 100 while 150 is set directly, which lets the next steps tell
        // the two sources apart.
        taxi.BeautifulLevel = 150;
        Assert.All(dirt.DirtImages_Body.Concat(dirt.DirtImages_Roof), i => Assert.Equal(0.25f, i.Alpha, 4));

        taxi.AlphaInside = TaxiAlphaInsideType.RoofSkel;
        Assert.All(dirt.DirtImages_Roof, i => Assert.Equal(0f, i.Alpha));
        // Changing the roof mode takes the level from SavedDirtyLevel again: 1 - 100/200 = 0.5,
        // not the 0.25 of the level set above.
        Assert.All(dirt.DirtImages_Body, i => Assert.Equal(0.5f, i.Alpha, 4));
        taxi.AlphaInside = TaxiAlphaInsideType.Nothing;
        Assert.All(dirt.DirtImages_Roof, i => Assert.Equal(0.5f, i.Alpha, 4));
    }

    [Fact]
    public void ASpotlessTaxisSparklesTwinkleOnTheTaxiAndGoAway()
    {
        var (host, taxi, dirt) = NewTaxi();
        // Objects marked for destruction can still be listed as children, so they are left out of
        // the count.
        int Sparkles() => taxi.GameObject.Children.Count(c => c.GetComponent<KiraKiraCR>() != null && !c.IsMarkedForDestroy);

        taxi.BeautifulLevel = Constants.MAX_UPGRADE_LEVEL;
        host.Step();
        Assert.Equal(1, Sparkles());
        // Sparkles start one after another, so one interval per template gives the whole run time
        // to start; the last wait then outlasts a single sparkle's shine.
        host.StepSeconds(TaxiYogoreCR.KIRAKIRA_INTERVAL * dirt.TemplateKiraKiras.Count);
        Assert.True(Sparkles() >= 2, "several sparkles twinkle together");
        host.StepSeconds(KiraKiraCR.SHINE_TIME + 0.1f);
        Assert.Equal(0, Sparkles());
    }
}
