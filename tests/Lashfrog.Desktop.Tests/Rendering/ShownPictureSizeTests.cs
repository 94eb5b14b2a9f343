/*
 * Checks the heights that TextureCache.CollectShownHeights works out for sprites at different
 * depths. Each test adds renderers with Add, runs the collection into the shared dictionary and
 * reads one entry back with HeightOf. xUnit builds a new instance for each test case, so renderers
 * and heights do not carry over.
 */
using System.Numerics;
using Lashfrog.Desktop.Rendering;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Desktop.Tests.Rendering;

/// <summary>A scene's pictures are rasterised for the largest size any renderer shows them at, depth counted.</summary>
public sealed class ShownPictureSizeTests
{
    private readonly Runtime _runtime = new();
    private readonly Camera _camera;
    private readonly List<Renderer> _renderers = new();
    private readonly Dictionary<TextureCache.Key, float> _heights = new();

    public ShownPictureSizeTests()
    {
        _camera = _runtime.CreateObject("Main Camera").AddComponent<Camera>();
        // Puts the plane z = 0 at distance 10, so a sprite in perspective shows height * 10 / (z +
        // 10): 4 high at z = 30 gives 4 * 10 / 40 = 1.
        _camera.Transform.Position = new Vector3(0f, 0f, -10f);
    }

    private void Add(string path, float height, float z, bool tiled = false)
    {
        var renderer = _runtime.CreateObject(path).AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(path, new Vector2(height, height));
        renderer.drawMode = tiled ? SpriteDrawMode.Tiled : SpriteDrawMode.Simple;
        renderer.Transform.Position = new Vector3(0f, 0f, z);
        _renderers.Add(renderer);
    }

    /// <summary>
    /// The indexer throws when no height was collected for the key, so a missing entry fails the
    /// test too.
    /// </summary>
    private float HeightOf(string path, bool tiled = false) => _heights[new TextureCache.Key(path, tiled, 0)];

    [Theory]
    [InlineData(0f, 4f)] // on the play plane: as authored
    [InlineData(30f, 1f)] // four times as far from the camera: a quarter as tall
    [InlineData(-5f, 8f)] // halfway to the camera: twice as tall
    public void APictureIsMadeForTheHeightItShowsAtItsDepth(float z, float expected)
    {
        Add("sprites/cloud.svg", 4f, z);
        TextureCache.CollectShownHeights(_renderers, _camera, _heights);
        Assert.Equal(expected, HeightOf("sprites/cloud.svg"), 3);
    }

    [Fact]
    public void APictureSharedByRenderersIsMadeForTheLargestOfThem()
    {
        // The tallest sprite does not win: 26 * 10 / 100 = 2.6 is less than the 12 * 10 / 40 = 3
        // of the third.
        Add("sprites/glow.svg", 26f, 90f); // far behind: shows 2.6 high
        Add("sprites/glow.svg", 2f, 0f);
        Add("sprites/glow.svg", 12f, 30f); // shows 3 high
        TextureCache.CollectShownHeights(_renderers, _camera, _heights);
        Assert.Equal(3f, HeightOf("sprites/glow.svg"), 3);
    }

    [Fact]
    public void ATiledUseIsSizedApartFromAPlainOne()
    {
        // Tiled is part of the key, so the plain use at 75 must not raise the tiled height of 4.
        Add("sprites/solid.svg", 4f, 0f, tiled: true);
        Add("sprites/solid.svg", 75f, 0f);
        TextureCache.CollectShownHeights(_renderers, _camera, _heights);
        Assert.Equal(4f, HeightOf("sprites/solid.svg", tiled: true), 3);
        Assert.Equal(75f, HeightOf("sprites/solid.svg"), 3);
    }

    [Fact]
    public void AnOrthographicCameraShowsEveryDepthAlike()
    {
        // In perspective this sprite would show 6 * 10 / 40 = 1.5 high.
        _camera.orthographic = true;
        Add("sprites/hills.svg", 6f, 30f);
        TextureCache.CollectShownHeights(_renderers, _camera, _heights);
        Assert.Equal(6f, HeightOf("sprites/hills.svg"), 3);
    }
}
