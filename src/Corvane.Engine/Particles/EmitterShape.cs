namespace Corvane.Engine.Particles;

/// <summary>Where particles are born, and which way they set off.</summary>
public enum EmitterShape
{
    /// <summary>Within the radius, outwards.</summary>
    Sphere,

    /// <summary>The upper half of the sphere.</summary>
    Dome,

    /// <summary>On the edge of a circle on the ground, outwards.</summary>
    Ring,

    /// <summary>Within a circle on the ground, upwards, fanning out by the spread.</summary>
    Disc,

    /// <summary>Within an upright circle, along +z, fanning out by the spread.</summary>
    Cone,

    /// <summary>Within the box, upwards, fanning out by the spread.</summary>
    Box,

    /// <summary>On the edge of an upright circle, outwards: the burst for panels.</summary>
    Halo,
}

public enum SimulationSpace
{
    /// <summary>Particles move with their emitter.</summary>
    Local,

    /// <summary>Particles are left behind where they were born.</summary>
    World,
}
