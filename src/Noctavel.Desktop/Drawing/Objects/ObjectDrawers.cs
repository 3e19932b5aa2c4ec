namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Puts the game objects' drawers into a <see cref="SceneRenderer"/>: taxi, roof sign, passengers, sky and
/// skyline, road pieces, roadside pieces, the passing car and effects in the world; images with the game's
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
        PassingCar = 3,
        Outside = 4,
        Taxi = 5,
        RoofSign = 6,
        Front = 7,
        Effects = 8,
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
            .Add(new ParticleDrawer());
        renderer.Interface.Add(new GameImageDrawer());
        renderer.Interface.Add(new UpgradeLineDrawer());
        renderer.WorldLayer = c => (int)LayerOf(c);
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
        SpriteRenderer s when WorldSpriteDrawer.IsFront(s) => Layer.Front,
        SpriteRenderer s when s.GameObject.Parent?.GetComponent<EnvironmentItemsCR>() != null => Layer.Roadside,
        _ => Layer.Outside,
    };
}
