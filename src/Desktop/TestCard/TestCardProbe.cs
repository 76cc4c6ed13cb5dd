using System.Globalization;
using Vorna.Platform;
using Vorna.Platform.Input;

namespace Vorna.Desktop.TestCard;

/// <summary>
/// Answers input on the test card, so scripted runs can see that input arrives: logs every press and release with
/// its screen position (pixels, y up) and typed text; Space loads the other test scene; the back key quits.
/// </summary>
internal sealed class TestCardProbe : Behaviour
{
    /// <summary>The scene Space switches to.</summary>
    public string OtherScene { get; set; } = TestCardScene.Portrait;

    protected internal override void Update()
    {
        var log = Engine.Log;
        var p = Input.MousePosition;
        if (Input.GetMouseButtonDown(0)) log.Info(string.Create(CultureInfo.InvariantCulture, $"TestCard: press at ({p.X:0}, {p.Y:0})"));
        if (Input.GetMouseButtonUp(0)) log.Info(string.Create(CultureInfo.InvariantCulture, $"TestCard: release at ({p.X:0}, {p.Y:0})"));
        if (Input.InputString.Length > 0) log.Info($"TestCard: typed '{Input.InputString}'");
        if (Input.GetKeyDown(Key.Space))
        {
            log.Info($"TestCard: loading {OtherScene}");
            Engine.Scenes.LoadScene(OtherScene);
        }
        if (Input.BackPressed)
        {
            log.Info("TestCard: back pressed, quitting");
            Engine.Quit();
        }
    }
}
