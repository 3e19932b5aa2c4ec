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
            Console.Error.WriteLine("usage: Noctavel.Desktop [--window WxH] [--screenshot PATH] [--window-screenshot PATH] [--frames N] [--sound-check NAME,...]");
            return 2;
        }
        using var game = new NoctavelGame(options);
        game.Run();
        return game.ExitCode;
    }
}
