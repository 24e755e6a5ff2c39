/*
 * Mixes number, text, date and list in one section.
 */
using Dravo.Profile;

namespace Framework.Tests.Profile;

public sealed class CounterProfile : IProfile
{
    public int Count;
    public string Note = "";
    public DateTime When;
    public List<int> Values = new();
}
