namespace Game.Scripts.Park;

/// <summary>The park's guests and cars, as the debug buttons reach them: one more of each on request.</summary>
public interface IParkVisitors
{
    void SpawnGuest();

    void SpawnCar();
}
