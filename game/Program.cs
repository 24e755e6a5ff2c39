/*
 * Parses the command line in two passes, cloud switches first and host options from what is left,
 * then either prints an error or the help and returns an exit code, or runs the game window.
 */
using Game.Scripts.Startup;
using GameEngine.Raylib;

namespace Game;

public static class Program
{
    public static int Main(string[] args)
    {
        var cloud = CloudOptions.Take(args, out var rest, out var cloudError);
        // Reuses cloudError, so the one null check on options covers a failure of either pass.
        var options = cloud is null ? null : HostOptions.Parse(rest, out cloudError);
        if (options is null)
        {
            Console.Error.WriteLine(cloudError);
            Console.Error.WriteLine(HostOptions.Usage + " Cloud: --cloud, --auth-emulator HOST:PORT, --storage-host URL.");
            return HostExitCode.BadOptions;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.HelpText);
            Console.WriteLine(CloudOptions.Usage);
            return HostExitCode.Ok;
        }

        return WindowHost.Run(options, new MergeParkGame(cloud));
    }
}
