namespace Noctavel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        if (options.Errors.Count > 0)
        {
            foreach (var error in options.Errors)
            {
                Console.Error.WriteLine($"noctavel: {error}");
            }
            Console.Error.WriteLine("usage: Noctavel.Desktop [--window WxH] [--screenshot PATH] [--window-screenshot PATH] [--frames N] [--sound-check NAME,...] [--art-sheets DIR] [--gallery DIR] [--scene main|drawing-check|objects-check|bubble-test]");
            return 2;
        }
        if (options.ArtSheetsPath != null)
        {
            // Pure SkiaSharp: no window, no display needed.
            var log = new GameLog();
            log.Written += ConsoleLog.Write;
            return Art.ArtSheets.Write(options.ArtSheetsPath, log) ? 0 : 1;
        }
        using var game = new NoctavelGame(options);
        game.Run();
        return game.ExitCode;
    }
}
