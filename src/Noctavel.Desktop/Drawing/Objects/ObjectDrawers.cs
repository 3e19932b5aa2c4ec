namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Puts the game objects' drawers into a <see cref="SceneRenderer"/>: taxi, roof sign, passengers, sky and
/// skyline, road pieces, roadside pieces, the garage, upgrade grids, the passing car, sparkles and effects in the world; images with the game's
/// art (bubbles, panels, the steering wheel and its cursors) on the interface. Also sets the world layers:
/// what stands behind what regardless of the sorting orders the game hands out.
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
    }

    public static SceneRenderer Register(SceneRenderer renderer)
    {
        renderer.World
            .Add(new WorldSpriteDrawer())
            .Add(new TaxiDrawer())
            .Add(new SignDrawer())
            .Add(new CustomerDrawer())
            .Add(new EnvironmentDrawer())
            .Add(new RoadDrawer())
            .Add(new Car01Drawer())
            .Add(new ParticleDrawer())
            .Add(new KiraKiraDrawer())
            .Add(new GarageDrawer())
            .Add(new GridDrawer())
            .Add(new FigureDrawer())
            .Add(new BasementDrawer());
        renderer.Interface.Add(new GameImageDrawer());
        renderer.Interface.Add(new UpgradeLineDrawer());
        renderer.WorldLayer = c => (int)LayerOf(c);
        renderer.Cover = GameImageDrawer.Cover;
        renderer.OverInterface = c => c is FigureCR figure && figure.SortingLayerName == FigureCR.SortingLayerName_OverUI;
        return renderer;
    }

    public static Layer LayerOf(Component component) => component switch
    {
        EnvironmentCR => Layer.Sky,
        RoadCR => Layer.Road,
        Car01CR => Layer.PassingCar,
        TaxiCR => Layer.Taxi,
        SignOutSideCR => Layer.RoofSign,
        ParticleCR => Layer.Effects,
        KiraKiraCR => Layer.Effects,
        GridCR => Layer.Effects,
        GarageCR => Layer.Garage,
        BasementCR => Layer.Front,
        FigureCR => Layer.Effects,
        SpriteRenderer s when GarageDrawer.IsFront(s) => Layer.Front,
        SpriteRenderer s when WorldSpriteDrawer.IsFront(s) => Layer.Front,
        SpriteRenderer s when s.GameObject.Parent?.GetComponent<EnvironmentItemsCR>() != null => Layer.Roadside,
        _ => Layer.Outside,
    };
}
