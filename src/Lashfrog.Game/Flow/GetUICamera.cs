using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Flow;

/// <summary>On a canvas: renders it through the background camera, found by name when the canvas starts.</summary>
public sealed class GetUICamera : Component
{
    protected override void OnStart()
    {
        var camera = Find(GameNames.BackgroundCamera);
        if (camera is null)
        {
            Log.Error("背景相机缺失");
            return;
        }
        if (GetComponent<Canvas>() is { } canvas)
            canvas.renderCamera = camera;
    }
}
