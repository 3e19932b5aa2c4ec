namespace Noctavel.Ride;

/// <summary>Iwata's passenger, who plays the clips of <see cref="CustomerCR.IwataInside"/>: he climbs into the taxi's inside ("IwataInside"), or is there at once ("IwataInsideNow").</summary>
public class Customer_IwataCR : CustomerCR
{
    public const float IWATA_INSIDE_TIME = 1.2f;

    protected override void ExtendController(AnimatorController controller) => controller
        .State("IwataInside", new Clip(IWATA_INSIDE_TIME))
        .State("IwataInsideNow", Clip.Hold)
        .OnTrigger(AnimatorController.AnyState, "IwataInside", "IwataInside")
        .OnTrigger(AnimatorController.AnyState, "IwataInsideNow", "IwataInsideNow")
        .AtEnd("IwataInside", "IwataInsideNow");

    // Inside the taxi's body he is carried by the clip, out of the physics.
    protected override bool IsCarried(string state) =>
        base.IsCarried(state) || state == "IwataInside" || state == "IwataInsideNow";
}
