using Dravo.Profile;
using GameEngine;

namespace ProfileKillHelper;

/// <summary>
/// Child process of the profile kill test: loads the profile from the given data folder, then saves in a loop,
/// reporting "saved N" after each save is on disk, until it is killed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: ProfileKillHelper <data folder>");
            return 2;
        }

        using var host = new HeadlessHost(args[0]);
        var controller = ProfileController.Instance;
        var manager = controller.CreateProfileManager<KillTestManager>();
        controller.Init(null);
        Console.Out.WriteLine("ready " + controller.ProfileData.Version);
        Console.Out.Flush();
        while (true)
        {
            var next = controller.ProfileData.Version + 1;
            manager.Profile.SavedVersion = next;
            manager.Profile.Payload = KillTestProfile.PayloadFor(next);
            if (!controller.Save() || !controller.IsLastWriteSucceeded)
            {
                Console.Error.WriteLine("save failed");
                return 1;
            }

            Console.Out.WriteLine("saved " + next);
            Console.Out.Flush();
            host.Step();
        }
    }
}
