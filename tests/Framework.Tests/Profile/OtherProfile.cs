/*
 * Holds one text, which OtherManager's default sets to "default".
 */
using Dravo.Profile;

namespace Framework.Tests.Profile;

public sealed class OtherProfile : IProfile
{
    public string Name = "";
}
