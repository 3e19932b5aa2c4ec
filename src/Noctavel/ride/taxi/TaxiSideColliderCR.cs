namespace Noctavel.Ride;

/// <summary>A side of the cabin: reports every passenger that hits it, with the contact's relative speed, to the main scene.</summary>
public class TaxiSideColliderCR : Component
{
    private SceneObject eventReceiver;

    /// <summary>The main scene object; the taxi's receiver when not set.</summary>
    public SceneObject EventReceiver
    {
        get => eventReceiver ?? GameObject.GetComponentInParent<TaxiCR>()?.EventReceiver;
        set => eventReceiver = value;
    }

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject?.GetComponent<CustomerCR>() != null)
        {
            Send<IReceiveMainSceneEvent>(EventReceiver, r => r.OnCustomerCollisionTaxiSide(collision));
        }
    }
}
