using System.Collections;
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;

namespace Lashfrog.Engine.Tests.UI;

/// <summary>A runtime with one scripted pointer and helpers that build a canvas tree in code.</summary>
internal sealed class UiFixture
{
    public readonly ScriptedPointer Input = new();
    public readonly Runtime Runtime;

    public UiFixture(Vector2? screen = null)
    {
        Runtime = new Runtime(new RuntimeOptions { InputSource = Input });
        if (screen is { } s)
            Runtime.Ui.ScreenSize = s;
    }

    /// <summary>Builds objects inside a batch, so creation hooks see the fields the builder sets.</summary>
    public T Build<T>(Func<Runtime, T> build)
    {
        Runtime.BeginBatch();
        try
        {
            return build(Runtime);
        }
        finally
        {
            Runtime.EndBatch();
        }
    }

    public static Canvas Canvas(Runtime rt, string name, int sortOrder = 0)
    {
        var canvas = rt.CreateObject(name).AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element anchored at its parent's bottom-left: position and size in canvas units.</summary>
    public static GameObject Element(Runtime rt, string name, GameObject parent, Vector2 position, Vector2 size)
    {
        var obj = rt.CreateObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return obj;
    }

    public void Frame() => Runtime.Frame(1f / 60f);

    /// <summary>Presses at a pixel for one frame and releases there the next.</summary>
    public void Tap(Vector2 pixel)
    {
        Input.Pointer(pixel, down: true);
        Frame();
        Input.Pointer(pixel, down: false);
        Frame();
    }

    public void PressKey(Lashfrog.Engine.Input.Key key)
    {
        Input.Key(key, true);
        Frame();
        Input.Key(key, false);
        Frame();
    }
}

/// <summary>Entry points for controls to call; it records every call.</summary>
public sealed class CallRecorder : Component
{
    [NotAuthored]
    public readonly List<string> Calls = new();

    public void Tap() => Calls.Add("Tap");

    public void LoadLevel_X(int level) => Calls.Add($"LoadLevel_X({level})");

    public void Set_SoundOn(int value) => Calls.Add($"Set_SoundOn(int {value})");

    public void Set_SoundOn(bool value) => Calls.Add($"Set_SoundOn(bool {value})");

    public void Say(string text) => Calls.Add($"Say({text})");

    public IEnumerator ShowMain()
    {
        Calls.Add("ShowMain begins");
        yield return null;
        Calls.Add("ShowMain ends");
    }
}
