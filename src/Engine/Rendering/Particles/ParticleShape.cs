namespace Engine.Rendering;

/// <summary>How a <see cref="ParticleSystem"/> draws each particle.</summary>
public enum ParticleShape : byte
{
    /// <summary>A filled disc of the particle's size (radius).</summary>
    Circle,
    /// <summary>A pointed star of <see cref="ParticleSystem.StarPoints"/> tips, turning with the particle's spin.</summary>
    Star,
    /// <summary>A line trailing behind the particle along its motion, as long as its size times the streak length.</summary>
    Streak,
    /// <summary>An ellipse stretched along the particle's motion: a drop flying off.</summary>
    Droplet,
    /// <summary>A circle outline whose radius is the particle's size: a shock ring.</summary>
    Ring,
}
