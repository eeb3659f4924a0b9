using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>A small window that tells the player one thing, for when the game itself cannot start.</summary>
public static class MessageWindow
{
    const int Width = 720;
    const int Height = 220;
    const int Margin = 24;
    const int FontSize = 20;

    /// <summary>
    /// Shows the message until the window is closed, a key is pressed or the mouse is clicked; a run with
    /// limits also ends when they are reached, counting real seconds. Writes the window to <paramref name="screenshotPath"/>.
    /// </summary>
    public static void Show(string title, string message, RunLimits limits, string? screenshotPath)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(Width, Height, title);
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(30);
        var target = LoadRenderTexture(Width, Height);
        var lines = Wrap(message + "\n\nPress any key or click to close.");
        long frames = 0;
        try
        {
            while (!WindowShouldClose())
            {
                BeginTextureMode(target);
                ClearBackground(new Raylib_cs.Color(32, 36, 44, 255));
                for (var i = 0; i < lines.Count; i++) DrawText(lines[i], Margin, Margin + i * (FontSize + 8), FontSize, Raylib_cs.Color.RayWhite);
                EndTextureMode();
                BeginDrawing();
                DrawTextureRec(target.Texture, new Rectangle(0, 0, Width, -Height), System.Numerics.Vector2.Zero, Raylib_cs.Color.White);
                EndDrawing();
                frames++;
                if (GetKeyPressed() != 0 || IsMouseButtonPressed(MouseButton.Left)) break;
                if ((limits.GameSeconds is { } s && GetTime() >= s) || (limits.Frames is { } f && frames >= f)) break;
            }
            if (screenshotPath != null) Save(target, screenshotPath);
        }
        finally
        {
            UnloadRenderTexture(target);
            CloseWindow();
        }
    }

    static void Save(RenderTexture2D target, string path)
    {
        var image = LoadImageFromTexture(target.Texture);
        ImageFlipVertical(ref image);
        ExportImage(image, Path.GetFullPath(path));
        UnloadImage(image);
    }

    // Breaks the text at spaces so each line fits the window; a word longer than a line stands alone.
    static List<string> Wrap(string text)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && MeasureText(longer, FontSize) > Width - 2 * Margin)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = longer;
                }
            }
            lines.Add(line);
        }
        return lines;
    }
}
