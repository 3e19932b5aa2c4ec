/*
 * Puts a taxi, its passengers and its roof sign into given states and checks what the drawers'
 * static functions derive from them: picture keys, alphas, angles and offsets. Nothing is drawn.
 * Timed effects are checked part of the way through their clip, where the value must lie between
 * its ends, and again after a further full clip, where it must have come to rest. Times come from
 * the components' own constants, so the tests follow a change of duration.
 */
using Noctavel.Desktop.Drawing.Objects;

namespace Noctavel.Desktop.Tests.Drawing.Objects;

/// <summary>What the drawers read off the objects: the pictures and poses that follow from their states.</summary>
public sealed class ObjectLooksTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own scene and
    /// clock.
    /// </summary>
    private readonly HeadlessHost host = new(new RuntimeOptions { Seed = 5 });

    private TaxiCR Taxi()
    {
        var taxi = WorldTemplates.Taxi().Create(host.Scene);
        host.Step();
        return taxi;
    }

    /// <summary>
    /// The passenger becomes a child of the taxi's front body, so local is measured from there. It
    /// is set after the step, which means the first frame cannot overwrite it, and callers read the
    /// pose before another frame runs.
    /// </summary>
    private CustomerCR Passenger(TaxiCR taxi, Vector3 local)
    {
        var c = WorldTemplates.Customer<CustomerCR>(CharactorType.Genta).Create(host.Scene, taxi.Body_Front);
        host.Step();
        c.GameObject.LocalPosition = local;
        c.ResetRotation();
        return c;
    }

    /// <summary>
    /// The third case sets both a colour and a shivering emotion and expects "blue": the colour
    /// wins.
    /// </summary>
    [Theory]
    [InlineData(CustomerCR.ColorType.Normal, CustomerCR.EmotionType.Normal, false, "normal")]
    [InlineData(CustomerCR.ColorType.Normal, CustomerCR.EmotionType.GakuGakuBuruBuru, false, "shiver")]
    [InlineData(CustomerCR.ColorType.Blue, CustomerCR.EmotionType.GakuGakuBuruBuru, false, "blue")]
    [InlineData(CustomerCR.ColorType.Normal, CustomerCR.EmotionType.Normal, true, "open")]
    public void PassengerPictureFollowsColourEmotionAndOpenHead(CustomerCR.ColorType colour, CustomerCR.EmotionType emotion, bool open, string variant)
    {
        var c = Passenger(Taxi(), new Vector3(1f, 0.6f, 0f));
        c.Color = colour;
        c.Emotion = emotion;
        c.Genta_Open = open;

        Assert.Equal($"passenger/Genta/seated/{variant}", CustomerDrawer.Key(c, waiting: false).ToString());
    }

    [Fact]
    public void PassengerOnTheSeatIsTheCabsAndOneAtTheDoorIsNot()
    {
        var taxi = Taxi();
        var seated = Passenger(taxi, new Vector3(1f, 0.6f, 0f));
        // Both passengers hang under the same taxi, so both have it as Cab; only the local x, 1
        // against 3.5, makes one seated and the other not.
        var outside = Passenger(taxi, new Vector3(3.5f, 0.6f, 0f));

        Assert.Equal(new[] { seated }, CustomerDrawer.Inside(taxi, new List<CustomerCR>()));
        Assert.True(seated.Seated);
        Assert.Equal(taxi, outside.Cab);
        Assert.False(outside.Seated);
    }

    [Fact]
    public void TheRoofFadesToFaintOverItsClipAndTheDirtIsTheDirtDrawings()
    {
        var taxi = Taxi();
        taxi.SavedDirtyLevel = () => 100;
        Assert.Equal(1f, TaxiDrawer.RoofAlpha(TaxiDrawer.SeeThrough(taxi)));

        taxi.AlphaInside = TaxiAlphaInsideType.RoofSkel;
        host.StepSeconds(TaxiCR.ROOF_FADE_TIME / 2f);
        // Keeping 0.1 away from both ends makes a roof that jumps at once, or has not begun to
        // fade, fail here.
        Assert.InRange(TaxiDrawer.RoofAlpha(TaxiDrawer.SeeThrough(taxi)), TaxiDrawer.SeeThroughRoofAlpha + 0.1f, 0.9f);
        // This brings the total to one and a half fade times, so the check below also shows that
        // the roof stays faint after its clip ends.
        host.StepSeconds(TaxiCR.ROOF_FADE_TIME);
        Assert.Equal(TaxiDrawer.SeeThroughRoofAlpha, TaxiDrawer.RoofAlpha(TaxiDrawer.SeeThrough(taxi)), 4);
        Assert.Equal((0.5f, 0f), TaxiDrawer.Dirt(taxi));
    }

    [Fact]
    public void HiddenPassengerHasNoAlphaAndAFadingOneFadesToLittle()
    {
        var c = Passenger(Taxi(), new Vector3(1f, 0.6f, 0f));
        Assert.Equal(1f, CustomerDrawer.Alpha(c));
        c.HideSlowly(true);
        host.StepSeconds(CustomerCR.HIDE_SLOWLY_TIME / 2f);
        Assert.InRange(CustomerDrawer.Alpha(c), CustomerDrawer.FadingAlpha + 0.1f, 0.9f);
        host.StepSeconds(CustomerCR.HIDE_SLOWLY_TIME);
        Assert.Equal(CustomerDrawer.FadingAlpha, CustomerDrawer.Alpha(c), 4);
        // No step follows: AlphaZero takes effect at once and overrides the faint alpha the slow
        // fade ended on.
        c.AlphaZero = true;
        Assert.Equal(0f, CustomerDrawer.Alpha(c));
    }

    [Fact]
    public void AbruptSteeringSwervesTheBodyAndItSettles()
    {
        var taxi = Taxi();
        Assert.Equal(0f, TaxiDrawer.Bounce(taxi).Degrees);

        taxi.AbruptSteering();
        host.StepSeconds(TaxiCR.ABRUPT_STEERING_TIME * 0.25);
        var swerve = TaxiDrawer.Bounce(taxi);
        // Only magnitudes are compared, so a swerve to either side passes.
        Assert.True(MathF.Abs(swerve.Degrees) > 1f && MathF.Abs(swerve.Offset.X) > 0.01f, $"{swerve}");

        host.StepSeconds(TaxiCR.ABRUPT_STEERING_TIME);
        Assert.Equal(0f, TaxiDrawer.Bounce(taxi).Degrees);
    }

    [Fact]
    public void BonnetOpensOverItsClipAndStaysOpen()
    {
        var taxi = Taxi();
        taxi.BonnetOpen = true;
        host.StepSeconds(TaxiCR.BONNET_TIME / 2);
        Assert.InRange(TaxiDrawer.BonnetOpening(taxi), 0.2f, 0.8f);
        host.StepSeconds(TaxiCR.BONNET_TIME);
        Assert.Equal(1f, TaxiDrawer.BonnetOpening(taxi));
    }

    [Fact]
    public void RoofSignShowsItsFaceAndBlinksAndTalksFromItsLayers()
    {
        var sign = Taxi().SignOutSide;
        sign.FreezeEyeBlink = true;
        sign.Display = DisplayType.Normal;
        // Past the blink of the first frame.
        host.StepSeconds(SignBaseCR.BLINK_TIME * 2);
        // The key's last two parts are the eye position and the mouth; the calls below change
        // both, giving left and open.
        Assert.Equal("sign.face/Normal/center/closed", SignDrawer.FaceKey(sign, sign.DisplayTypeNow).ToString());
        Assert.Equal((1f, 1f, false), SignDrawer.Look(sign));

        sign.Kuchipaku();
        sign.EyePosition = EyePositionType.Left;
        host.Step();
        Assert.Equal("sign.face/Normal/left/open", SignDrawer.FaceKey(sign, sign.DisplayTypeNow).ToString());
    }

    [Fact]
    public void RoofSignFadesItsFaceOutWhenTheCharacterGoesInside()
    {
        var sign = Taxi().SignOutSide;
        sign.SignStatus = SignStatusType.Inside;
        host.StepSeconds(SignBaseCR.DISSAPEAR_TIME / 2);
        var (scale, face, _) = SignDrawer.Look(sign);
        // Going inside fades only the face; the sign keeps its full scale during the fade and
        // after it.
        Assert.Equal(1f, scale);
        Assert.InRange(face, 0.1f, 0.9f);

        host.StepSeconds(SignBaseCR.DISSAPEAR_TIME);
        Assert.Equal((1f, 0f, false), SignDrawer.Look(sign));
    }
}
