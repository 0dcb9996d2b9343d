/*
 * Lets callers dispatch an event without knowing its concrete class.
 */
namespace Rodidu.Events;

public interface IGameEvent
{
    IGameEvent Dispatch();
}
