using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Lashfrog.Engine.Physics;

/// <summary>One touching pair found in a step, ordered so that A joined the simulation before B.</summary>
internal struct ContactSample
{
    public Collider A;
    public Collider B;
    public int IdA;
    public int IdB;
    public bool IsTrigger;

    /// <summary>Aether's contact, whose points are read only when someone listens; null for found pairs.</summary>
    public Contact? Native;

    /// <summary>True when A and B are the other way round from Aether's fixtures A and B.</summary>
    public bool Flipped;
    public Vector2 Normal;
    public int PointCount;
    private Vector2 _p0;
    private Vector2 _p1;
    private Vector2 _p2;
    private Vector2 _p3;

    public readonly Vector2 GetPoint(int i) => i switch { 0 => _p0, 1 => _p1, 2 => _p2, _ => _p3 };

    public void AddPoint(Vector2 p)
    {
        switch (PointCount)
        {
            case 0: _p0 = p; break;
            case 1: _p1 = p; break;
            case 2: _p2 = p; break;
            case 3: _p3 = p; break;
            default: return;
        }
        PointCount++;
    }
}
