/*
 * Checks when PanelHandle_CameraCR cuts to another camera position and what a cut sends. The
 * director reports to the world's receiver, whose calls the probe keeps as text in order, and the
 * tests read that list. RandomCamera cuts only once CameraPositionChangeTime has passed since the
 * last cut, so tests step the host between calls; AdruptHandleCamera cuts at once and restarts
 * that wait.
 */
namespace Noctavel.Tests.Ride;

public class RideCameraDirectorTests
{
    private static (World W, PanelHandle_CameraCR Director) NewDirector(int seed = 1)
    {
        var w = new World(seed);
        var director = w.Scene.CreateObject("PanelHandle").AddComponent(new PanelHandle_CameraCR { EventReceiver = w.Main });
        w.Host.Step();
        return (w, director);
    }

    /// <summary>
    /// A cut also sends roof and decoration calls; keeping only this prefix makes the count equal
    /// the number of cuts.
    /// </summary>
    private static List<string> Cuts(World w) => w.Probe.Calls.Where(c => c.StartsWith("CameraPosition(")).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void SinglePassengerNeverGetsTheSecondPassengersCut(int seed)
    {
        var (w, director) = NewDirector(seed);
        for (int i = 0; i < 30; i++)
        {
            director.AdruptHandleCamera(1);
            w.Host.StepSeconds(PanelHandle_CameraCR.CameraPositionChangeTime);
            director.RandomCamera(1);
        }
        // Thirty rounds of two cuts: the count proves that RandomCamera really cut each time, so
        // the missing Customer02 means something.
        Assert.Equal(60, Cuts(w).Count);
        Assert.DoesNotContain("CameraPosition(Customer02)", Cuts(w));
    }

    [Fact]
    public void TwoPassengersCanGetEitherPassengersCut()
    {
        var (w, director) = NewDirector();
        for (int i = 0; i < 40; i++)
        {
            director.AdruptHandleCamera(2);
        }
        Assert.Contains("CameraPosition(Customer02)", Cuts(w));
        Assert.Contains("CameraPosition(Customer01)", Cuts(w));
    }

    [Fact]
    public void HitsWithinFiveSecondsCutOnceAndAnAbruptSteeringCutsAtOnceAndRestartsTheWait()
    {
        var (w, director) = NewDirector();
        director.RandomCamera(2);
        // A new director has to wait too before its first random cut.
        Assert.Empty(Cuts(w));

        w.Host.StepSeconds(PanelHandle_CameraCR.CameraPositionChangeTime);
        director.RandomCamera(2);
        director.RandomCamera(2);
        Assert.Single(Cuts(w));

        w.Host.StepSeconds(PanelHandle_CameraCR.CameraPositionChangeTime - 1);
        director.AdruptHandleCamera(2);
        Assert.Equal(2, Cuts(w).Count);
        w.Host.StepSeconds(PanelHandle_CameraCR.CameraPositionChangeTime - 1);
        director.RandomCamera(2);
        // With a wait of 5 s, 8 s have passed since the random cut but only 4 since the abrupt
        // one, so nothing is added.
        Assert.Equal(2, Cuts(w).Count);
    }

    [Theory]
    [InlineData(CameraPositionType.Customer01, "RoofSkel(RoofSkel)", "TemaeItemAlphaZero(True)")]
    [InlineData(CameraPositionType.CustomerAndDriver_Zoom01, "RoofSkel(RoofSkel)", "TemaeItemAlphaZero(True)")]
    [InlineData(CameraPositionType.OverView_Under, "RoofSkel(Nothing)", "TemaeItemAlphaZero(False)")]
    [InlineData(CameraPositionType.SignInside_Zoom01, "RoofSkel(Nothing)", "TemaeItemAlphaZero(False)")]
    public void CutSendsPositionRoofAndFrontDecorations(CameraPositionType cut, string roof, string front)
    {
        var (w, director) = NewDirector();
        director.CameraPositionChange(cut);
        // Compares the whole list, so order matters and any extra call fails.
        Assert.Equal(new[] { "CameraPosition(" + cut + ")", roof, front }, w.Probe.Calls);
        Assert.True(w.Host.Log.Contains("CameraPosition = " + cut, LogLevel.Log));
    }

    [Fact]
    public void CutToAnUnlistedPositionOnlyLogs()
    {
        var (w, director) = NewDirector();
        director.CameraPositionChange(CameraPositionType.Garage_Center);
        Assert.Empty(w.Probe.Calls);
        // The position is logged even when nothing is sent, so the log alone does not prove a cut.
        Assert.True(w.Host.Log.Contains("CameraPosition = Garage_Center", LogLevel.Log));
    }
}
