/*
 * Runs passengers through the physics of the taxi cabin: steering to a seat, hitting the sides,
 * falling out, leaving and being launched. Most tests take a boarded passenger from
 * World.SeatedCustomer, change its target, position or Move, and step the host, while w.Probe
 * records calls and side collisions. PositionReset and CollisionLayer work together: while a
 * passenger is steered it is on Customer_Sort and passes through the sides, and afterwards it
 * returns to Customer_Nomal. Positions are local to the cabin.
 */
namespace Noctavel.Tests.Ride;

public class CustomerPhysicsTests
{
    // The back-seat places for one, two and three passengers (cabin coordinates).
    public static TheoryData<float> SeatXs => new() { 0.983557f, 0.6415151f, 1.335999f, 0.5851912f, 1.573f };

    /// <summary>
    /// Height at which passengers are steered; once released they drop from it onto the seat.
    /// </summary>
    private const float SeatY = 0.77f;

    [Theory]
    [MemberData(nameof(SeatXs))]
    public void PassengerSteeredToItsSeatSettlesThereOnTheSeat(float seatX)
    {
        var w = new World();
        var taxi = w.Taxi();
        var c = w.SeatedCustomer(taxi);
        c.TargetPosition = new Vector3(seatX, SeatY, 0f);
        c.PositionReset = true;
        Assert.Equal(PhysicsLayers.Customer_Sort, c.CollisionLayer);

        // One unit per second: no seat is more than a second and a half away.
        w.Host.StepUntil(() => !c.PositionReset, 200, "the passenger to reach its seat");
        // Steering is over here; the extra second lets the body drop and come to rest before
        // height and speed are checked.
        w.Host.StepSeconds(1.0);

        var p = c.GameObject.LocalPosition;
        // The tolerance is twice AllowDistance, to leave room for drift while the body settles
        // after steering.
        Assert.InRange(p.X, seatX - 2 * CustomerCR.AllowDistance, seatX + 2 * CustomerCR.AllowDistance);
        // Resting on the seat, not floating at the steering height nor sunk into it.
        Assert.InRange(p.Y, CustomerCR.POSITION_RESPAWN.Y - 0.05f, CustomerCR.POSITION_RESPAWN.Y + 0.05f);
        Assert.InRange(c.Rigidbody.Velocity.Length(), 0f, 0.05f);
        Assert.Equal(PhysicsLayers.Customer_Nomal, c.CollisionLayer);
    }

    [Fact]
    public void GettingInReachesTheSeatTriggerAndEnablesTheSides()
    {
        var w = new World();
        var taxi = w.Taxi();
        var c = w.SeatedCustomer(taxi);

        // No step is needed: the seat trigger has already fired by the time SeatedCustomer
        // returns.
        Assert.Contains(nameof(MainSceneProbe.CustomerOnPosition), w.Probe.Calls);
        Assert.True(c.CollisionToTaxiSideEnabled);
        Assert.Equal(RigidbodyType2D.Dynamic, c.Rigidbody.BodyType);
    }

    [Fact]
    public void AbruptSteeringThrowsPassengersAgainstBothSidesWhichReportTheImpactSpeed()
    {
        var w = new World();
        var taxi = w.Taxi();
        var c = w.SeatedCustomer(taxi);
        // Boarding has already filled the list, so it is emptied to leave only what the steering
        // causes.
        w.Probe.Calls.Clear();

        taxi.AbruptSteering();
        // The extra half second lets the last impact arrive after the steering has ended.
        w.Host.StepSeconds(TaxiCR.ABRUPT_STEERING_TIME + 0.5);

        // Each side is reported exactly once and left comes first, however often the body touches
        // a side.
        Assert.Equal(new[] { nameof(MainSceneProbe.CustomersSmashToLeft), nameof(MainSceneProbe.CustomersSmashToRight) },
            w.Probe.Calls.Where(n => n.StartsWith("CustomersSmash")));
        Assert.NotEmpty(w.Probe.SideCollisions);
        // Repeated contacts are merged in order of first contact, so this also checks that the
        // left side was hit first.
        var hits = w.Probe.SideCollisions.Select(h => h.OtherCollider.GameObject.Name).Distinct().ToList();
        Assert.Equal(new[] { "Side_Left", "Side_Right" }, hits);
        var first = w.Probe.SideCollisions[0];
        Assert.Same(c.GameObject, first.GameObject);
        Assert.True(first.RelativeVelocity.Length() > 0.01f, "relative speed " + first.RelativeVelocity.Length());
    }

