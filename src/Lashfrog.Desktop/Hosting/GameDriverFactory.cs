namespace Lashfrog.Desktop.Hosting;

/// <summary>The game's driver for the command line.</summary>
public static class GameDriverFactory
{
    public static IGameDriver? Create() => new GameDriver();
}
