namespace Engine.Skeleton;

/// <summary>What an <see cref="AnimationState"/> has to tell its handlers, queued so that handlers may change the state safely.</summary>
internal readonly record struct StateNotification(StateNotificationKind Kind, TrackEntry Entry, TimelineEvent? Event = null);
