/*
 * Creates each object in a fresh World, steps the host to chosen moments of a movement and
 * compares positions or animator states there. The moments and expected places come from the
 * objects' own constants, so changing a duration or a height moves the checks with it.
 */
namespace Noctavel.Tests.Ride;

/// <summary>How the world's objects are laid out and move for their drawing: the cab's heading, the garage's parts, the waiting figures.</summary>
public class WorldLayoutTests
{
    [Fact]
    public void TheCabFacesTheWayTheRoadCarriesIt()
    {
        var w = new World();
        var taxi = w.Taxi();
        var road = WorldTemplates.Environment(WorldTemplates.CityDecorations()).Create(w.Scene);
        road.Speed = Constants.NORMAL_SPEED_OF_ANIMATION;
        w.Host.Step();
        float before = road.Roads[0].GameObject.LocalPosition.X;
        w.Host.StepSeconds(0.2);
        Assert.True(road.Roads[0].GameObject.LocalPosition.X < before, "the road runs towards -x under the cab");

        // So the cab drives towards +x: driver, console sign, engine and front tyre are ahead of the back seat.
        float seatFront = WorldTemplates.SIDE_RIGHT_CENTER.X;
        Assert.All(new[] { taxi.Driver, taxi.SignInside.GameObject, taxi.GameObject.Find("Engine"), taxi.GameObject.Find("Tire_Front") },
            o => Assert.True(o.LocalPosition.X > seatFront, o.Name + " ahead of the back seat"));
        Assert.True(CustomerCR.POSITION_DOOR.X > seatFront, "passengers get in from the right and slide left into the seat");
    }

    [Fact]
    public void TheGaragesFrontShutterStartsDownAndRollsUpAsItOpens()
    {
        var w = new World();
        var garage = WorldTemplates.Garage().Create(w.Scene);
        garage.EventReceiver = w.Main;
        w.Host.Step();
        // The shutter is a child object with its own animator, so its state is read there and not
        // from the garage.
        var shutter = garage.GameObject.Find("ShutterFront").GetComponent<Animator>();
        Assert.Equal("On", shutter.CurrentState);

        garage.ShutterFront_Close = false;
        // Half the opening time catches the shutter still rolling; the full time added next makes
        // one and a half, enough to end in Off.
        w.Host.StepSeconds(GarageCR.SHUTTER_OPEN_TIME / 2f);
        Assert.Equal("TurningOff", shutter.CurrentState);
        w.Host.StepSeconds(GarageCR.SHUTTER_OPEN_TIME);
        Assert.Equal("Off", shutter.CurrentState);
    }

    [Theory]
    [InlineData(CustomerOnUICR.PositionType.Left)]
    [InlineData(CustomerOnUICR.PositionType.Center)]
    [InlineData(CustomerOnUICR.PositionType.Right)]
    public void AWaitingFigureWalksToItsPlaceWithAHop(CustomerOnUICR.PositionType position)
    {
        var w = new World();
        // The figure is placed by anchored position, which needs a parent rectangle, so a canvas
        // filling the screen comes first.
        var canvas = w.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        UIBuild.Fill(canvas);
        var figure = WorldTemplates.CustomerOnUI(CharactorType.Anna).Create(w.Scene, canvas);
        var rect = figure.GetComponent<RectTransform>();
        w.Host.Step();

        figure.Position = position;
        // Halfway through the jump the figure is near its highest point, so it must be more than
        // half the hop height above its standing height. A second later it has landed at the x of
        // its slot.
        w.Host.StepSeconds(CustomerOnUICR.JUMP_TIME / 2f);
        Assert.True(rect.AnchoredPosition.Y > CustomerOnUICR.FEET_Y + CustomerOnUICR.HOP_HEIGHT / 2f, "mid-hop");
        w.Host.StepSeconds(1.0);
        Assert.Equal(CustomerOnUICR.SlotX(position), rect.AnchoredPosition.X, 1);
        Assert.Equal(CustomerOnUICR.FEET_Y, rect.AnchoredPosition.Y, 1);
    }
}
