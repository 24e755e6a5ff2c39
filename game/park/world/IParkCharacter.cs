namespace Game.Scripts.Park;

/// <summary>The park character as the visual sequences and the cutscene view drive it.</summary>
public interface IParkCharacter
{
    bool IsWalking { get; }

    /// <summary>Where it stands, in the park's content units.</summary>
    System.Numerics.Vector2 Position { get; }

    /// <summary>Walks to the path nearest to a content point, in at most <paramref name="maxSeconds"/>, then calls <paramref name="onArrived"/>.</summary>
    void WalkTo(System.Numerics.Vector2 point, float maxSeconds, Action? onArrived);

    /// <summary>Stops where it is and stands idle.</summary>
    void Idle();
}
