using System.Runtime.InteropServices;

namespace Noctavel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeMemory.KeepLargeBlocksReturnable();
        var options = DesktopOptions.Parse(args);
        if (options.Errors.Count > 0)
        {
            foreach (var error in options.Errors)
            {
                Console.Error.WriteLine($"noctavel: {error}");
            }
            Console.Error.WriteLine("usage: Noctavel.Desktop [--window WxH] [--screenshot PATH] [--window-screenshot PATH] [--frames N] [--sound-check NAME,...] [--art-sheets DIR] [--gallery DIR] [--scene main|drawing-check|objects-check|bubble-test] [--report-panels] [--report-memory] [--measure steady|play|start]");
            return 2;
        }
        if (options.ArtSheetsPath != null)
        {
            // Pure SkiaSharp: no window, no display needed.
            var log = new GameLog();
            log.Written += ConsoleLog.Write;
            return Art.ArtSheets.Write(options.ArtSheetsPath, log) ? 0 : 1;
        }
        SdlHints.LeaveSignalsToTheProgram();
        using var game = new NoctavelGame(options);
        using var interrupt = CloseOn(PosixSignal.SIGINT, game);
        using var terminate = CloseOn(PosixSignal.SIGTERM, game);
        game.Run();
        return game.ExitCode;
    }

    // The signal's default would end the process at once; the game closes through its own exit instead.
    private static PosixSignalRegistration CloseOn(PosixSignal signal, NoctavelGame game) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            game.RequestClose(signal.ToString());
        });
}
