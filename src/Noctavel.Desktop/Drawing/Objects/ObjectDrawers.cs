namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Puts the game objects' drawers into a <see cref="SceneRenderer"/>: taxi, roof sign, passengers, sky and
/// skyline, road pieces, roadside pieces, the garage, upgrade grids, the passing car, sparkles and effects in the world; on the interface the steering
/// wheel and its cursors, the speed needle, the waiting figures and the game-over shutter. Each registration also gives the
/// world layer (what stands behind what regardless of the sorting orders the game hands out) and the plain sprites
/// the drawer draws itself; an interface image whose look a component decides (a cursor, the wheel) is registered
/// by that component's type.
/// </summary>
public static class ObjectDrawers
{
    public enum Layer
    {
        Sky = 0,
        Road = 1,
        Roadside = 2,
        Garage = 3,
        PassingCar = 4,
        Outside = 5,
        Taxi = 6,
        RoofSign = 7,
        Front = 8,
        Effects = 9,

        /// <summary>Drawn after the interface, over every panel.</summary>
        OverInterface = SceneRenderer.OverInterfaceLayer,
    }

    public static SceneRenderer Register(SceneRenderer renderer)
    {
        // Each kind of object: its drawer, its world layer, and the plain sprites its drawer draws itself.
        renderer.World
            .Add(new WorldSpriteDrawer(renderer.World))
            .Add(new TaxiDrawer(), (int)Layer.Taxi)
            .Claim<TaxiYogoreCR>(SpriteClaim.Children)
            .Add(new SignDrawer(), (int)Layer.RoofSign)
            .Add(new CustomerDrawer(), (int)Layer.Outside, SpriteClaim.Object)
            .Add(new EnvironmentDrawer(), (int)Layer.Sky)
            .Add(new RoadDrawer(), (int)Layer.Road, SpriteClaim.Object)
            .Add(new Car01Drawer(), (int)Layer.PassingCar, SpriteClaim.Object)
            .Add(new ParticleDrawer(), (int)Layer.Effects)
            .Add(new KiraKiraDrawer(), (int)Layer.Effects)
            .Add(new GarageDrawer(), (int)Layer.Garage, SpriteClaim.Object)
            .Add(new GridDrawer(), (int)Layer.Effects, SpriteClaim.Object)
            .Add(new FigureDrawer(), claims: SpriteClaim.Subtree)
            .Add(new BasementDrawer(), (int)Layer.Front);
        // Interface images whose look a component decides, before the plain image drawer.
        renderer.Interface
            .AddLook(new CursorDrawer())
            .AddLook(new WaitingFigureDrawer())
            .AddLook(new ShutterPanelDrawer())
            .AddLook(new WheelDrawer(), LookOwner.Parent)
            .AddLook(new NeedleDrawer(), LookOwner.Parent)
            .Add(new UpgradeLineDrawer());
        renderer.Cover = ImageCover.Cover;
        return renderer;
    }
}
