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
    public const float ABRUPT_RIGHT_AT = 0.1f;
    public const float ABRUPT_LEFT_AT = 0.5f;
    public const float BONNET_TIME = 0.4f;
    public const float ROOF_FADE_TIME = 0.4f;

    /// <summary>The taxi's animator layers (child objects), as the drawers look them up.</summary>
    public static class Layers
    {
        public const string BodyBounce = "BodyBounce";
        public const string Bonnet = "Bonnet";
        public const string Roof = "Roof";
    }

    /// <summary>The taxi's parameters the drawers read.</summary>
    public static class Parameters
    {
        /// <summary>The share of the top speed, 0 to 1.</summary>
        public const string Speed = "Speed";
    }

    /// <summary>The states of the body and bonnet layers, as the drawers read them, and the getting-in state of the position layer.</summary>
    public static class States
    {
        public const string GetIn = "GetIn";
        public const string Normal = "Normal";
        public const string Smooth = "Smooth";
        public const string Abrupt = "Abrupt";
        public const string Closed = "Closed";
        public const string Opening = "Opening";
        public const string Open = "Open";
        public const string Closing = "Closing";
    }

    private static bool AtKerb(Animator a) => a.GetInteger("Position") == (int)PositionType.GetOut;

    private AnimatorController CreateController() => new AnimatorController("Taxi")
        .State("Center", Clip.Hold)
        .State("GoToKerb", new Clip(GOTO_KERB_TIME))
        .State("GetOut", Clip.Hold)
        .State(States.GetIn, new Clip(GETIN_TIME).AtEnd(nameof(GetInAnimationFinished)))
        .When("Center", "GoToKerb", AtKerb)
        .When("GoToKerb", States.GetIn, a => !AtKerb(a))
        .When("GetOut", States.GetIn, a => !AtKerb(a))
        .When(States.GetIn, "GoToKerb", AtKerb)
        .AtEnd("GoToKerb", "GetOut")
        .AtEnd(States.GetIn, "Center");

    private AnimatorController CreateBodyController() => new AnimatorController("Taxi.BodyBounce")
        .State(States.Normal, new Clip(BOUNCE_TIME, loop: true))
        .State(States.Smooth, new Clip(SMOOTH_STEERING_TIME))
        .State(States.Abrupt, new Clip(ABRUPT_STEERING_TIME)
            .On(ABRUPT_RIGHT_AT, nameof(OnAdruptToRight), _ => OnAdruptToRight())
            .On(ABRUPT_LEFT_AT, nameof(OnAdruptToLeft), _ => OnAdruptToLeft()))
        .When(AnimatorController.AnyState, States.Abrupt, AnimatorLayer.Takes(Animator, "AbruptSteering"))
        .When(States.Normal, States.Smooth, AnimatorLayer.Takes(Animator, "SmoothSteering"))
        .AtEnd(States.Smooth, States.Normal)
        .AtEnd(States.Abrupt, States.Normal);

    private AnimatorController CreateBonnetController() => new AnimatorController("Taxi.Bonnet")
        .State(States.Closed, Clip.Hold)
        .State(States.Opening, new Clip(BONNET_TIME).On(0f, nameof(OnBonnetOpen), _ => OnBonnetOpen()))
        .State(States.Open, Clip.Hold)
        .State(States.Closing, new Clip(BONNET_TIME))
        .When(States.Closed, States.Opening, _ => BonnetOpen)
        .When(States.Open, States.Closing, _ => !BonnetOpen)
        .When(States.Opening, States.Closing, _ => !BonnetOpen)
        .When(States.Closing, States.Opening, _ => BonnetOpen)
        .AtEnd(States.Opening, States.Open)
        .AtEnd(States.Closing, States.Closed);
}
