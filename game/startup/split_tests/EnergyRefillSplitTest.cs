using System.Globalization;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.SplitTests;
using Dravo.Tools.Log;

namespace Game.Scripts.Startup;

/// <summary>
/// The "EnergyRefill" split test: a variant's parameters are the seconds one energy takes to refill, in place of the
/// content's; a variant without a positive number of seconds keeps the content's time.
/// </summary>
public sealed class EnergyRefillSplitTest : SplitTestController<EnergyRefillVariant>
{
    public const string Name = "EnergyRefill";

    private float? _contentTime;

    public override string TestName => Name;

    protected override void ApplyParameters(string? parameters)
    {
        if (ConfigRegistry.Current.GetSingle<ResourcesConfig>() is not { } resources)
        {
            return;
        }

        _contentTime ??= resources.EnergyRestoreTime;
        var seconds = _contentTime.Value;
        if (float.TryParse(parameters, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && parsed > 0 && float.IsFinite(parsed))
        {
            seconds = parsed;
        }
        else if (!string.IsNullOrEmpty(parameters))
        {
            Log.Error(this, "The refill time \"" + parameters + "\" is not a number of seconds; the content's is kept");
        }

        resources.EnergyRestoreTime = seconds;
        Log.Info(this, string.Format(CultureInfo.InvariantCulture, "Energy refills every {0} s ({1})", seconds, AppliedVariant));
    }
}
