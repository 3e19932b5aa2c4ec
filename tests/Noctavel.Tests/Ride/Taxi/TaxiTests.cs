/*
 * Exercises the taxi itself: driving to and from the kerb, body sway, effects, roof transparency
 * and looks. Each test builds a World, sets properties or calls methods on its taxi, and steps the
 * host where an animation has to play. Results show up in the animator's parameters and states, in
 * the messages the World records in order, and in the sounds its probe keeps. Looks and speed
 * reach the animator without a step, whereas sounds, sway and arrival messages need time to pass.
 */
namespace Noctavel.Tests.Ride;

public class TaxiTests
{
    /// <summary>
    /// Stands in for the dirt overlay and writes each value it is given to one list, so a test can
    /// check the order across both properties.
    /// </summary>
    private sealed class FakeDirt : Component, ITaxiDirtOverlay
    {
        public readonly List<string> Got = new();

        public int BeautifulLevel
        {
            set => Got.Add("Level " + value);
        }

        public TaxiAlphaInsideType AlphaInside
        {
            set => Got.Add("Alpha " + value);
        }

        public float BodyDirt => 0f;

        public float RoofDirt => 0f;
    }

    /// <summary>
    /// Builds an effect template. With a duration the effect has a clip that ends, after which the
    /// taxi removes it; with zero it has no animator and stays until it is destroyed.
    /// </summary>
    private static Template<ParticleCR> Effect(ParticleType type, float duration = 0f) =>
        new("Effect_" + type, root =>
        {
            if (duration > 0f)
            {
                root.AddComponent<Animator>().Controller = new AnimatorController("Effect").State("Play", new Clip(duration));
            }
            return root.AddComponent(new ParticleCR { ParticleType = type });
        });

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(Constants.MAX_TOPSPEED / 2f, 0.5f)]
    [InlineData(Constants.MAX_TOPSPEED, 1f)]
    [InlineData(Constants.MAX_TOPSPEED * 2f, 1f)]
    public void SpeedParameterIsTheShareOfTopSpeedClamped(float speed, float parameter)
    {
        var taxi = new World().Taxi();
        taxi.Speed = speed;
        // Only the animator's value is limited to 0..1: twice the top speed gives 1 and -3 gives
        // 0, while Speed keeps the number it was given.
        Assert.Equal(parameter, taxi.Animator.GetFloat("Speed"), 4);
        Assert.Equal(speed, taxi.Speed);
    }

    [Fact]
    public void DrivingBackFromTheKerbReportsBrakeSoundThenRideThenGarage()
    {
        var w = new World();
        var taxi = w.Taxi();
        // The drive out must finish first, or setting Center would not be a drive back from the
        // kerb.
        taxi.Position = TaxiCR.PositionType.GetOut;
        w.Host.StepSeconds(TaxiCR.GOTO_KERB_TIME + 0.1);
        Assert.Equal("GetOut", taxi.Animator.CurrentState);

        taxi.Position = TaxiCR.PositionType.Center;
        // Stops 0.1 s short of the arrival, then the 0.2 s below goes 0.1 s past it, which pins
        // the message to the end of the animation.
        w.Host.StepSeconds(TaxiCR.GETIN_TIME - 0.1);
        Assert.Equal(0, w.CountSent("IReceiveRideEvent.GetInAnimationFinished()"));
        w.Host.StepSeconds(0.2);

        var order = w.Sent.Where(n => n.StartsWith("IReceiveMainSceneEvent.SE(") || n.Contains("GetInAnimationFinished")).ToList();
        // The recorded messages carry only the parameter's name, soundType, so which sound it was
        // is checked here. One entry also shows that the drive out was silent.
        Assert.Equal(new[] { "SE(CarBrake)" }, w.Probe.Calls);
        Assert.Equal(new[]
        {
            "IReceiveMainSceneEvent.SE(soundType)",
            "IReceiveRideEvent.GetInAnimationFinished()",
            "IReceiveGarageEvent.TaxiGetInAnimationFinished()",
        }, order);
        Assert.Equal(TaxiCR.PositionType.Center, taxi.Position);
    }

    [Fact]
    public void BonnetOpeningPlaysItsSoundOnce()
    {
        var w = new World();
        var taxi = w.Taxi();
        taxi.BonnetOpen = true;
        // Three times the opening time leaves room for a repeated sound to show up.
        w.Host.StepSeconds(TaxiCR.BONNET_TIME * 3);
        Assert.Equal(new[] { "SE(Bonnet)" }, w.Probe.Calls);
    }

    [Fact]
    public void SmoothSteeringSwaysTheBodyWithoutThrowingAnyone()
    {
        var w = new World();
        var taxi = w.Taxi();
        w.Host.Step();
        taxi.SmoothSteering();
        // The request is taken up by the next step; after that the sway lasts SMOOTH_STEERING_TIME
        // and falls back to Normal by itself.
        w.Host.Step();
        Assert.Equal(TaxiCR.BodyBounceType.Smooth, taxi.BodyBounce);
        w.Host.StepSeconds(TaxiCR.SMOOTH_STEERING_TIME);
        Assert.Equal(TaxiCR.BodyBounceType.Normal, taxi.BodyBounce);
        Assert.DoesNotContain(w.Probe.Calls, c => c.StartsWith("CustomersSmash"));
    }

    [Fact]
    public void ClearedSteeringTriggersPlayNothing()
    {
        var w = new World();
        var taxi = w.Taxi();
        taxi.AbruptSteering();
        taxi.SmoothSteering();
        // Cleared before any step has run, so neither request reaches the animation. The empty
        // call list covers sounds and thrown passengers alike.
        taxi.ResetSteeringTriggers();
        w.Host.StepSeconds(1.0);
        Assert.Empty(w.Probe.Calls);
    }

    [Fact]
    public void EffectsPlayOnTheBodyAndFinishedOnesAreRemoved()
    {
        var w = new World();
        var taxi = w.Taxi(new List<Template<ParticleCR>> { Effect(ParticleType.Music01, 0.5f), Effect(ParticleType.Ion01) });
        var target = w.Scene.CreateObject("Spot");
        target.Position = new Vector3(3f, 2f, 0f);

        // A type with no template gives null rather than an error.
        Assert.Null(taxi.Particle_Show(ParticleType.Aircon01));
        var music = taxi.Particle_Show(ParticleType.Music01);
        var ion = taxi.Particle_Show(ParticleType.Ion01, target);

        // Without a target an effect hangs on the front of the body; with one it takes the
        // target's place, here X = 3.
        Assert.Same(taxi.Body_Front, music.GameObject.Parent);
        Assert.Equal(3f, ion.GameObject.Position.X, 4);
        Assert.Equal(new[] { music, ion }, taxi.ListParticleNow);
        // 0.6 s outlasts the 0.5 s clip of Music01, while Ion01 has no clip and remains.
        w.Host.StepSeconds(0.6);
        Assert.True(music.GameObject.IsDestroyed);
        Assert.Equal(new[] { ion }, taxi.ListParticleNow);
    }

    [Fact]
    public void EffectsAreRemovedByTypeOrAll()
    {
        var w = new World();
        var taxi = w.Taxi(new List<Template<ParticleCR>> { Effect(ParticleType.Music01), Effect(ParticleType.Ion01) });
        taxi.Particle_Show(ParticleType.Music01);
        var ion = taxi.Particle_Show(ParticleType.Ion01);
        taxi.Particle_Show(ParticleType.Music01);

        // One call has to take both Music01 effects, with Ion01 standing between them in the list.
        // The list is checked without a step, so it must shrink at once.
        taxi.Particle_Destroy(ParticleType.Music01);
        Assert.Equal(new[] { ion }, taxi.ListParticleNow);
        taxi.Particle_Destroy();
        w.Host.Step();
        Assert.Empty(taxi.ListParticleNow);
        Assert.True(ion.GameObject.IsDestroyed);
    }

    [Fact]
    public void DuplicateEffectTemplateIsAnErrorAndTheFirstIsKept()
    {
        var w = new World();
        var first = Effect(ParticleType.Music01);
        var taxi = w.Taxi(new List<Template<ParticleCR>> { first, Effect(ParticleType.Music01, 1f) });
        // The duplicate is logged once while the taxi is built and does not throw.
        Assert.Equal(1, w.Host.Log.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.Equal(first.Name, taxi.Particle_Show(ParticleType.Music01).Name);
    }

    [Fact]
    public void RoofSeeThroughRefreshesTheDirtWithTheSavedLevelThenTellsTheRoof()
    {
        var w = new World();
        var taxi = w.Taxi();
        var dirt = taxi.GameObject.AddComponent<FakeDirt>();
        taxi.YogoreCR = dirt;
        taxi.SavedDirtyLevel = () => 120;
        taxi.BeautifulLevel = 80;

        // Setting RoofSkel first sends the level from SavedDirtyLevel, 120, over the 80 passed on
        // before, and only then the transparency. NotSet is ignored: it adds no entry and
        // AlphaInside stays RoofSkel.
        taxi.AlphaInside = TaxiAlphaInsideType.RoofSkel;
        taxi.AlphaInside = TaxiAlphaInsideType.NotSet;

        Assert.Equal(new[] { "Level 80", "Level 120", "Alpha RoofSkel" }, dirt.Got);
        Assert.Equal(TaxiAlphaInsideType.RoofSkel, taxi.AlphaInside);
        Assert.Equal((int)TaxiAlphaInsideType.RoofSkel, taxi.Animator.GetInteger("Alpha_Inside"));
    }

    [Fact]
    public void LooksAreAnimationParameters()
    {
        var taxi = new World().Taxi();
        taxi.BodyColor = BodyColorType.Pink;
        taxi.SeatColor = SeatColorType.Lether;
        taxi.DriverHat = (DriverHatType)2;
        taxi.DriverStatus = TaxiCR.DriverStatusType.Sleep;
        taxi.RoofOpen = true;
        taxi.BackSheat_Launch();

        // Nothing has been stepped, so the setters must have written these values straight to the
        // animator, and the launch trigger is still unspent.
        var a = taxi.Animator;
        Assert.Equal(BodyColorType.Pink, taxi.BodyColor);
        Assert.Equal((int)BodyColorType.Pink, a.GetInteger("BodyColor"));
        Assert.Equal((int)SeatColorType.Lether, a.GetInteger("SeatColor"));
        Assert.Equal(2, a.GetInteger("DriverHat"));
        Assert.Equal(1, a.GetInteger("DriverStatus"));
        Assert.True(a.GetBool("RoofOpen"));
        Assert.True(a.GetTrigger("BackSheet_Launch"));
    }

    [Fact]
    public void SignsAndDriverAreSpeakersOfTheirCharacters()
    {
        var taxi = new World().Taxi();
        // The driver answers through ICharactor, whereas each sign carries an anchor whose type
        // tells the cabin from the roof.
        Assert.Equal(CharactorType.Driver, taxi.Driver.GetComponent<ICharactor>().CharactorType);
        Assert.Equal(CharactorType.Sign_Inside, taxi.SignInside.GetComponent<CharactorAnchorCR>().CharactorType);
        Assert.Equal(CharactorType.Sign_Outside, taxi.SignOutSide.GetComponent<CharactorAnchorCR>().CharactorType);
    }
}
