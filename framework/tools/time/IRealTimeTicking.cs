namespace Dravo.Tools.Time;

/// <summary>Something fed by the <see cref="RealTimeTicker"/>.</summary>
public interface IRealTimeTicking
{
    void Tick(float deltaRealTime);
}
