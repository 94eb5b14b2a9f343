using System.Globalization;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;

namespace Lashfrog.Game.Menus;

/// <summary>
/// The continue screen's countdown: whole numbers down to 1 and a ring that empties over the continue wait,
/// in real time, since the game is still paused while it shows.
/// </summary>
public sealed class ContinueCountdown : Component
{
    public float seconds = 1.8f;
    public int from = 3;
    public UiText? number;
    public UiImage? ring;

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private float _left;

    protected override void OnEnable()
    {
        _left = seconds;
        Show();
    }

    protected override void OnFrame()
    {
        _left = MathF.Max(0f, _left - Time.UnscaledDeltaTime);
        Show();
    }

    private void Show()
    {
        var fraction = seconds > 0f ? _left / seconds : 0f;
        var n = Math.Clamp((int)MathF.Ceiling(fraction * from), 1, from);
        if (number is not null)
            number.Text = n < Digits.Length ? Digits[n] : n.ToString(CultureInfo.InvariantCulture);
        if (ring is not null)
            ring.fillAmount = fraction;
    }
}
