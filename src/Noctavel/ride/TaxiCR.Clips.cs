/*
 * Builds the taxi's main, body and bonnet state machines, which Awake attaches to its animator and
 * layers. The main one follows "Position", the bonnet follows BonnetOpen, and the body takes the
 * steering triggers from the main Animator, so that must be assigned before the body's machine is
 * built. Events in the clips call back into the taxi, which passes them on to the main scene
 * object.
 */
namespace Noctavel.Ride;

// The taxi's clips: the drive to and from the kerb, the body's sway and swerve, the bonnet, the roof
// fading to see-through ("Roof" layer, on while "Alpha_Inside" is RoofSkel).
public partial class TaxiCR
{
    public const float GOTO_KERB_TIME = 1.0f;
    public const float GETIN_TIME = 1.0f;
    public const float BOUNCE_TIME = 0.8f;
    public const float SMOOTH_STEERING_TIME = 0.6f;
    public const float ABRUPT_STEERING_TIME = 0.7f;
    /// <summary>
    /// Both extremes must fall within ABRUPT_STEERING_TIME: right at 0.1 s, left at 0.5 s, then 0.2
    /// s to settle.
    /// </summary>
    public const float ABRUPT_RIGHT_AT = 0.1f;
    public const float ABRUPT_LEFT_AT = 0.5f;
    public const float BONNET_TIME = 0.4f;
    public const float ROOF_FADE_TIME = 0.4f;

    private static bool AtKerb(Animator a) => a.GetInteger("Position") == (int)PositionType.GetOut;

    /// <summary>
    /// Center is re-entered only through GetIn, so a drive to the kerb called off halfway still
    /// ends in GetInAnimationFinished; returning to the kerb during GetIn skips that report.
    /// </summary>
    private AnimatorController CreateController() => new AnimatorController("Taxi")
        .State("Center", Clip.Hold)
        .State("GoToKerb", new Clip(GOTO_KERB_TIME))
        .State("GetOut", Clip.Hold)
        .State("GetIn", new Clip(GETIN_TIME).AtEnd(nameof(GetInAnimationFinished)))
        .When("Center", "GoToKerb", AtKerb)
        .When("GoToKerb", "GetIn", a => !AtKerb(a))
        .When("GetOut", "GetIn", a => !AtKerb(a))
        .When("GetIn", "GoToKerb", AtKerb)
        .AtEnd("GoToKerb", "GetOut")
        .AtEnd("GetIn", "Center");

    /// <summary>
    /// An abrupt swerve can interrupt a smooth sway, whereas a smooth one starts only from Normal.
    /// </summary>
    private AnimatorController CreateBodyController() => new AnimatorController("Taxi.BodyBounce")
        .State("Normal", new Clip(BOUNCE_TIME, loop: true))
        .State("Smooth", new Clip(SMOOTH_STEERING_TIME))
        .State("Abrupt", new Clip(ABRUPT_STEERING_TIME)
            .On(ABRUPT_RIGHT_AT, nameof(OnAdruptToRight), _ => OnAdruptToRight())
            .On(ABRUPT_LEFT_AT, nameof(OnAdruptToLeft), _ => OnAdruptToLeft()))
        .When(AnimatorController.AnyState, "Abrupt", AnimatorLayer.Takes(Animator, "AbruptSteering"))
        .When("Normal", "Smooth", AnimatorLayer.Takes(Animator, "SmoothSteering"))
        .AtEnd("Smooth", "Normal")
        .AtEnd("Abrupt", "Normal");

    /// <summary>
    /// The opening event sits at time 0, so it also fires when a closing bonnet is reopened midway.
    /// </summary>
    private AnimatorController CreateBonnetController() => new AnimatorController("Taxi.Bonnet")
        .State("Closed", Clip.Hold)
        .State("Opening", new Clip(BONNET_TIME).On(0f, nameof(OnBonnetOpen), _ => OnBonnetOpen()))
        .State("Open", Clip.Hold)
        .State("Closing", new Clip(BONNET_TIME))
        .When("Closed", "Opening", _ => BonnetOpen)
        .When("Open", "Closing", _ => !BonnetOpen)
        .When("Opening", "Closing", _ => !BonnetOpen)
        .When("Closing", "Opening", _ => BonnetOpen)
        .AtEnd("Opening", "Open")
        .AtEnd("Closing", "Closed");
}
