/*
 * Records each lifecycle callback as a "tag:event" string so that tests can compare whole
 * sequences. Every instance writes to its own list, in the order the engine calls it.
 */
using GameEngine;

namespace Engine.Tests.Core;

/// <summary>A component that records its callbacks into a shared journal.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// A copy made by Instantiate gets a separate list, so entries of the original and the copy do
    /// not mix.
    /// </summary>
    public List<string> Journal = new();

    /// <summary>
    /// Read when each callback runs, so a new value affects later entries only. To change the
    /// "created" entry it must be set before creation, as on a template or inside a scene build.
    /// </summary>
    public string Tag = "probe";

    protected override void OnCreated()
    {
        Journal.Add(Tag + ":created");
    }

    protected override void OnEnabled() => Journal.Add(Tag + ":enabled");

    protected override void OnStarted() => Journal.Add(Tag + ":started");

    protected override void OnFrame() => Journal.Add(Tag + ":frame");

    protected override void OnDisabled() => Journal.Add(Tag + ":disabled");

    protected override void OnDestroyed() => Journal.Add(Tag + ":destroyed");

    protected override void OnPauseChanged(bool isPaused) => Journal.Add(Tag + ":pause=" + isPaused);

    protected override void OnQuit() => Journal.Add(Tag + ":quit");
}
