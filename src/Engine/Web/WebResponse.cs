namespace Engine.Web;

/// <summary>The outcome of one exchange, built off the main thread and handed to it whole.</summary>
internal sealed record WebResponse(WebRequestResult Result, long StatusCode, string? Error, string Text)
{
    public static WebResponse Failed(WebRequestResult result, string error, long statusCode = 0) => new(result, statusCode, error, "");
}
