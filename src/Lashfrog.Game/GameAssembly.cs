namespace Lashfrog.Game;

/// <summary>Marks the game's assembly, whose component types content files may name.</summary>
public static class GameAssembly
{
}
