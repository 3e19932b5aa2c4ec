namespace Noctavel.Core;

/// <summary>A particle template and, once created, a live effect.</summary>
public class ParticleCR : Component
{
    public ParticleType ParticleType { get; set; }

    /// <summary>Name of the effect the drawer plays.</summary>
    public string ParticleSystem { get; set; }
}

/// <summary>Base of scene objects created on demand.</summary>
public class OtherObjectBase : Component
{
    public OtherObjectType OtherObjectType { get; set; }
}

/// <summary>Marks a named camera position in the scene.</summary>
public class CameraTargetCR : Component
{
    public CameraPositionType PositionType { get; set; }
}

/// <summary>Marks an item object a passenger can hold.</summary>
public class CustomerItemCR : Component
{
    public CustomerItemType CustomerItemType { get; set; }
}

/// <summary>Destroys its own object; bound to the end of an animation.</summary>
public class DestroySelfCR : Component
{
    public void DestroySelf() => GameObject.Destroy();
}

/// <summary>Start-up settings: the frame-rate target and crisp fonts.</summary>
public class StartingEvent : Component
{
    /// <summary>Fonts to draw with point filtering.</summary>
    public List<string> ListFont { get; set; } = new();

    protected internal override void Awake() => Time.TargetFrameRate = 60;
}
