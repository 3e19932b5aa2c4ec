/*
 * Covers the taxi's two signs, one on the roof and one in the cabin, and the character that moves
 * between them with its face. Setting SignStatus starts a move that plays out over MoveTime, so
 * tests step the host that long before looking at the side of arrival. Faces, opening and blinking
 * are read from the signs and their animators, while sounds and messages come from the World and
 * its probe.
 */
namespace Noctavel.Tests.Ride;

public class SignTests
{
    private const string MoveSound = "SE(AntonMove)";

    /// <summary>
    /// After the first step the character stands on the roof with its sign shown; the tests rely on
    /// that as their starting side.
    /// </summary>
    private static (World W, TaxiCR Taxi) NewTaxi()
    {
        var w = new World();
        var taxi = w.Taxi();
        w.Host.Step();
        return (w, taxi);
    }

    // Disappear on the side it leaves, then appear on the other.
    private static double MoveTime => SignBaseCR.DISSAPEAR_TIME + SignBaseCR.APPEAR_TIME + 0.1;

    [Fact]
    public void CharacterMovesInsideCarryingItsFaceAndShowsItOnArrival()
    {
        var (w, taxi) = NewTaxi();
        taxi.SignDisplayType = DisplayType.IHEHE;

        taxi.SignStatus = SignStatusType.Inside;
        Assert.Contains(MoveSound, w.Probe.Calls);
        // Read before any host step: the side being left gives up its face as soon as the status
        // is set, not when the animation ends.
        Assert.Equal(DisplayType.Nothing, taxi.SignOutSide.DisplayTypeNow);
        Assert.True(taxi.SignOutSide.Animator.GetBool("HideDisplay"));
        w.Host.StepSeconds(MoveTime);

        Assert.Equal(SignStatusType.Inside, taxi.SignInside.SignStatus);
        Assert.Equal("Shown", taxi.SignInside.Animator.CurrentState);
        Assert.Equal("Away", taxi.SignOutSide.Animator.CurrentState);
        Assert.Equal((int)DisplayType.IHEHE, taxi.SignInside.Animator.GetInteger("Display"));
        Assert.False(taxi.SignInside.Animator.GetBool("HideDisplay"));
        Assert.Equal(SignStatusType.Inside, taxi.SignStatus);
    }

    [Fact]
    public void SignOpenedWhileTheCharacterArrivesWithAFaceStaysOpenAndBringsOutTheReservedPanels()
    {
        var (w, taxi) = NewTaxi();
        taxi.SignDisplayType = DisplayType.IHEHE;

        taxi.SignStatus = SignStatusType.Inside;
        // Opened while the character is still on its way. Setting a face on an open sign closes
        // it, so this checks that the face brought along on arrival does not do the same.
        taxi.SignBodyOpen = true;
        w.Host.StepSeconds(MoveTime + SignInsideCR.OPEN_TIME);

        Assert.True(taxi.SignBodyOpen);
        Assert.Equal("Opened", taxi.SignInside.Animator.CurrentState);
        Assert.Equal(1, w.CountSent("IReceiveMainSceneUIEvent.OpenUI_Reserved()"));
        Assert.Equal(DisplayType.IHEHE, taxi.SignInside.DisplayTypeNow);
    }

    [Fact]
    public void CharacterComingBackToTheRoofStartsThePickUpOnce()
    {
        var (w, taxi) = NewTaxi();
        taxi.SignStatus = SignStatusType.Inside;
        w.Host.StepSeconds(MoveTime);
        // The face changes while the character is inside, so the roof must show Angry on its
        // return and the cabin must go back to Nothing.
        taxi.SignDisplayType = DisplayType.Angry;

        taxi.SignStatus = SignStatusType.OutSide;
        w.Host.StepSeconds(MoveTime);

        // The probe's list spans both moves, so a count of one also shows that the move inside
        // does not report an arrival on the roof.
        Assert.Equal(1, w.Probe.Calls.Count(c => c == nameof(MainSceneProbe.OnSignOutsideAppearAnimationFinished)));
        Assert.Equal(SignStatusType.OutSide, taxi.SignStatus);
        Assert.Equal((int)DisplayType.Angry, taxi.SignOutSide.Animator.GetInteger("Display"));
        Assert.Equal((int)DisplayType.Nothing, taxi.SignInside.Animator.GetInteger("Display"));
    }

    [Theory]
    [InlineData(SignStatusType.OutSide)]
    [InlineData(SignStatusType.Hidden)]
    public void SettingTheSideTheCharacterIsOnOrHiddenChangesNothing(SignStatusType status)
    {
        var (w, taxi) = NewTaxi();
        taxi.SignStatus = status;
        w.Host.StepSeconds(MoveTime);

        // The move sound is played as soon as a move starts, so its absence shows that none began.
        Assert.DoesNotContain(MoveSound, w.Probe.Calls);
        Assert.Equal("Shown", taxi.SignOutSide.Animator.CurrentState);
        Assert.False(taxi.SignOutSide.Animator.GetBool("HideDisplay"));
    }

