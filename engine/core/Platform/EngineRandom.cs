namespace GameEngine;

/// <summary>The random generator of the current run; tests seed it for repeatable draws.</summary>
public static class EngineRandom
{
    public static float Value => (float)Engine.Require().Random.NextDouble();

    public static void Seed(int seed) => Engine.Require().Random = new Random(seed);

    /// <summary>A float in [min, max], both included.</summary>
    public static float Range(float min, float max) => min + ((float)Engine.Require().Random.NextDouble() * (max - min));

    /// <summary>An int in [min, max), the upper bound excluded.</summary>
    public static int Range(int min, int max) => max <= min ? min : Engine.Require().Random.Next(min, max);
}
