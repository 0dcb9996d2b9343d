namespace Engine.Skeleton;

/// <summary>
/// The setup pose of one bone. Skeleton space is the engine's: reference pixels at scale 1, y down, rotations in
/// degrees turning +x toward +y (the same sense as <see cref="Core.Transform.LocalRotation"/>).
/// </summary>
public sealed class BoneData
{
    public BoneData(string name, BoneData? parent = null)
    {
        Name = name;
        Parent = parent;
    }

    /// <summary>Place in <see cref="SkeletonData.Bones"/>; parents always come before their children.</summary>
    public int Index { get; internal set; } = -1;

    public string Name { get; }
    public BoneData? Parent { get; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
    /// <summary>Length along the bone's x axis; informative (drawing and tools), it moves nothing.</summary>
    public float Length { get; set; }
}
