using System.Globalization;
using Vorna.Platform;
using Vorna.Platform.Input;
using Vorna.Platform.UI;

namespace Vorna.Game.Showcase;

/// <summary>
/// Answers input on the test card, so scripted runs can see that input arrives: logs every press and release with
/// its screen position (pixels, y up) and typed text, and shows the last one on the card; Space loads the other test
/// scene; the back key quits.
/// </summary>
internal sealed class ShowcaseProbe : Behaviour
{
    /// <summary>The scene Space switches to.</summary>
    public string OtherScene { get; set; } = TestCardScene.Name;

    /// <summary>The text that shows the last event.</summary>
    public Text? Status { get; set; }

    protected override void Update()
    {
        var p = Input.MousePosition;
        if (Input.GetMouseButtonDown(0)) Report(string.Create(CultureInfo.InvariantCulture, $"press at ({p.X:0}, {p.Y:0})"));
        if (Input.GetMouseButtonUp(0)) Report(string.Create(CultureInfo.InvariantCulture, $"release at ({p.X:0}, {p.Y:0})"));
        if (Input.InputString.Length > 0) Report($"typed '{Input.InputString}'");
        if (Input.GetKeyDown(Key.Space))
        {
            Report($"loading {OtherScene}");
            Engine.Scenes.LoadScene(OtherScene);
        }
        if (Input.BackPressed)
        {
            Report("back pressed, quitting");
            Engine.Quit();
        }
    }

    /// <summary>Logs an event and shows it on the card.</summary>
    public void Report(string what)
    {
        Engine.Log.Info($"TestCard: {what}");
        if (Status is not null) Status.Value = what;
    }
}
