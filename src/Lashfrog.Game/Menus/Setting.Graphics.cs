using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Menus;

// The graphics quality. Until the player chooses one, the first seconds of play in the window choose it (see
// QualityProbe); the player's own choice is stored and kept.
public sealed partial class Setting
{
    /// <summary>The share of particles Low emits; the effects still show, thinner.</summary>
    public const float LowParticleDensity = 0.35f;

    public string key_Graphics = "Setting_Graphics";

    [NotAuthored] public GraphicsQuality graphics = GraphicsQuality.High;

    /// <summary>The player chose the quality (now or in an earlier game); the measure of play never overrides it.</summary>
    [NotAuthored] public bool graphicsChosen;

    public List<GameObject> ui_graphicsHigh = new();
    public List<GameObject> ui_graphicsLow = new();

    private readonly QualityProbe _probe = new();

    /// <summary>A control of the settings panel: High and Low in turn.</summary>
    public void Switch_Graphics() =>
        Set_Graphics(graphics == GraphicsQuality.High ? (int)GraphicsQuality.Low : (int)GraphicsQuality.High);

    /// <summary>The player's choice of quality (0 Low, 1 High); stored, and kept from then on.</summary>
    public void Set_Graphics(int _quality)
    {
        if (!Enum.IsDefined((GraphicsQuality)_quality))
        {
            Log.Error($"Unknown graphics quality {_quality}; the quality stays {graphics}.");
            return;
        }
        graphicsChosen = true;
        Runtime.Preferences.SetInt(key_Graphics, _quality);
        ApplyGraphics((GraphicsQuality)_quality);
    }

    /// <summary>
    /// Called by the flow in each frame of play: until the player has chosen, the frame times of the first
    /// seconds decide the quality. Headless runs measure nothing and keep High.
    /// </summary>
    public void MeasurePlayFrame()
    {
        if (graphicsChosen || _probe.Decided || Runtime.Graphics.FrameTimes is not { } times)
            return;
        if (!_probe.Observe(times.LastFrameMilliseconds))
            return;
        // High is in force from the load: a High choice changes nothing, not even the card's switches.
        if (_probe.Choice != graphics)
            ApplyGraphics(_probe.Choice);
        // Lines made with the component: the choice is made in play, where a frame makes nothing.
        Log.Info(_probe.Choice == GraphicsQuality.Low ? ChoseLow : ChoseHigh);
    }

    private readonly string ChoseLow =
        $"Graphics quality Low: the first seconds of play took more than {QualityProbe.SlowFrameMilliseconds:0} ms a frame (median).";

    private readonly string ChoseHigh =
        $"Graphics quality High: the first seconds of play took {QualityProbe.SlowFrameMilliseconds:0} ms a frame or less (median).";

    public void SetUI_Graphics() => ShowAlternately(ui_graphicsHigh, ui_graphicsLow, graphics == GraphicsQuality.High);

    /// <summary>A stored quality that is not one of the choices reads as not chosen (the measure decides), with a log line.</summary>
    private void Load_Graphics()
    {
        var prefs = Runtime.Preferences;
        graphicsChosen = false;
        var quality = GraphicsQuality.High;
        if (prefs.HasInt(key_Graphics) && Enum.IsDefined((GraphicsQuality)prefs.GetInt(key_Graphics)))
        {
            quality = (GraphicsQuality)prefs.GetInt(key_Graphics);
            graphicsChosen = true;
        }
        else if (prefs.HasKey(key_Graphics))
            Log.Error($"The stored graphics quality is not one of the choices; it reads as {GraphicsQuality.High} until chosen or measured.");
        ApplyGraphics(quality);
    }

    private void ApplyGraphics(GraphicsQuality quality)
    {
        graphics = quality;
        var high = quality == GraphicsQuality.High;
        Runtime.Graphics.ParticleDensity = high ? 1f : LowParticleDensity;
        Runtime.Graphics.PostEffects = high;
        SetUI_Graphics();
    }
}
