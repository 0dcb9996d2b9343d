/*
 * Decides an entry's line prefix and whether its stack is captured.
 */
namespace Engine.Core;

public enum LogKind
{
    Log,
    Warning,
    Error,
    Exception,
}
