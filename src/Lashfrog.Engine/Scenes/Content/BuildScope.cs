using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// The objects one content file built: a scene's roots, or the root of one template instance. References
/// written in that file resolve among them.
/// </summary>
internal sealed class BuildScope
{
    public List<GameObject> Roots { get; } = new();

    /// <summary>Follows child indices from a root (the first index picks the root).</summary>
    public GameObject Resolve(int[] path)
    {
        var obj = Roots[path[0]];
        for (var i = 1; i < path.Length; i++)
            obj = obj.GetChild(path[i]);
        return obj;
    }
}
