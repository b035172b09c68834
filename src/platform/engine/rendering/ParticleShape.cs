namespace Carom.Engine;

/// <summary>Where particles start and which way they fly, in the system's own space.</summary>
public enum ParticleShape
{
    /// <summary>From a disc across the system's up axis, spreading up to the cone's angle from it.</summary>
    Cone,

    /// <summary>From inside a ball, straight outwards.</summary>
    Sphere,

    /// <summary>From inside a disc in the xy plane, straight outwards within it.</summary>
    Circle,
}