    [Fact]
    public void PassengerWhileSteeredPassesThroughTheSides()
    {
        var w = new World();
        var taxi = w.Taxi();
        var c = w.SeatedCustomer(taxi);
        w.Probe.SideCollisions.Clear();

        // A seat beyond the right side: steering there must not bump the side.
        c.TargetPosition = new Vector3(2.4f, SeatY, 0f);
        c.PositionReset = true;
        w.Host.StepSeconds(1.5);

        Assert.Empty(w.Probe.SideCollisions);
        // Being past the centre of the right side shows that the passenger went through it;
        // without this, one that never got there would pass too.
        Assert.True(c.GameObject.LocalPosition.X > WorldTemplates.SIDE_RIGHT_CENTER.X);
    }

    [Fact]
    public void PassengerThatFellOutIsPutBackOnTheSeatWithinTheDropOutInterval()
    {
        var w = new World();
        var taxi = w.Taxi();
        var c = w.SeatedCustomer(taxi);
        // Placed half a unit below the drop-out height and outside the cabin, so only the drop-out
        // check can bring it back.
        c.GameObject.LocalPosition = new Vector3(3f, CustomerCR.DROPOUT_POSITION_Y - 0.5f, 0f);
        c.Rigidbody.SyncFromObject();

        double fell = w.Host.Seconds;
        w.Host.StepUntil(() => c.GameObject.LocalPosition.Y > 0f, 400, "the passenger to come back");

        // The check runs at intervals, so a fall may go unnoticed for up to one whole interval,
        // plus one frame for the step that notices it.
        Assert.InRange(w.Host.Seconds - fell, 0.0, CustomerCR.DROPOUT_TIMER_INTERVAL + w.Dt);
        var p = c.GameObject.LocalPosition;
        Assert.Equal(CustomerCR.POSITION_RESPAWN.X, p.X, 2);
        Assert.Equal(CustomerCR.POSITION_RESPAWN.Y, p.Y, 2);
    }

    [Fact]
    public void PassengerOnTheSeatIsNotMovedByTheDropOutCheck()
    {
        var w = new World();
        var taxi = w.Taxi();
        var c = w.SeatedCustomer(taxi);
        var before = c.GameObject.LocalPosition;

        // Two intervals guarantee that the check has run at least once on a seated passenger.
        w.Host.StepSeconds(CustomerCR.DROPOUT_TIMER_INTERVAL * 2);

        Assert.Equal(before.X, c.GameObject.LocalPosition.X, 2);
    }

    [Fact]
    public void TiltedPassengerIsTurnedUprightWhileSteered()
    {
        var w = new World();
        var taxi = w.Taxi();
        var c = w.SeatedCustomer(taxi);
        c.GameObject.LocalRotation = 80f;
        c.Rigidbody.SyncFromObject();
        c.TargetPosition = new Vector3(0.6f, SeatY, 0f);
        c.PositionReset = true;

        w.Host.Step(4);

        // Each step turns the body by AddRotationValue. The range accepts three or four turns in
        // four steps, with one degree to spare for physics.
        Assert.InRange(c.GameObject.LocalRotation, 80f - 4 * CustomerCR.AddRotationValue - 1f, 80f - 3 * CustomerCR.AddRotationValue + 1f);
    }

