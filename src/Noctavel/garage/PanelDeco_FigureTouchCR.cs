namespace Noctavel.Garage;

/// <summary>
/// The figure decoration's finger: a touch that begins on a figure picks it up (selected, drawn just below the
/// panels, released from its place), moving drags it with the offset it was grabbed at, and lifting the finger
/// near a marker stands it on that place.
/// </summary>
public class PanelDeco_FigureTouchCR : PanelBaseCR
{
    public PanelDeco_FigureCR PanelDeco { get; set; }

    /// <summary>The figure being dragged, or none.</summary>
    public FigureCR FigureTouch { get; private set; }

    /// <summary>Figure position minus touch position when the drag began.</summary>
    public Vector3 TouchOffset { get; private set; }

    protected internal override void Awake()
    {
        // The decoration panel shows and hides; this part only listens.
        ShowOnAwake = false;
        base.Awake();
    }

    protected internal override void Update()
    {
        if (PanelDeco == null || !PanelDeco.IsShowing)
        {
            FigureTouch = null;
            return;
        }
        switch (Runtime.Input.Phase)
        {
            case TouchInfo.Began:
                Began();
                break;
            case TouchInfo.Moved:
                if (FigureTouch != null && !FigureTouch.IsDestroyed && TouchWorld() is { } world)
                {
                    var z = FigureTouch.GameObject.Position.Z;
                    FigureTouch.GameObject.Position = new Vector3(world.X + TouchOffset.X, world.Y + TouchOffset.Y, z);
                }
                break;
            case TouchInfo.Ended:
            case TouchInfo.Canceled:
                if (FigureTouch != null && !FigureTouch.IsDestroyed && PanelDeco?.GetNearestCursol(FigureTouch) is { } cursol)
                {
                    SetFigureToCursol(cursol, FigureTouch);
                }
                FigureTouch = null;
                TouchOffset = Vector3.Zero;
                break;
        }
    }

    private void Began()
    {
        FigureTouch = GetTouchFigure();
        if (FigureTouch == null || TouchWorld() is not { } world)
        {
            FigureTouch = null;
            return;
        }
        SE(SoundCR.SoundType.FigureTouch);
        FigureTouch.SortingLayer = FigureCR.SortingLayerType.UnderUI;
        TouchOffset = FigureTouch.GameObject.Position - world;
        var active = PanelDeco?.ActiveCursol;
        active?.Aim(FigureTouch.CameraTarget ?? FigureTouch.GameObject);
        PanelDeco?.OnFigureTouchStart(FigureTouch);
        PanelDeco?.FigurePositionCusrol_Show(true);
    }

    /// <summary>
    /// Stands the figure on the marker's place. A figure already there is lifted by 0.5 and left free; the
    /// selection marker hides, the place's marker hides, and the place sparkles.
    /// </summary>
    public void SetFigureToCursol(FigurePositionCursolCR cursol, FigureCR figure)
    {
        if (cursol == null || figure == null)
        {
            return;
        }
        var old = cursol.Figure;
        if (old != null && old != figure && !old.IsDestroyed)
        {
            old.GameObject.Position += new Vector3(0f, PanelDeco_FigureCR.LIFT, 0f);
        }
        cursol.Figure = figure;
        if (cursol.TargetObject != null)
        {
            var place = cursol.TargetObject.Position;
            figure.GameObject.Position = new Vector3(place.X, place.Y, figure.GameObject.Position.Z);
        }
        if (PanelDeco?.ActiveCursol != null)
        {
            PanelDeco.ActiveCursol.TargetObject = null;
        }
        cursol.Show(false);
        SE(SoundCR.SoundType.FigureSet);
        var at = cursol.TargetObject ?? cursol.GameObject;
        Send<IReceiveGarageEvent>(EventReceiver, r => r.Particle_Show(ParticleType.FigureSet, at));
    }

    private Vector3? TouchWorld()
    {
        var camera = GameObject.Scene.FindComponent<CameraCR>()?.Camera;
        return camera == null ? null : AppUtil.GetTouchWorldPosition(Runtime, camera);
    }
}
