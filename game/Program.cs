using Game.Scripts.Startup;
using GameEngine.Raylib;

namespace Game;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage);
            return HostExitCode.BadOptions;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.HelpText);
            return HostExitCode.Ok;
        }

        return WindowHost.Run(options, new MergeParkGame());
    }
}
