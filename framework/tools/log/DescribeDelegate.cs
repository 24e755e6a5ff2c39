namespace Dravo.Tools.Log;

/// <summary>Describes where a sender lives; the text is appended to the sender's log lines.</summary>
public delegate string DescribeDelegate<in T>(T sender);
