namespace GameEngine;

public enum WebRequestResult
{
    InProgress = 0,
    Success = 1,

    /// <summary>The server could not be reached, or the time-out passed.</summary>
    ConnectionError = 2,

    /// <summary>The server answered with an HTTP error status.</summary>
    ProtocolError = 3,
}