    [Fact]
    public void OpeningTheCabinSignBringsOutTheReservedPanelsWithTheMenuSound()
    {
        var (w, taxi) = NewTaxi();
        taxi.SignStatus = SignStatusType.Inside;
        taxi.SignBodyOpen = true;
        w.Host.StepSeconds(MoveTime);
        // Opening waits for the move: once MoveTime has passed the panels are still held back, and
        // they come out only after a further OPEN_TIME.
        Assert.Equal(0, w.CountSent("IReceiveMainSceneUIEvent.OpenUI_Reserved()"));

        w.Host.StepSeconds(SignInsideCR.OPEN_TIME);

        Assert.Equal(1, w.CountSent("IReceiveMainSceneUIEvent.OpenUI_Reserved()"));
        Assert.Contains("SE(OpenMenu)", w.Probe.Calls);
        Assert.Equal("Opened", taxi.SignInside.Animator.CurrentState);
    }

    [Fact]
    public void OpeningAnOpenSignReopensItAndKeepsTheFace()
    {
        var (w, taxi) = NewTaxi();
        var sign = taxi.SignInside;
        sign.Display = DisplayType.Jito;
        sign.Open = true;
        sign.Open = true;

        // An open sign keeps its face in DisplayTypeNow while the animator's Display is Nothing,
        // which is how closing can bring the face back. The trigger is read before a step can use
        // it up.
        Assert.True(sign.Animator.GetTrigger("ReOpen"));
        Assert.Equal(DisplayType.Jito, sign.DisplayTypeNow);
        Assert.Equal((int)DisplayType.Nothing, sign.Animator.GetInteger("Display"));
    }

    [Theory]
    [InlineData(DisplayType.Nothing, DisplayType.Jito)] // nothing set while open: the old face again
    [InlineData(DisplayType.Angry, DisplayType.Angry)] // a face while open closes it and shows
    public void ClosingTheSignShowsTheRightFace(DisplayType setWhileOpen, DisplayType shown)
    {
        var (w, taxi) = NewTaxi();
        var sign = taxi.SignInside;
        sign.Display = DisplayType.Jito;
        sign.Open = true;

        sign.Display = setWhileOpen;
        // Setting Angry has already closed the sign, so only the Nothing row closes it here. Jito
        // then returns from the remembered face.
        if (sign.Open)
        {
            sign.Open = false;
        }

        Assert.False(sign.Open);
        Assert.Equal((int)shown, sign.Animator.GetInteger("Display"));
        Assert.Equal(shown, sign.DisplayTypeNow);
    }

    [Fact]
    public void EyesBlinkAtIntervalsBetweenOneAndFiveSecondsStartingAtOnce()
    {
        var (w, taxi) = NewTaxi();
        var sign = taxi.SignOutSide;
        // The step inside NewTaxi already held the first blink, so it is entered by hand at the
        // time that step began.
        var blinks = new List<double> { w.Host.Seconds - w.Dt };
        float last = sign.Blink_Timer;
        for (int i = 0; i < 60 * 40; i++)
        {
            w.Host.Step();
            // The timer climbs between blinks and falls back at each one, so a drop marks a blink.
            if (sign.Blink_Timer < last)
            {
                blinks.Add(w.Host.Seconds);
            }
            last = sign.Blink_Timer;
        }

        Assert.True(blinks.Count > 40 / SignBaseCR.Blink_Interval_Max);
        var gaps = blinks.Zip(blinks.Skip(1), (a, b) => b - a).ToList();
        // Blinks are noticed only at whole frames, hence the slack of a frame or two around the
        // limits.
        Assert.All(gaps, g => Assert.InRange(g, SignBaseCR.Blink_Interval_Min - w.Dt, SignBaseCR.Blink_Interval_Max + 2 * w.Dt));
        // A constant interval would pass the range check above; this one demands a spread.
        Assert.True(gaps.Max() - gaps.Min() > 1.0, "intervals should vary");
    }

    [Fact]
    public void FrozenEyesStopBlinkingAndDropAPendingBlink()
    {
        var (w, taxi) = NewTaxi();
        // Set by hand to stand for a blink not yet started; freezing must clear it at once, before
        // any step.
        taxi.SignOutSide.Animator.SetTrigger("Blink");

        taxi.FreezeEyeBlink = true;
        Assert.False(taxi.SignOutSide.Animator.GetTrigger("Blink"));
        // A blink already under way finishes.
        w.Host.StepSeconds(SignBaseCR.BLINK_TIME + w.Dt);
        // The pending blink was on the roof sign, but the cabin sign is watched here: the taxi's
        // one switch has to reach both.
        float timer = taxi.SignInside.Blink_Timer;
        var eyes = taxi.SignInside.GameObject.Find("Eyes").GetComponent<Animator>();
        var states = new HashSet<string>();
        // Six seconds outlasts the longest interval, so eyes that were not frozen would have
        // blinked in this time.
        for (int i = 0; i < 60 * 6; i++)
        {
            w.Host.Step();
            states.Add(eyes.CurrentState);
        }

        Assert.Equal(timer, taxi.SignInside.Blink_Timer);
        Assert.Equal(new[] { "Open" }, states);
    }
}
