using Raylib_cs;

namespace Engine.Desktop.Rendering;

internal static class Screenshot
{
    /// <summary>Saves the frame just drawn (before it is presented) as a PNG; raylib reads the framebuffer the right way up.</summary>
    public static bool Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
