namespace GameEngine;

/// <summary>Receives every line of the engine log: its text, a stack trace (empty for info lines) and its level.</summary>
public delegate void LogMessageHandler(string message, string stackTrace, LogLevel level);
