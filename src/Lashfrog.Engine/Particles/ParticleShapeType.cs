namespace Lashfrog.Engine.Particles;

/// <summary>Where particles are born and which way they go, in the effect's local x-y plane.</summary>
public enum ParticleShapeType
{
    /// <summary>Anywhere inside a disc of <c>radius</c>, moving outwards from its centre.</summary>
    Circle,

    /// <summary>Along a base of half-width <c>radius</c>, moving up (local +y) and spreading by up to <c>angle</c> degrees to the sides.</summary>
    Cone,

    /// <summary>Anywhere inside a box of <c>boxSize</c>, moving up (local +y).</summary>
    Box,

    /// <summary>Along a line from -<c>radius</c> to +<c>radius</c> on local x, moving up; <c>radiusSpeed</c> sweeps the birth point along it.</summary>
    Line,
}