    [Fact]
    public void SideCollisionWaitsWhileTheSeatIsBeingReached()
    {
        var w = new World();
        var taxi = w.Taxi();
        // Created directly instead of through SeatedCustomer, so that side collision has not been
        // enabled yet.
        var c = WorldTemplates.Customer<CustomerCR>(CharactorType.Anna).Create(w.Scene, taxi.Body_Front);
        c.PositionReset = true;

        // The request is kept while the seat is being reached and takes effect when PositionReset
        // is cleared; otherwise the passenger could catch on a side on its way.
        c.EnableCollisionToTaxiSide();
        Assert.Equal(PhysicsLayers.Customer_Sort, c.CollisionLayer);
        c.PositionReset = false;
        Assert.Equal(PhysicsLayers.Customer_Nomal, c.CollisionLayer);
    }

    [Fact]
    public void LeavingPassengerIsRemovedAtTheEndOfItsWalkOut()
    {
        var w = new World();
        var taxi = w.Taxi();
        var c = w.SeatedCustomer(taxi);
        c.PositionReset = true;

        // Marks the passenger as leaving and cancels its steering at once, but the object lives on
        // until the walk out has lasted MOVE_TIME.
        c.DestroySelf();
        Assert.True(c.GetDestroyNow());
        Assert.False(c.PositionReset);
        w.Host.Step();
        Assert.False(c.GameObject.IsDestroyed);
        w.Host.StepSeconds(CustomerCR.MOVE_TIME + w.Dt);

        Assert.True(c.GameObject.IsDestroyed);
    }

    [Fact]
    public void PassengerThatOnlySteppedOutWaitsAtTheDoorAndComesBack()
    {
        var w = new World();
        var taxi = w.Taxi();
        var c = w.SeatedCustomer(taxi);

        // The same walk out without DestroySelf: the passenger must survive it and wait at the
        // door.
        c.Move = CustomerCR.MoveType.MoveToRight;
        c.AlphaZero = true;
        w.Host.StepSeconds(CustomerCR.MOVE_TIME + 2.0);
        Assert.False(c.GameObject.IsDestroyed);
        Assert.Equal(CustomerCR.POSITION_DOOR.X, c.GameObject.LocalPosition.X, 2);

        c.Move = CustomerCR.MoveType.MoveToLeft;
        c.AlphaZero = false;
        w.Host.StepSeconds(CustomerCR.MOVE_TIME + 1.0);
        // Anywhere between the two sides counts as back inside; the exact seat does not matter
        // here.
        Assert.InRange(c.GameObject.LocalPosition.X, WorldTemplates.SIDE_LEFT_CENTER.X, WorldTemplates.SIDE_RIGHT_CENTER.X);
        Assert.True(c.Animator.GetBool("AlpaZero") == false);
    }

    [Fact]
    public void LaunchedPassengerFliesUpThroughTheRoofAndFallsThroughEverything()
    {
        var w = new World();
        var taxi = w.Taxi();
        var c = w.SeatedCustomer(taxi);
        w.Probe.SideCollisions.Clear();

        c.GameObject.LocalRotation = 30f;
        c.ResetRotation();
        // Set before the launch, so that neither roof nor sides stop the body on its way up or
        // down.
        c.CollisionLayer = PhysicsLayers.Customer_NoCollision;
        c.Move = CustomerCR.MoveType.Launch;
        float top = 0f;
        for (int i = 0; i < 60; i++)
        {
            w.Host.Step();
            // The highest point is tracked on every frame because the passenger is already falling
            // again when the checks run.
            top = Math.Max(top, c.GameObject.LocalPosition.Y);
        }
        w.Host.StepSeconds(1.0);

        // The upper edge of a side is its centre plus half its height; the flight must rise above
        // that.
        Assert.True(top > WorldTemplates.SIDE_LEFT_CENTER.Y + WorldTemplates.SIDE_SIZE.Y / 2f, "top " + top);
        Assert.True(c.GameObject.LocalPosition.Y < 0f, "y " + c.GameObject.LocalPosition.Y + " state " + c.Animator.CurrentState + " " + c.Rigidbody.BodyType);
        Assert.Empty(w.Probe.SideCollisions);
        Assert.Equal(PhysicsLayers.Customer_NoCollision, c.CollisionLayer);
    }
}
