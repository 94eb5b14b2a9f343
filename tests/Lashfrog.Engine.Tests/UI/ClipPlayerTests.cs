/*
 * Checks ClipPlayer, which moves, fades and scales UI objects along keyed tracks. Build makes a
 * black panel with a logo under it and one clip of 1 s that animates both. The tests either sample
 * the clip at a given time or play it and run frames, then read the position, colour and scale
 * from the objects. They also cover scaled against unscaled time and a clip name that does not
 * exist.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.UI;

namespace Lashfrog.Engine.Tests.UI;

public sealed class ClipPlayerTests
{
    /// <summary>
    /// The flag only decides which clock the clip follows. The keys are the same for every test, so
    /// expected values can be compared between them.
    /// </summary>
    private static (UiFixture ui, ClipPlayer player, RectTransform panel, UiImage image, UiImage inner) Build(bool unscaled)
    {
        var ui = new UiFixture(new Vector2(1920f, 1080f));
        var parts = ui.Build(rt =>
        {
            var canvas = UiFixture.Canvas(rt, "Canvas");
            var cut = UiFixture.Element(rt, "BlackCut", canvas.GameObject, Vector2.Zero, new Vector2(1920f, 1080f));
            var image = cut.AddComponent<UiImage>();
            image.color = Color4.Black;
            var logo = rt.CreateObject("Logo", cut);
            var inner = logo.AddComponent<UiImage>();
            var player = cut.AddComponent<ClipPlayer>();
            // The three tracks have different spans: position runs from 0 to 1 s, alpha from 0 to
            // 0.4 s and scale from 0.2 to 0.6 s. A sample can therefore fall before, inside or
            // after a track's keys.
            player.clips.Add(new UiClip
            {
                name = "Right_In",
                unscaledTime = unscaled,
                tracks =
                {
                    new UiClipTrack
                    {
                        // This track has no target and so moves the player's own panel, while the
                        // scale track names the logo. An ease shapes the stretch that leads up to
                        // its key, so InQuad applies from 0.5 to 1 s.
                        property = UiClipProperty.AnchoredPosition,
                        keys =
                        {
                            new UiClipKey { time = 0f, position = new Vector2(1920f, 0f) },
                            new UiClipKey { time = 0.5f, position = Vector2.Zero },
                            new UiClipKey { time = 1f, position = new Vector2(0f, 100f), ease = UiEase.InQuad },
                        },
                    },
                    new UiClipTrack
                    {
                        property = UiClipProperty.Alpha,
                        keys = { new UiClipKey { time = 0f, alpha = 0f }, new UiClipKey { time = 0.4f, alpha = 1f } },
                    },
                    new UiClipTrack
                    {
                        target = logo,
                        property = UiClipProperty.Scale,
                        keys = { new UiClipKey { time = 0.2f, scale = new Vector2(0.5f, 0.5f) }, new UiClipKey { time = 0.6f, scale = new Vector2(1.5f, 1.5f) } },
                    },
                },
            });
            return (player, cut.GetComponent<RectTransform>()!, image, inner);
        });
        ui.Frame();
        // The second part is read as Item2 because it came from a method call in the tuple, which
        // gives it no name.
        return (ui, parts.player, parts.Item2, parts.image, parts.inner);
    }

    /// <summary>
    /// At 0.25 s X is half way to 0 (960), alpha is 0.25 / 0.4 = 0.625, and scale is an eighth of
    /// the way from 0.5 to 1.5, also 0.625. At 0.75 s Y is half way in time, which InQuad turns
    /// into a quarter: 25. At 0 s the scale holds its first key, and at 2 s all tracks hold their
    /// last.
    /// </summary>
    [Theory]
    [InlineData(0f, 1920f, 0f, 0f, 0.5f)]
    [InlineData(0.25f, 960f, 0f, 0.625f, 0.625f)]
    [InlineData(0.4f, 384f, 0f, 1f, 1.0f)]
    [InlineData(0.75f, 0f, 25f, 1f, 1.5f)]
    [InlineData(2f, 0f, 100f, 1f, 1.5f)]
    public void SampledValuesFollowTheKeys(float time, float x, float y, float alpha, float logoScale)
    {
        var (_, player, panel, image, inner) = Build(unscaled: false);

        Assert.True(player.Sample("Right_In", time));

        Assert.Equal(x, panel.anchoredPosition.X, 3);
        Assert.Equal(y, panel.anchoredPosition.Y, 3);
        Assert.Equal(alpha, image.color.A, 3);
        Assert.Equal(alpha, inner.color.A, 3);        // the fade reaches images under the player
        Assert.Equal(0f, image.color.R);              // and keeps their colour
        Assert.Equal(logoScale, inner.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void PlayingRunsInScaledTimeAndEndsOnItsLastKey()
    {
        var (ui, player, panel, _, _) = Build(unscaled: false);

        player.Play("Right_In");
        Assert.True(player.IsPlaying);
        // No frame has run yet, so Play itself must apply the first key. Otherwise the panel would
        // show at its old place until the next frame.
        Assert.Equal(1920f, panel.anchoredPosition.X);
        for (var i = 0; i < 15; i++)
            ui.Frame();
        // Fifteen frames bring the clip to 0.25 s, the same point as the 960 row of the sampling
        // test.
        Assert.Equal(960f, panel.anchoredPosition.X, 2);

        ui.Runtime.Time.TimeScale = 0f;
        // With time stopped the frame adds nothing, but the clip must stay where it is and go on
        // afterwards.
        ui.Frame();
        Assert.Equal(960f, panel.anchoredPosition.X, 2);

        ui.Runtime.Time.TimeScale = 1f;
        // The clip has 0.75 s left, so sixty frames run past its end and the last key must be hit
        // exactly.
        for (var i = 0; i < 60; i++)
            ui.Frame();
        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector2(0f, 100f), panel.anchoredPosition);
    }

    [Fact]
    public void UnscaledClipRunsWhileTheGameIsPaused()
    {
        var (ui, player, panel, _, _) = Build(unscaled: true);
        ui.Runtime.Time.TimeScale = 0f;

        player.Play("Right_In");
        for (var i = 0; i < 30; i++)
            ui.Frame();

        // Thirty frames reach 0.5 s, where X arrives at 0. Half the clip is still to come, so it
        // must be playing although the time scale is 0.
        Assert.Equal(0f, panel.anchoredPosition.X, 2);
        Assert.True(player.IsPlayingClip("Right_In"));
    }

    [Fact]
    public void UnknownClipIsReportedAndChangesNothing()
    {
        var (ui, player, panel, _, _) = Build(unscaled: false);
        // A position that none of the clip's keys holds, so any write by the player would show.
        panel.anchoredPosition = new Vector2(5f, 5f);

        player.Play("Up_Dwon");

        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector2(5f, 5f), panel.anchoredPosition);
        // The message must hold both the unknown name and the path of the player, so the faulty
        // call can be traced.
        Assert.Contains(ui.Runtime.Log.Errors, e => e.Contains("Up_Dwon") && e.Contains("Canvas/BlackCut"));
    }
}
