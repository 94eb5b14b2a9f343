/*
 * Checks how a control style number passes in and out of a PreferenceStore through
 * ControlStylePreference. Reading turns a stored number into a style or returns the style passed
 * in as fallback, and writing refuses numbers that name no style. Each test makes and disposes its
 * own store, so no value carries over from one to another.
 */
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;

namespace Lashfrog.Game.Tests.Player;

/// <summary>The chosen control style as the preference store keeps it.</summary>
public sealed class ControlStylePreferenceTests
{
    private const string Key = "Setting_ControlStyle";

    [Theory]
    [InlineData(null, FrogControlStyle.NewClassical)]
    [InlineData(1, FrogControlStyle.Simplified)]
    [InlineData(3, FrogControlStyle.Dash)]
    [InlineData(42, FrogControlStyle.NewClassical)]
    [InlineData(-1, FrogControlStyle.NewClassical)]
    public void TheStoredStyleIsReadAndAnUnknownNumberFallsBack(int? stored, FrogControlStyle expected)
    {
        // A null row writes nothing, so it covers the key that was never set; 42 and -1 are
        // written and then rejected on reading.
        using var store = new PreferenceStore(null, new Log());
        if (stored is { } n)
            store.SetInt(Key, n);
        Assert.Equal(expected, ControlStylePreference.Read(store, Key, FrogControlStyle.NewClassical));
    }

    [Fact]
    public void WithoutAKeyTheCurrentStyleStays()
    {
        using var store = new PreferenceStore(null, new Log());
        // Dash's number is stored first, so a Read that used the store anyway would return Dash
        // and not the Classical passed in.
        store.SetInt("", 3);
        Assert.Equal(FrogControlStyle.Classical, ControlStylePreference.Read(store, "", FrogControlStyle.Classical));
        Assert.Equal(FrogControlStyle.Classical, ControlStylePreference.Read(store, null, FrogControlStyle.Classical));
    }

    [Fact]
    public void OnlyAKnownStyleIsWritten()
    {
        using var store = new PreferenceStore(null, new Log());
        Assert.True(ControlStylePreference.TryWrite(store, Key, (int)FrogControlStyle.Dash));
        Assert.False(ControlStylePreference.TryWrite(store, Key, 9));
        // The refused 9 must leave the earlier Dash value in place, not clear or replace it.
        Assert.Equal((int)FrogControlStyle.Dash, store.GetInt(Key));
    }
}
