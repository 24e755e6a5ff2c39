namespace GameEngine;

/// <summary>Something a routine can wait for: it resumes in the first routine step after <see cref="IsDone"/> turns true.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
