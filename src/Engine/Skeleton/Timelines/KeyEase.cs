namespace Engine.Skeleton;

/// <summary>How a key moves toward the next one. <see cref="Stepped"/> holds its value until the next key.</summary>
public enum KeyEase : byte
{
    Linear,
    Stepped,
    /// <summary>Starts slowly, ends fast (a throw gathering speed).</summary>
    In,
    /// <summary>Starts fast, settles (a recoil, a windup reaching its cocked pose).</summary>
    Out,
    InOut,
    /// <summary>Overshoots a little and settles back: squash and stretch.</summary>
    OutBack,
}
