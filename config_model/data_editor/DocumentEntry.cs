using Newtonsoft.Json.Linq;

namespace Balancy.DataEditor;

/// <summary>One record as read from a document: its position in the member's list, its JSON, and the member names repeated inside it.</summary>
internal sealed record DocumentEntry(int Position, JToken Value, IReadOnlyList<string> RepeatedMembers);
