namespace Engine.Skeleton;

/// <summary>A bone's offset from its setup pose at a time of a template clip, and the ease toward the next pose.</summary>
public readonly record struct ClipPose(float Time, float Angle, float X, float Y, KeyEase Ease = KeyEase.Linear);
