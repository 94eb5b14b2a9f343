namespace Lashfrog.Engine.Rendering;

/// <summary>The wall time of the frames a window draws, measured by the host.</summary>
public interface IFrameTimes
{
    /// <summary>Milliseconds the last completed frame took, its update and its drawing; 0 before the first one.</summary>
    float LastFrameMilliseconds { get; }
}
