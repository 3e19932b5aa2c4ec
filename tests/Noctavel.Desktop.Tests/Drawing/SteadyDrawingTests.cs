using System.Text.Json;

namespace Noctavel.Desktop.Tests.Drawing;

/// <summary>
/// The program's own drawing measure in a real window: in each state the game sits in for long, a drawn frame
/// allocates nothing. A picture drawn for the first time is counted apart, and a text the game changes (the
/// ride's clock, once a second) is laid out anew, so a few frames of a run may allocate; no more.
/// </summary>
[Collection(DrawnFramesWindowCollection.Name)]
public sealed class SteadyDrawingTests(XDisplay display)
{
    [Fact]
    public void SteadyFramesAllocateNothingWhileDrawing()
    {
        var run = DesktopRun.Start(display, ["--window", "540x960", "--measure", "steady"]);
        Assert.True(run.ExitCode == 0, run.ToString());
        var states = run.Output.Split('\n')
            .Where(l => l.StartsWith("measure: ", StringComparison.Ordinal))
            .Select(l => JsonDocument.Parse(l["measure: ".Length..]).RootElement)
            .ToDictionary(m => m.GetProperty("state").GetString());

        Assert.Equal(["garage", "ride", "selection", "talk"], states.Keys.Order());
        foreach (var (state, figures) in states)
        {
            int allocating = figures.GetProperty("framesAllocating").GetInt32();
            int frames = figures.GetProperty("frames").GetInt32();
            Assert.True(allocating <= frames / 30, $"{state}: {allocating} of {frames} drawn frames allocated ({figures})");
        }
        Assert.Equal(0, states["garage"].GetProperty("framesAllocating").GetInt32());
        Assert.Equal(0, states["selection"].GetProperty("framesAllocating").GetInt32());
    }
}
