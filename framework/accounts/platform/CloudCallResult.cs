namespace Dravo.Firebase;

/// <summary>What a <see cref="CloudCall"/> ended with: a value, or the error that stopped it.</summary>
internal sealed class CloudCallResult<T>
{
    public T? Value { get; set; }

    public Exception? Error { get; set; }
}
