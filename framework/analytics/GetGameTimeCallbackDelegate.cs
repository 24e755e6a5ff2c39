namespace Dravo.Analytics;

/// <summary>The whole seconds of play recorded in the saved profile.</summary>
public delegate int GetGameTimeCallbackDelegate();
