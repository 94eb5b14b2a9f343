namespace Lashfrog.Engine.Input;

/// <summary>Fills one frame of input: devices in a window, a script in tests and headless runs.</summary>
public interface IInputSource
{
    /// <summary>Writes the state of frame <paramref name="frame"/> (1 for the first) into <paramref name="into"/>, already cleared.</summary>
    void Fill(long frame, InputFrame into);
}
