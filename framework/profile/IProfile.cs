namespace Dravo.Profile;

/// <summary>Marker of every profile section record and of every record nested in one.</summary>
public interface IProfile
{
}
