using Dravo.Analytics.Amplitude;
using GameEngine;
using Services.Analytics;

namespace AnalyticsKillHelper;

/// <summary>
/// Child process of the analytics kill test: tracks numbered events through the product-analytics client in a loop,
/// reporting "written N" once event N is in the outbox on disk, while its delivery sends them, until it is killed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 3)
        {
            Console.Error.WriteLine("usage: AnalyticsKillHelper <data folder> <resources folder> <receiver address>");
            return 2;
        }

        using var host = new HeadlessHost(args[0]);
        PackagedResources.RootPath = args[1];
        var client = new AmplitudeClient(new AmplitudeAnalyticsConfig { serverUrl = args[2] });
        client.Init("kill-test-key");
        var outbox = AnalyticsDelivery.Instance.Senders[0].Outbox;
        for (var n = 1; ; n++)
        {
            client.LogEvent("Numbered", new Dictionary<string, object?> { ["N"] = n });
            if (!outbox.Flush(TimeSpan.FromSeconds(5)))
            {
                Console.Error.WriteLine("write failed");
                return 1;
            }

            Console.Out.WriteLine("written " + n);
            Console.Out.Flush();
            host.Step(0.02f);
        }
    }
}
