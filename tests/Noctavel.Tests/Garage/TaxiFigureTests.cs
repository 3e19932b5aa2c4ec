/*
 * Checks that TaxiFigureManager builds the console's figures from the saved equipped list, and
 * what it does with a place or a template it lacks. Most tests open a FigureScene, passing a
 * callback that edits the save, and then read the manager's figure set back. In that set the index
 * is the place number, an empty place is null, and a free figure comes after the places. The last
 * tests push the figures, first through AddForce and then through the taxi's own swerve animation,
 * and follow the velocity of the heads.
 */
namespace Noctavel.Tests.Figures;

/// <summary>The figures standing on the taxi's console, rebuilt from the saved equipped list.</summary>
public class TaxiFigureTests
{
    /// <summary>
    /// Place 1 stays unfilled, so the saved list has a gap. A manager that packed the figures to
    /// the front would put Hime on place 1 and fail.
    /// </summary>
    private static void EquipGentaAndHime(DataCR d)
    {
        FigureScene.Own(d, FigureType.Genta, FigureType.Hime);
        d.SetFigure_Equiped(FigureType.Genta, 0);
        d.SetFigure_Equiped(FigureType.Hime, 2);
    }

    /// <summary>
    /// Expected types go by place index, and places past the end of the array must be empty:
    /// passing only Genta also demands null on place 1 and up. The count check rules out use while
    /// a free figure stands, as that adds an entry beyond the places.
    /// </summary>
    private static void AssertStanding(TaxiFigureManager manager, params FigureType[] expected)
    {
        var set = manager.GetListFigureSet();
        Assert.Equal(manager.ListFigurePositions.Count, set.Count);
        for (int i = 0; i < set.Count; i++)
        {
            var want = i < expected.Length ? expected[i] : FigureType.Nothing;
            if (want == FigureType.Nothing)
            {
                Assert.Null(set[i]);
                continue;
            }
            Assert.Equal(want, set[i].FigureType);
            Assert.Equal(manager.ListFigurePositions[i].Position, set[i].GameObject.Position);
            Assert.Same(manager.Taxi_Console, set[i].GameObject.Parent);
        }
    }

    [Fact]
    public void TheSavedEquippedFiguresStandOnTheirPlacesAndAgainAfterAReload()
    {
        var host = new HeadlessHost();
        // The save is filled before the scene loads, because nothing later in this test asks the
        // manager to load its figures.
        EquipGentaAndHime(host.Runtime.Singleton<DataCR>());
        host.Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build).Step(2);
        var manager = ((MainSceneCR)host.Runtime.SceneRoot).Param.Taxi.GetComponent<TaxiFigureManager>();
        AssertStanding(manager, FigureType.Genta, FigureType.Nothing, FigureType.Hime);

