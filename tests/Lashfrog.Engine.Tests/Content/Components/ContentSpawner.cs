using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Content.Components;

/// <summary>Clones its template at its own position when it starts, as a level's spawner would.</summary>
public sealed class ContentSpawner : Component
{
    public GameObject? prefab;
    public int copies = 1;

    [NotAuthored] public List<GameObject> spawned = new();

    protected internal override void OnStart()
    {
        for (var i = 0; i < copies; i++)
            spawned.Add(Runtime.Clone(prefab!, Transform.Position + new Vector3(i, 0f, 0f), 0f));
    }
}
