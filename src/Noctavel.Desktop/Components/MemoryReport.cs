using Microsoft.Xna.Framework;

namespace Noctavel.Desktop.Components;

/// <summary>
/// <c>--report-memory</c>: every ten seconds of drawing (600 frames) and at exit, prints the texture bytes against
/// the art budget, the canvas and the process's resident memory, and the largest pictures held.
/// </summary>
public sealed class MemoryReport : DrawableGameComponent
{
    private const int Every = 600;

    private readonly NoctavelGame game;
    private int framesDrawn;

    public MemoryReport(NoctavelGame game) : base(game)
    {
        this.game = game;
        game.Exiting += (_, _) =>
        {
            if (game.Art != null)
            {
                Print();
            }
        };
    }

    public override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        if (++framesDrawn % Every == 1)
        {
            Print();
        }
    }

    private void Print()
    {
        var canvas = game.CanvasIfMade;
        long canvasBytes = canvas == null ? 0 : (long)canvas.Width * canvas.Height * 4 * (canvas.LevelCount > 1 ? 4 : 3) / 3;
        Console.WriteLine($"memory: {game.Art.Report()}, canvas {canvasBytes / 1e6:F1} MB, RSS {Environment.WorkingSet / 1e6:F0} MB");
        Console.WriteLine("memory: largest " + string.Join(", ", game.Art.Largest(8)));
    }
}
