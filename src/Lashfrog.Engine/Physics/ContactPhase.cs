/*
 * Selects which hook ContactTracker calls on each side of a pair.
 */
namespace Lashfrog.Engine.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
