using System.Text;

namespace Services.Analytics;

/// <summary>
/// What a client hands its outbox: an immutable snapshot of one record, written out as one line of JSON on the
/// outbox's writer thread (into a builder it reuses), so the frame pays for the snapshot and not for the text.
/// </summary>
public interface IOutboxBody
{
    void WriteJson(StringBuilder json);
}
