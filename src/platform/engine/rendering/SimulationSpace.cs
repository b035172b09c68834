namespace Carom.Engine;

public enum SimulationSpace
{
    /// <summary>Particles move with the system's object, as if painted on it.</summary>
    Local,

    /// <summary>Particles stay where they were let out when the object moves on.</summary>
    World,
}
