namespace Engine.Skeleton;

/// <summary>A value at a time of a clip, and how it moves toward the next key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, KeyEase Ease = KeyEase.Linear) where T : struct;
