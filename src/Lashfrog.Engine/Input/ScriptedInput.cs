namespace Lashfrog.Engine.Input;

/// <summary>
/// Plays an <see cref="InputScript"/> as the input source, one script frame per runtime frame, counted from the
/// first frame it is asked for. After the last step it reports nothing held and <see cref="IsFinished"/> is true.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private long _firstFrame = -1;
    private int _step;
    private long _stepStart;

    public ScriptedInput(InputScript script)
    {
        Script = script;
        IsFinished = script.TotalFrames == 0;
    }

    public InputScript Script { get; }

    /// <summary>True once every frame of the script has been played.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Frames played so far.</summary>
    public long FramesPlayed { get; private set; }

    /// <summary>The index of the step the last frame came from, or -1 before the first frame.</summary>
    public int CurrentStep { get; private set; } = -1;

    public void Fill(long frame, InputFrame into)
    {
        if (_firstFrame < 0)
            _firstFrame = frame;
        var index = frame - _firstFrame;
        if (index < FramesPlayed - 1 || index >= Script.TotalFrames)
        {
            // A frame asked for again (or out of order) replays nothing; past the end, nothing is held.
            if (index >= Script.TotalFrames)
                IsFinished = true;
            return;
        }
        if (index == FramesPlayed - 1)
        {
            // The same frame asked for twice: give the same state again.
            Script.Steps[CurrentStep].Apply(into, index == _stepStart);
            return;
        }
        var steps = Script.Steps;
        while (index >= _stepStart + steps[_step].Frames)
        {
            _stepStart += steps[_step].Frames;
            _step++;
        }
        CurrentStep = _step;
        steps[_step].Apply(into, index == _stepStart);
        FramesPlayed = index + 1;
        if (FramesPlayed >= Script.TotalFrames)
            IsFinished = true;
    }
}
