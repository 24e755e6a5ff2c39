namespace GameEngine;

/// <summary>One line of the engine log: its text (without the level prefix), a stack trace (empty for info lines) and its level.</summary>
public readonly record struct LogLine(string Message, string StackTrace, LogLevel Level);
