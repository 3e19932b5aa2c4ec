namespace Noctavel.Ride;

/// <summary>
/// The destination bar: the taxi marker slides left along the road image as the distance shrinks,
/// from 0 at the start to minus the road's width at the goal.
/// </summary>
public class LeftForDestinationCR : Component
{
    private float maxDistance;
    private float? roadWidth;

    public SceneObject TaxiMarker { get; set; }

    public RectTransform Road { get; set; }

    /// <summary>Setting the course length also puts the marker at the start.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set
        {
            maxDistance = value;
            Distance = value;
        }
    }

    public float Distance
    {
        set
        {
            if (maxDistance == 0f || TaxiMarker == null)
            {
                return;
            }
            // Read once: the road does not change size during a ride.
            roadWidth ??= Road?.Size.X ?? 0f;
            float x = -Math.Clamp(1f - value / maxDistance, 0f, 1f) * roadWidth.Value;
            var p = TaxiMarker.LocalPosition;
            TaxiMarker.LocalPosition = new Vector3(x, p.Y, p.Z);
        }
    }
}
