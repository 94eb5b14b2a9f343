using System.Numerics;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Tests.Player;

/// <summary>A cannon that records the aim and sets the frog free on shooting, as a cannon does.</summary>
internal sealed class FakeCannon(Frog frog, Vector3 position) : IFrogCannon
{
    public Vector3 direction { get; set; }

    public Vector3 Position => position;

    public Vector3 LastAim { get; private set; }

    public int Shots { get; private set; }

    public void Aim(Vector3 _v) => LastAim = _v;

    public void Shoot()
    {
        Shots++;
        frog.Idle();
    }
}
