using Services.Analytics;

namespace Game.Tests.Analytics;

/// <summary>An outbox record given as its JSON text.</summary>
internal sealed record TextBody(string Json) : IOutboxBody
{
    public static TextBody Numbered(int n) => new("{\"n\":" + n + "}");

    public void WriteJson(System.Text.StringBuilder json) => json.Append(Json);
}
