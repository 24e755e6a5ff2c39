/*
 * Turns events of the running game into short text lines, so that a test can compare a whole
 * sequence with one array. The constructor subscribes to the static events controller, each
 * handler appends a line through Add, and Take hands the lines over. A journal hears nothing fired
 * before it was built, so create it before the action under test. Tests can call Add themselves to
 * set markers between the events.
 */
using Dravo.Events;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Park;

/// <summary>The park's, the camera's and the decorations' events in the order they are fired, one line each.</summary>
internal sealed class ParkJournal
{
    /// <summary>
    /// Lines not yet taken, oldest first.
    /// </summary>
    private readonly List<string> _lines = new();

    public ParkJournal()
    {
        EventsController.Subscribe<ParkEvents.ParkEmptyTappedEvent>(this, _ => Add("empty"));
        EventsController.Subscribe<ParkEvents.OpenLocationTaskWindowEvent>(this, e => Add("location task " + e.taskMark.Task.UnnyId));
        EventsController.Subscribe<ParkEvents.OpenMergeTaskWindowEvent>(this, e => Add("merge task " + e.taskMark.Task.UnnyId));
        // Writes the flag and the number of objects, for example "obstacles True 3"; a bool is
        // printed with a capital letter.
        EventsController.Subscribe<ParkEvents.ParkObstaclesChangedEvent>(this, e => Add("obstacles " + e.isActive + " " + e.objects.Count));
        EventsController.Subscribe<ParkEvents.ParkElementLevelShownEvent>(this, e => Add("shown " + e.areaId));
        EventsController.Subscribe<ParkEvents.ParkConstructionSoundEvent>(this, e => Add("sound " + e.soundId));
        EventsController.Subscribe<CameraLocationEvents.CameraLocationChangedEvent>(this, e => Add("area " + e.area.AreaId));
        EventsController.Subscribe<DecorationEvents.ReplaceableDecorationTappedEvent>(this, e => Add("tapped " + e.objectId));
        EventsController.Subscribe<DecorationEvents.DecorationReplacePanelClosedEvent>(this, e => Add("closed " + e.decorationObjectId));
        EventsController.Subscribe<DecorationEvents.DecorationAmountChangedEvent>(this, e => Add("amount " + e.decorationId + " " + e.amount));
        EventsController.Subscribe<DecorationEvents.UniqueDecorationGotEvent>(this, e => Add("unique " + e.name + " " + e.level));
        EventsController.Subscribe<DecorationEvents.ReplaceableDecorationGotEvent>(this, e => Add("replaceable " + e.name + " " + e.count));
        EventsController.Subscribe<TaskVisualEvents.TaskVisualSequenceFinishedEvent>(this, _ => Add("finished"));
    }

    public void Add(string line) => _lines.Add(line);

    /// <summary>The lines since the last take, and forgets them.</summary>
    public string[] Take()
    {
        // Copied first, since clearing the list would otherwise lose the result. A call without
        // arguments binds to this overload and not to the params one, so the prefix version can
        // call it without recursing.
        var lines = _lines.ToArray();
        _lines.Clear();
        return lines;
    }

    /// <summary>The lines that start with one of the prefixes, since the last take; forgets every line.</summary>
    public string[] Take(params string[] prefixes) => Take().Where(l => prefixes.Any(p => l.StartsWith(p, StringComparison.Ordinal))).ToArray();
}
