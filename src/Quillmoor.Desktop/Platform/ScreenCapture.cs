using Quillmoor.Engine;
using Raylib_cs;

namespace Quillmoor.Desktop.Platform;

/// <summary>Saves what is drawn so far in this frame as an image file.</summary>
public static class ScreenCapture
{
    /// <summary>Call between BeginDrawing and EndDrawing, after everything is drawn.</summary>
    public static bool Save(string path, GameLog log)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = false;
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            saved = Raylib.ExportImage(image, path);
        }
        catch (IOException ex) { log.Write($"Screenshot folder for {path} could not be made: {ex.Message}"); }
        catch (UnauthorizedAccessException ex) { log.Write($"Screenshot folder for {path} could not be made: {ex.Message}"); }
        finally { Raylib.UnloadImage(image); }
        log.Write(saved ? $"Screenshot saved to {path}" : $"Screenshot could not be saved to {path}");
        return saved;
    }
}
