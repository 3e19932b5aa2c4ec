/*
 * Checks the objects that stand by or ride with the road: a passing car, the waiting figure,
 * passengers and the taxi's part grids. Each test creates its object from a template in a fresh
 * World, sets properties or calls a method, and reads the result from animator parameters, the
 * scene tree or the sent events. Parameters can be read at once, whereas a change of animator
 * state needs a stepped frame first.
 */
namespace Noctavel.Tests.Ride;

public class RoadsideObjectTests
{
    [Fact]
    public void PassingCarReportsTheEndOfItsDriveOnceAndRemovesItself()
    {
        var w = new World();
        var car = (Car01CR)WorldTemplates.Car01().Create(w.Scene, w.Main);
        car.EventReceiver = w.Main;

        // Stops a tenth of a second before the end to show that nothing is reported early. The
        // following second runs well past it, so a report repeated on later frames would be
        // counted too.
        w.Host.StepSeconds(Car01CR.DRIVE_TIME - 0.1);
        Assert.Equal(0, w.CountSent("IReceiveMainSceneUIEvent.OnWaitingFinished()"));
        w.Host.StepSeconds(1);

        Assert.Equal(1, w.CountSent("IReceiveMainSceneUIEvent.OnWaitingFinished()"));
        Assert.True(car.GameObject.IsDestroyed);
        Assert.Equal(OtherObjectType.Car01, car.OtherObjectType);
    }

    [Fact]
    public void WaitingFigureHopsToEachPlaceShowsAndLeaves()
    {
        var w = new World();
        var figure = WorldTemplates.CustomerOnUI(CharactorType.Hime, SoundCR.SoundType.Talk_Female).Create(w.Scene);
        w.Host.Step();

        figure.Position = CustomerOnUICR.PositionType.Left;
        // Left is written to the animator as 2; the Jump state follows only after the next frame.
        Assert.Equal(2, figure.Animator.GetInteger("Position"));
        w.Host.Step();
        Assert.Equal("Jump", figure.Animator.CurrentState);
        figure.Hide = true;
        Assert.True(figure.Animator.GetBool("Show"));

        // Leaving is delayed: the call raises the Destroy flag, and the object goes once
        // DESTROY_TIME has passed, with 0.1 seconds of margin here.
        figure.DestroySelf();
        Assert.True(figure.Animator.GetBool("Destroy"));
        w.Host.StepSeconds(CustomerOnUICR.DESTROY_TIME + 0.1);
        Assert.True(figure.GameObject.IsDestroyed);
    }

    [Fact]
    public void PassengerNameLooksAndItemsAreItsState()
    {
        var w = new World();
        // The passenger has one item template, of type 1. CreateItem picks by type and puts the
        // item under the passenger; type 2 has no template and gives null.
        var key = new Template<CustomerItemCR>("Key", root => root.AddComponent(new CustomerItemCR { CustomerItemType = (CustomerItemType)1 }));
        var c = WorldTemplates.Customer<CustomerCR>(CharactorType.Genta, g =>
        {
            g.CustomerTitle = "八百屋の";
            g.CustomerName = "ゲンタ";
            g.ItemTemplates.Add(key);
        }).Create(w.Scene);

        c.Emotion = CustomerCR.EmotionType.GakuGakuBuruBuru;
        c.Color = CustomerCR.ColorType.Blue;
        c.AlphaZero = true;
        c.SortingOrder = 12;

        // Title and name are joined with nothing between them, so the title has to bring its own
        // particle.
        Assert.Equal("八百屋のゲンタ", c.CustomerFullName);
        Assert.Equal(1, c.Animator.GetInteger("Emotion"));
        Assert.Equal(1, c.Animator.GetInteger("Color"));
        Assert.True(c.Animator.GetBool("AlpaZero"));
        Assert.Equal(12, c.SpriteRenderer.SortingOrder);
        Assert.Same(c.GameObject, c.CreateItem((CustomerItemType)1).GameObject.Parent);
        Assert.Null(c.CreateItem((CustomerItemType)2));
    }

    [Fact]
    public void CharacterVariantsSetTheirOwnFlags()
    {
        var w = new World();
        var genta = WorldTemplates.Customer<Customer_GentaCR>(CharactorType.Genta).Create(w.Scene);
        var hime = WorldTemplates.Customer<Customer_HimeCR>(CharactorType.Hime).Create(w.Scene);
        var iwata = WorldTemplates.Customer<Customer_IwataCR>(CharactorType.IWata).Create(w.Scene);
        w.Host.Step();

        genta.Genta_Open = true;
        // One call raises two animator flags, both checked below.
        hime.HideSlowly(true);
        iwata.IwataInside();
        w.Host.Step();

        Assert.True(genta.Animator.GetBool("Genta_Open"));
        Assert.True(hime.Animator.GetBool("Hime"));
        Assert.True(hime.Animator.GetBool("Hime_DisapearSlowly"));
        Assert.Equal("IwataInside", iwata.Animator.CurrentState);
        // IwataInside lasts for this time and then passes to IwataInsideNow by itself. The body is
        // kinematic by then, so forces and gravity no longer move it.
        w.Host.StepSeconds(Customer_IwataCR.IWATA_INSIDE_TIME);
        Assert.Equal("IwataInsideNow", iwata.Animator.CurrentState);
        Assert.Equal(RigidbodyType2D.Kinematic, iwata.Rigidbody.BodyType);
    }

    [Fact]
    public void PartGridsGoOnTheirPartsOneShownAtATime()
    {
        var w = new World();
        Template<GridCR> Grid(UpgradeType t) => new("Grid_" + t, root => root.AddComponent(new GridCR { UpgradeType = t }));
        // Tire comes twice on purpose: grids are keyed by part, so the second is logged as a
        // duplicate and three entries remain.
        var grids = new List<Template<GridCR>> { Grid(UpgradeType.Tire), Grid(UpgradeType.Engine), Grid(UpgradeType.Sus), Grid(UpgradeType.Tire) };
        var taxi = WorldTemplates.Taxi(grids: grids).Create(w.Scene);
        w.Host.Step();

        taxi.GridCR.CreateAllGrid();
        taxi.GridCR.ShowGrid(UpgradeType.Engine);

        Assert.True(w.Host.Log.Contains("Grid key depulicated. = Tire"));
        // Where a grid hangs depends on its part: Engine has an object of its own, Sus goes on the
        // front body, and a part without a grid gives null.
        Assert.Same(taxi.GameObject.Find("Engine"), taxi.GridCR.GetTransform(UpgradeType.Engine).Parent);
        Assert.Same(taxi.Body_Front, taxi.GridCR.GetTransform(UpgradeType.Sus).Parent);
        Assert.Null(taxi.GridCR.GetTransform(UpgradeType.Dirty));
        // The values come in the order Tire, Engine, Sus, and only the grid asked for is showing.
        Assert.Equal(new[] { false, true, false }, taxi.GridCR.DicGridNow.Values.Select(g => g.Showing));

        taxi.GridCR.DestroyAllGrid();
        Assert.Empty(taxi.GridCR.DicGridNow);
    }
}
