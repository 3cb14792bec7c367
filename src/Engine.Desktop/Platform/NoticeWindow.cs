using Raylib_cs;

namespace Engine.Desktop.Platform;

/// <summary>A small window of its own that shows a short message for a few seconds (or until closed or clicked).</summary>
public static class NoticeWindow
{
    public static void Show(string title, IReadOnlyList<string> lines, double seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(560, 60 + 34 * lines.Count, title);
        if (!Raylib.IsWindowReady()) return;
        Raylib.SetTargetFPS(30);
        var shown = Raylib.GetTime();
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() - shown < seconds && !Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(255, 244, 214, 255));
            for (var i = 0; i < lines.Count; i++) Raylib.DrawText(lines[i], 30, 30 + 34 * i, 22, new Raylib_cs.Color(60, 50, 40, 255));
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }
}
