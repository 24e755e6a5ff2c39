using Dravo.Profile;

namespace Dravo.SplitTests;

/// <summary>Section "SplitTests": one entry per test a controller was created for, in the order of first creation.</summary>
public sealed class SplitTestsProfile : IProfile
{
    public List<SplitTestProfile> Tests = new();
}
