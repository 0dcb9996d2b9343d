/*
 * Tells which kind of notification a queued StateNotification carries for its entry.
 */
namespace Engine.Skeleton;

internal enum StateNotificationKind : byte
{
    Start,
    Event,
    Complete,
    End,
}
