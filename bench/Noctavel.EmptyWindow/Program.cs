/*
 * Game.Run calls Draw and then EndDraw for each frame; the first EndDraw writes one JSON line to
 * standard output and asks the loop to stop.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;

// Opens a window like the game's, clears it once, and prints how long after the process started the
// first frame was presented, then exits.
using var game = new EmptyWindow(args.Length == 2 ? new Point(int.Parse(args[0]), int.Parse(args[1])) : new Point(540, 960));
game.Run();

internal sealed class EmptyWindow : Game
{
    private readonly GraphicsDeviceManager graphics;
    private bool presented;

    public EmptyWindow(Point size)
    {
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.X,
            PreferredBackBufferHeight = size.Y,
            SynchronizeWithVerticalRetrace = false,
        };
        // With a fixed step the loop could wait for its next tick, adding idle time to the figure.
        IsFixedTimeStep = false;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // The base call presents the back buffer, so the clock is read only after it.
        base.EndDraw();
        if (!presented)
        {
            presented = true;
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            // Invariant culture keeps a decimal point (412.5, not 412,5), without which the JSON
            // would break.
            var ms = since.TotalMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Console.WriteLine($"measure: {{\"kind\":\"empty\",\"firstFrameMs\":{ms},\"rssBytes\":{Environment.WorkingSet}}}");
            Exit();
        }
    }
}
