using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// Blending on or off for what follows. Opaque pictures are drawn with it off, which a software renderer fills
/// far faster; each change draws the pending batch first, so the drawers ask for it only when it changes.
/// </summary>
internal sealed class BlendSwitch
{
    private bool _off;

    public void Opaque()
    {
        if (_off)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        _off = true;
    }

    public void Blended()
    {
        if (!_off)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        _off = false;
    }
}
