namespace Lashfrog.Engine.UI;

/// <summary>The shape of a clip's move into a key.</summary>
public enum UiEase
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutBack,
    /// <summary>Holds the previous value and jumps at the key.</summary>
    Step,
}
