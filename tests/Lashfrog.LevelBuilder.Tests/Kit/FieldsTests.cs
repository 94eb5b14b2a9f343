/*
 * Pins the rules for setting component fields from the level builder: which names and values are
 * refused with ArgumentException, and what JSON a valid component becomes. Each test goes through
 * the public Set chain, and the last one on to ToJson and JsonText.
 */
using Lashfrog.Engine.Rendering;
using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Tests.Kit;

public sealed class FieldsTests
{
    [Fact]
    public void A_field_the_component_does_not_author_is_refused_with_its_names()
    {
        // The component's real field is sortingOrder, so this near miss must be caught by name.
        var e = Assert.Throws<ArgumentException>(() => ComponentData.Of<SpriteRenderer>().Set("sortOrder", 3));
        Assert.Contains("SpriteRenderer", e.Message);
        Assert.Contains("sortOrder", e.Message);
    }

    [Fact]
    public void Run_time_state_is_not_a_field_either()
    {
        // Sound.source is marked as run-time state, so content cannot set it.
        Assert.Throws<ArgumentException>(() => Fields.Of<Lashfrog.Game.Audio.Sound>().Set("source", null));
    }

    [Fact]
    public void Floats_are_refused_so_no_binary_noise_reaches_a_file()
    {
        // The name is a real field, so the refusal is about the value. As a double, 0.1f is about
        // 0.100000001490116.
        Assert.Throws<ArgumentException>(() => ComponentData.Of<SpriteRenderer>().Set(nameof(SpriteRenderer.sortingOrder), 0.1f));
    }

    [Fact]
    public void Fields_keep_the_order_they_were_set_in_and_write_values_in_their_content_form()
    {
        var json = ComponentData.Of<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.sprite), new SpriteData("sprites/level/vine.svg", (0.6, 2.4), (0.5, 1)))
            .Set(nameof(SpriteRenderer.drawMode), SpriteDrawMode.Tiled)
            .Set(nameof(SpriteRenderer.flipX), true)
            .Disabled()
            .ToJson();
        // The written text is flattened so that layout does not matter: a line break plus an
        // indent of two is three spaces, and removing pairs leaves one. Disabled is called last,
        // yet enabled is written before the fields.
        Assert.Equal(
            """{"type": "SpriteRenderer", "enabled": false, "fields": {"sprite": {"path": "sprites/level/vine.svg", "size": [0.6, 2.4], "pivot": [0.5, 1]}, "drawMode": "Tiled", "flipX": true}}""",
            JsonText.Write(json).ReplaceLineEndings(" ").Replace("  ", "").Replace("{ ", "{").Replace(" }", "}").Replace("[ ", "[").Replace(" ]", "]"));
    }
}
