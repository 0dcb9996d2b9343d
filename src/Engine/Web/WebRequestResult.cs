namespace Engine.Web;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,
    /// <summary>No answer: the host could not be reached, the connection broke, or the time-out passed.</summary>
    ConnectionError,
    /// <summary>The server answered with a status other than 2xx (a redirect included, since none is followed).</summary>
    ProtocolError,
    /// <summary>The answer arrived but its body could not be turned into text.</summary>
    DataProcessingError,
}
