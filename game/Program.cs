using Game.Scripts.Startup;
using GameEngine;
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
            return 2;
        }

        var host = new WindowHost(new HostOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            DataDirectory = options.DataDirectory,
            Title = AppEnvironment.ProductName,
        })
        {
            BuildFrame = new FrameRenderer().Build,
        };
        return host.Run(GameScenes.Boot);
    }
}
