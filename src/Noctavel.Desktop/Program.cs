using System.Runtime.InteropServices;

namespace Noctavel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartClock.Mark("dotnet");
        NativeMemory.KeepLargeBlocksReturnable();
        var commandLine = new DesktopCommandLine();
        var parsed = commandLine.Parse(args);
        if (commandLine.Answer(parsed, Console.Out, Console.Error) is { } answered)
        {
            return answered;
        }
        var options = commandLine.Read(parsed);
        if (options.DataFolder != null)
        {
            // Every reader of the data folder (saves, settings, window place, log) asks the same variable.
            Environment.SetEnvironmentVariable(FileKeyValueStore.DataFolderVariable, options.DataFolder);
        }

        StartClock.Mark("command line");
        using var log = new DesktopLog(DesktopLog.DefaultFolder());
        StartClock.Mark("log");
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            log.Fatal("The program stopped because of an unexpected error.", e.ExceptionObject as Exception);
            log.Dispose();
        };
        try
        {
            return Run(options, log);
        }
        catch (Exception e)
        {
            // The window never stood, or fell with the error: the terminal and the log are all there is.
            log.Fatal("The program stopped because of an unexpected error.", e);
            Console.Error.WriteLine($"NOCTAVEL could not go on: {e.Message}");
            Console.Error.WriteLine($"The details are in the newest log file in {log.Folder}");
            return NoctavelGame.CrashExitCode;
        }
    }

    private static int Run(DesktopOptions options, DesktopLog log)
    {
        if (options.ArtSheetsPath != null)
        {
            // Pure SkiaSharp: no window, no display needed.
            var sheetsLog = new GameLog();
            sheetsLog.Written += log.Write;
            return Art.ArtSheets.Write(options.ArtSheetsPath, sheetsLog) ? 0 : 1;
        }
        if (options.SoundRenderPath != null)
        {
            var renderLog = new GameLog();
            renderLog.Written += log.Write;
            return Audio.SoundRender.Run(options.SoundRenderPath, Console.Out, renderLog);
        }
        SdlHints.LeaveSignalsToTheProgram();
        SdlHints.NameTheWindowClass();
        using var game = new NoctavelGame(options, log);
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
