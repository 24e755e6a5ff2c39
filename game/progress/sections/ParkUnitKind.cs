namespace Game.Scripts.Progress.Sections;

/// <summary>The kinds of park visitors that are kept.</summary>
public enum ParkUnitKind
{
    Guest = 0,
    Car = 1,
}
