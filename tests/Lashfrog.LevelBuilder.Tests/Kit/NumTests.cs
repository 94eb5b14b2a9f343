using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Tests.Kit;

public sealed class NumTests
{
    [Theory]
    // 8.0045 is stored a hair above the half and 1.1115 a hair below, yet both multiply to an exact x.5:
    // rounding the product would go the wrong way on one of them.
    [InlineData(8.0045, 8.005)]
    [InlineData(-8.0045, -8.005)]
    [InlineData(1.1115, 1.111)]
    [InlineData(2.0005, 2.001)]
    // Exactly half way: to the even thousandth.
    [InlineData(0.0625, 0.062)]
    [InlineData(0.1875, 0.188)]
    [InlineData(123.4564999, 123.456)]
    [InlineData(7, 7)]
    public void Rounds_the_stored_value_to_the_nearest_thousandth(double value, double expected) =>
        Assert.Equal(expected, Num.R(value));
}
