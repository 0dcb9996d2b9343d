namespace Engine.Services.Online;

/// <summary>A request to the online services that failed, with one of the <see cref="OnlineErrorCodes"/>.</summary>
public class RequestFailedException : Exception
{
    public RequestFailedException(int errorCode, string message) : base(message) => ErrorCode = errorCode;

    public int ErrorCode { get; }
}
