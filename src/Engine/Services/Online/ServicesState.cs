/*
 * Tells three start-up stages apart; Uninitialized, being zero, is the default.
 */
namespace Engine.Services.Online;

public enum ServicesState
{
    Uninitialized,
    Initializing,
    Initialized,
}
