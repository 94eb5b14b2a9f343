using System.Numerics;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Tests.Fixtures;

/// <summary>What stands in for the frog in a <see cref="GameRig"/>.</summary>
public enum RigFrog
{
    /// <summary>The shipped frog template, with its tongue, looks and control style.</summary>
    Template,

    /// <summary>A floating ball body named and tagged "Frog" on the frog layer: for zones that act on a body.</summary>
    Body,

    /// <summary>An object named and tagged "Frog" with no body: something for the camera and the flow to find.</summary>
    Marker,
}

/// <summary>How much of the game flow a <see cref="GameRig"/> builds.</summary>
public enum RigFlow
{
    /// <summary>A bare game controller ("GamePlay") and nothing else.</summary>
    Controller,

    /// <summary>
    /// The first scene's persistent objects: the controller with its six screens and texts, the black-cut panel,
    /// the level select with its pages, the settings, the audio manager; and level scenes built in code.
    /// </summary>
    Screens,
}

/// <summary>The world a <see cref="GameRig"/> builds; start from a preset and change what the test needs.</summary>
public sealed record RigSetup
{
    /// <summary>The shipped frog set free in play, a bare controller and a camera: the frog's own tests.</summary>
    public static readonly RigSetup Play = new();

    /// <summary>The whole flow with its screens and menus and a marker frog: the flow's and menus' tests.</summary>
    public static readonly RigSetup Menus = new()
    {
        Frog = RigFrog.Marker,
        Flow = RigFlow.Screens,
        CameraAt = new Vector3(7f, 7f, -3f),
    };

    /// <summary>A floating frog body and a controller in level 1, stepped at the default physics step.</summary>
    public static readonly RigSetup Zones = new()
    {
        Frog = RigFrog.Body,
        Camera = false,
        FrameTime = 0.02f,
        Level = 1,
    };

    /// <summary>A marker frog for the camera to follow, and the camera.</summary>
    public static readonly RigSetup Follow = new() { Frog = RigFrog.Marker, Flow = null };

    public RigFrog Frog { get; init; } = RigFrog.Template;

    /// <summary>The flow built; null builds no controller at all.</summary>
    public RigFlow? Flow { get; init; } = RigFlow.Controller;

    public float FrameTime { get; init; } = GameRig.Dt;

    /// <summary>The template frog's control style.</summary>
    public FrogControlStyle Style { get; init; } = FrogControlStyle.NewClassical;

    public Vector3 FrogAt { get; init; }

    /// <summary>Whether a main camera with <see cref="CameraF"/> is built.</summary>
    public bool Camera { get; init; } = true;

    public Vector3 CameraAt { get; init; } = new(0f, 0f, -10f);

    /// <summary>Tunes the camera controller before anything starts.</summary>
    public Action<CameraF>? ConfigureCamera { get; init; }

    /// <summary>The controller's current level, set once the world is built (0 leaves it alone).</summary>
    public int Level { get; init; }

    /// <summary>Adds the test's own objects inside the world's batch, before anything starts.</summary>
    public Action<GameRig>? Populate { get; init; }

    // The flow's authored values (with Screens).
    public int Pages { get; init; } = 3;
    public bool TestMode { get; init; }
    public int TestUnlock { get; init; } = 1;
    public int TestLevel { get; init; } = 1;
    public int MaxLevel { get; init; } = 30;
    public int AlphaMaxLevel { get; init; } = 3;

    /// <summary>A folder for the preference store; none keeps it in memory.</summary>
    public string? DataDirectory { get; init; }
}
