/*
 * Tells how the latest fetch request stands; Pending lasts from the request until the fetch runs.
 */
namespace Engine.Services.Cloud;

public enum LastFetchStatus
{
    NoFetchYet,
    Pending,
    Success,
    Failure,
}
