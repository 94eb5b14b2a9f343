namespace Lashfrog.Desktop.Hosting;

/// <summary>The game's driver for the command line; null until the game provides one.</summary>
public static class GameDriverFactory
{
    public static IGameDriver? Create() => null;
}
