using System.Globalization;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Authoring;

/// <summary>
/// A marker of the greatest height the frog has climbed since the last reset, for trying out how high a level's
/// pieces carry it. The label shows the climb above the height at the reset, rounded up to a whole unit; the
/// marker stands at the record's world height. R resets it where the frog is. In play R is also back to the
/// flag, so the height line belongs in a designer's scene, never in a shipped level.
/// </summary>
public sealed class TopLine : Component
{
    /// <summary>The label placed in the world; this object when left out.</summary>
    public WorldText? heightText;

    [NotAuthored] public GameObject? frog;
    [NotAuthored] public float startHeight;

    /// <summary>The record: the greatest climb above <see cref="startHeight"/>.</summary>
    [NotAuthored] public float maxHeight;

    protected override void OnStart()
    {
        heightText ??= GetComponent<WorldText>();
        frog = Find(GameNames.Frog);
        if (frog is null)
            Log.Error($"{GameObject.Name}: no object \"{GameNames.Frog}\"; the height line has nothing to follow");
        resetLine();
    }

    /// <summary>Restarts the record at the frog's current position.</summary>
    public void resetLine()
    {
        if (frog is null)
            return;
        var at = frog.Transform.Position;
        Transform.Position = at with { Z = Transform.Position.Z };
        startHeight = at.Y;
        maxHeight = 0f;
        ShowRecord();
    }

    protected override void OnFrame()
    {
        if (frog is not null)
        {
            var climb = frog.Transform.Position.Y - startHeight;
            if (climb > maxHeight)
            {
                maxHeight = climb;
                ShowRecord();
                var p = Transform.Position;
                Transform.Position = p with { Y = startHeight + maxHeight };
            }
        }
        if (Input.GetKeyDown(Key.R))
            resetLine();
    }

    private int _shown = int.MinValue;

    /// <summary>The label changes only when the whole number does, so a climb does not make a string a frame.</summary>
    private void ShowRecord()
    {
        var shown = (int)MathF.Ceiling(maxHeight);
        if (heightText is null || (shown == _shown && heightText.text.Length > 0))
            return;
        _shown = shown;
        heightText.text = shown.ToString(CultureInfo.InvariantCulture);
    }
}
