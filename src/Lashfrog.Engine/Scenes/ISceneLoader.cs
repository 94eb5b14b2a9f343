using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Scenes;

/// <summary>Reads scene files. Reading and checking come first, so a broken file changes nothing.</summary>
public interface ISceneLoader
{
    /// <summary>
    /// Reads and checks the scene at content path <paramref name="path"/>. On any error nothing is created and
    /// <paramref name="error"/> names the file, the JSON path and the reason.
    /// </summary>
    bool TryPrepare(Runtime runtime, string path, out IPreparedScene? prepared, out string error);
}

/// <summary>
/// Reads a scene file that lies outside the content folder (a designer's level given on the command line). Only
/// the file itself is read from there: every template, picture and sound it names is a content path inside the
/// content folder, checked as in any other scene.
/// </summary>
public interface ISceneFileLoader
{
    bool TryPrepareFile(Runtime runtime, string filePath, out IPreparedScene? prepared, out string error);
}

/// <summary>A checked scene, ready to create its objects.</summary>
public interface IPreparedScene
{
    /// <summary>Creates the objects. The runtime holds creation hooks until every object exists.</summary>
    void Build(Runtime runtime, Scene scene);
}
