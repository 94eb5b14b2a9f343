using Raylib_cs;

namespace Lashfrog.Desktop.Window;

/// <summary>Saves what has been drawn this frame as a PNG (before the buffers swap).</summary>
internal static class ScreenCapture
{
    /// <summary>Writes the frame; on failure returns false with the reason.</summary>
    public static bool TrySave(string path, out string error)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            // TakeScreenshot would drop the folder part of the path; read the pixels and export them instead.
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (!Raylib.ExportImage(image, full))
                {
                    error = $"could not write {full}";
                    return false;
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }
}
