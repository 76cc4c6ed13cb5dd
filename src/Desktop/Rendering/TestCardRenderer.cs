using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vorna.Platform;
using Vorna.Platform.Input;
using RlColor = Raylib_cs.Color;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Stand-in renderer until the draw list is drawn: clears to the main camera's background colour (or a default) and
/// draws a test card, so that the window and its screenshots show the frame is alive.
/// </summary>
/// <remarks>
/// The card is laid out in fractions of the target, so it fits portrait and landscape alike: a border, colour bars,
/// a circle and a triangle, the word "Vorna", a status line (screen size, frame, scene), and a marker at every touch
/// and at the pointer, placed through the engine's y-up screen pixels, which shows the input mapping at a glance.
/// </remarks>
internal sealed class TestCardRenderer : IFrameRenderer
{
    private const string Title = "Vorna";
    private static readonly Vorna.Platform.Color DefaultBackground = new(0.12f, 0.12f, 0.16f);
    private static readonly RlColor[] Bars =
    [
        new(235, 235, 235, 255), new(235, 235, 16, 255), new(16, 235, 235, 255), new(16, 235, 16, 255),
        new(235, 16, 235, 255), new(235, 16, 16, 255), new(16, 16, 235, 255),
    ];

    /// <inheritdoc />
    public void Draw(Engine engine, RenderTarget2D target)
    {
        var background = Vorna.Platform.Rendering.Camera.MainOf(engine)?.BackgroundColor ?? DefaultBackground;
        Raylib.ClearBackground(RaylibColor.From(background));

        var w = target.Width;
        var h = target.Height;
        var unit = Math.Min(w, h) / 100f;

        Raylib.DrawRectangleLinesEx(new Rectangle(unit, unit, w - 2 * unit, h - 2 * unit), unit, RlColor.White);

        var barTop = h * 0.08f;
        var barHeight = h * 0.1f;
        var barWidth = (w - 8 * unit) / Bars.Length;
        for (var i = 0; i < Bars.Length; i++)
            Raylib.DrawRectangleRec(new Rectangle(4 * unit + i * barWidth, barTop, barWidth, barHeight), Bars[i]);

        var centre = new Vector2(w / 2f, h * 0.44f);
        Raylib.DrawCircleV(centre, 18 * unit, new RlColor(255, 200, 60, 255));
        Raylib.DrawCircleLinesV(centre, 22 * unit, RlColor.White);
        Raylib.DrawTriangle(
            centre + new Vector2(0, -10 * unit),
            centre + new Vector2(-9 * unit, 6 * unit),
            centre + new Vector2(9 * unit, 6 * unit),
            new RlColor(40, 90, 200, 255));

        var titleSize = (int)(16 * unit);
        var titleWidth = Raylib.MeasureText(Title, titleSize);
        Raylib.DrawText(Title, (w - titleWidth) / 2, (int)(h * 0.68f), titleSize, RlColor.White);

        var status = string.Create(CultureInfo.InvariantCulture,
            $"{w}x{h}  frame {engine.Time.FrameCount}  {engine.Scenes.ActiveScene.Name}");
        var statusSize = (int)(4 * unit);
        Raylib.DrawText(status, (w - Raylib.MeasureText(status, statusSize)) / 2, (int)(h * 0.68f + titleSize * 1.3f), statusSize, RlColor.LightGray);

        DrawInput(engine.Input, h, unit);
    }

    private static void DrawInput(InputModule input, int height, float unit)
    {
        for (var i = 0; i < input.TouchCount; i++)
            Raylib.DrawCircleV(ToTarget(input.GetTouch(i).Position, height), 4 * unit, new RlColor(255, 60, 60, 200));

        var p = ToTarget(input.MousePosition, height);
        var arm = 3 * unit;
        Raylib.DrawLineEx(p - new Vector2(arm, 0), p + new Vector2(arm, 0), unit * 0.5f, RlColor.Black);
        Raylib.DrawLineEx(p - new Vector2(0, arm), p + new Vector2(0, arm), unit * 0.5f, RlColor.Black);
    }

    // The engine's screen has y up; raylib draws with y down.
    private static Vector2 ToTarget(Vector2 screen, int height) => new(screen.X, height - screen.Y);
}
