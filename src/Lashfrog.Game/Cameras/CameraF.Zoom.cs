using Lashfrog.Engine.Tweens;

namespace Lashfrog.Game.Cameras;

/// <summary>The camera's field of view: zoomed at once or eased over a time, and back to the default.</summary>
public sealed partial class CameraF
{
    // The zoom under way: a change of the view eased out over its time, kept here rather than as a tween, since
    // every shot zooms twice and a tween is made anew each time.
    private float _zoomFrom;
    private float _zoomTo;
    private float _zoomTime;
    private float _zoomElapsed = -1f;
    private bool _zoomBegun;

    /// <summary>
    /// Takes the view to <paramref name="_f"/> degrees over <paramref name="_time"/> seconds (eased out, in game
    /// time), at once for none (a tongue that sticks). A new zoom replaces the one under way.
    /// </summary>
    public void Zoom(float _f, float _time)
    {
        if (theCamera is null)
            return;
        if (_time <= 0f)
        {
            theCamera.fieldOfView = _f;
            _zoomElapsed = -1f;
            return;
        }
        _zoomTo = _f;
        _zoomTime = _time;
        _zoomElapsed = 0f;
        _zoomBegun = false;
    }

    /// <summary>One frame of the zoom: it starts from the view as it is on its first frame, as a tween would.</summary>
    private void AdvanceZoom()
    {
        if (_zoomElapsed < 0f || theCamera is null)
            return;
        if (!_zoomBegun)
        {
            _zoomFrom = theCamera.fieldOfView;
            _zoomBegun = true;
        }
        else
            _zoomElapsed += Time.DeltaTime;
        var k = Math.Min(1f, _zoomElapsed / _zoomTime);
        theCamera.fieldOfView = _zoomFrom + (_zoomTo - _zoomFrom) * Easing.Evaluate(Ease.OutQuad, k);
        if (k >= 1f)
            _zoomElapsed = -1f;
    }

    public void ResetZoom() => Zoom(defaultView, 0.2f);
}