        host.Runtime.ReloadScene();
        host.Step(3);
        // The reload builds a new manager, so it has to be fetched again through the new scene
        // root.
        var rebuilt = ((MainSceneCR)host.Runtime.SceneRoot).Param.Taxi.GetComponent<TaxiFigureManager>();
        Assert.NotSame(manager, rebuilt);
        AssertStanding(rebuilt, FigureType.Genta, FigureType.Nothing, FigureType.Hime);
        // Counted over the whole scene, so a figure left over from before the reload would make it
        // more than two.
        Assert.Equal(2, host.Scene.FindComponents<FigureCR>().Count());
    }

    [Fact]
    public void LoadFigureReplacesEveryFigureWithTheSavedOnes()
    {
        var s = new FigureScene(EquipGentaAndHime);
        // ToList takes the references before LoadFigure runs, as a lazy query could pick up the
        // new figures instead. Anna is added afterwards and is not in this list; the single figure
        // counted at the end proves that she went too.
        var old = s.Manager.GetListFigureSet().Where(f => f != null).ToList();
        s.Manager.AddFigureFree(FigureType.Anna);
        s.Data.SetFigure_Equiped(new List<FigureType> { FigureType.Nothing, FigureType.Hime });
        s.Manager.LoadFigure();
        s.Host.Step();
        Assert.All(old, f => Assert.True(f.IsDestroyed));
        AssertStanding(s.Manager, FigureType.Nothing, FigureType.Hime);
        Assert.Single(s.Host.Scene.FindComponents<FigureCR>());
    }

    [Fact]
    public void APlaceBeyondTheConsoleIsLoggedAndSkipped()
    {
        var s = new FigureScene(d =>
        {
            d.SetFigure_Equiped(FigureType.Genta, 0);
            d.SetFigure_Equiped(FigureType.Hime, 7);
        });
        // The logged text is the constant with the place index appended, here 7, at the plain Log
        // level.
        Assert.True(s.Host.Log.Contains(TaxiFigureManager.LOG_OUT_OF_RANGE + 7, LogLevel.Log));
        AssertStanding(s.Manager, FigureType.Genta);
    }

    [Fact]
    public void AFigureWithoutATemplateIsLoggedWithItsTypeAndSkipped()
    {
        var host = new HeadlessHost();
        // The manager is never handed this list; the last assertion shows that it found the object
        // by itself.
        var list = host.Scene.CreateObject("CustomerList").AddComponent<CustomerListCR>();
        var taxi = host.Scene.CreateObject("Taxi");
        var manager = FigureTemplates.AddConsole(taxi, taxi.CreateChild("Body_Front"));
        host.Step();
        Assert.Null(manager.AddFigure(FigureType.Kuma, 0));
        Assert.Null(manager.AddFigureFree(FigureType.Kuma));
        // Both ways of adding write the same text, so two entries mean that each call logged once.
        Assert.Equal(2, host.Log.Count(TaxiFigureManager.LOG_NO_TEMPLATE + FigureType.Kuma));
        Assert.Same(list, manager.CustomerList);
    }

    [Fact]
    public void AFreeFigureStandsAtTheFreePositionAfterThePlaces()
    {
        var s = new FigureScene();
        var figure = s.Manager.AddFigureFree(FigureType.Anna);
        var set = s.Manager.GetListFigureSet();
        Assert.Equal(s.Manager.ListFigurePositions.Count + 1, set.Count);
        Assert.Same(figure, set[^1]);
        Assert.Equal(s.Manager.FigureFreePosition, figure.GameObject.Position);
        Assert.Same(s.Manager.Taxi_Console, figure.GameObject.Parent);
    }

    /// <summary>
    /// Each row gives the size of the push sideways and its exact value upwards. The cast 5 is no
    /// named force type and must give no push at all.
    /// </summary>
    [Theory]
    [InlineData(TaxiFigureManager.ForceType.Small, 10f, 30f)]
    [InlineData(TaxiFigureManager.ForceType.Big, 50f, 40f)]
    [InlineData((TaxiFigureManager.ForceType)5, 0f, 0f)]
    public void ForcesPushEitherWaySidewaysButAlwaysTheSameUpwards(TaxiFigureManager.ForceType type, float x, float y)
    {
        var s = new FigureScene();
        // The sideways sign varies from call to call, so one draw proves little. If both signs are
        // equally likely, 40 draws all fall on one side about twice in a trillion runs.
        var forces = Enumerable.Range(0, 40).Select(_ => s.Manager.GetForce(type)).ToList();
        Assert.All(forces, f => Assert.True(MathF.Abs(f.X) == x && f.Y == y, f.ToString()));
        if (x != 0f)
        {
            Assert.Contains(forces, f => f.X > 0f);
            Assert.Contains(forces, f => f.X < 0f);
        }
    }

    [Fact]
    public void AddForceGivesEveryPlacedFigureTheSamePushAndTheHeadSpringsBack()
    {
        var s = new FigureScene(EquipGentaAndHime);
        var heads = s.Manager.GetListFigureSet().Where(f => f != null).Select(f => f.PhysicsHead).ToList();
        // The rest positions are read before the push. They are local to the parent, so movement
        // of the taxi itself does not count.
        var rest = heads.Select(h => h.GameObject.LocalPosition).ToList();
        s.Manager.AddForce(TaxiFigureManager.ForceType.Big);
        s.Host.Step(3);
        Assert.All(heads, h => Assert.NotEqual(Vector2.Zero, h.Velocity));
        // Equal signs show one push shared by the figures rather than a direction drawn for each.
        Assert.Equal(MathF.Sign(heads[0].Velocity.X), MathF.Sign(heads[1].Velocity.X));
        s.Host.StepSeconds(3);
        for (int i = 0; i < heads.Count; i++)
        {
            Assert.True(Vector3.Distance(rest[i], heads[i].GameObject.LocalPosition) < 0.01f, "head back at rest");
        }
    }

    [Fact]
    public void TheFiguresWobbleTogetherWhenTheTaxiSwerves()
    {
        var s = new FigureScene(EquipGentaAndHime);
        var heads = s.Manager.GetListFigureSet().Where(f => f != null).Select(f => f.PhysicsHead).ToList();
        // A second of rest comes first, so the speed measured after the trigger, over 0.1 against
        // under 0.01 here, can only come from the swerve.
        s.Host.StepSeconds(1);
        Assert.All(heads, h => Assert.True(h.Velocity.Length() < 0.01f));
        s.Garage.Param.Taxi.Animator.SetTrigger("AbruptSteering");
        s.Host.Step(3);
        Assert.All(heads, h => Assert.True(h.Velocity.Length() > 0.1f, h.Velocity.ToString()));
        Assert.Equal(MathF.Sign(heads[0].Velocity.X), MathF.Sign(heads[1].Velocity.X));
    }
}
