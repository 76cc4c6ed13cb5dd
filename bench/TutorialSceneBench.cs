using BenchmarkDotNet.Attributes;
using Vorna.Game.Home;
using Vorna.Platform.Testing;
using TutorialFlow = Vorna.Game.Home.Tutorial;

namespace Vorna.Bench;

/// <summary>
/// A steady frame of the tutorial at its resting steps: the name picker, the living room after the greeting, the
/// shower view with the shower head shown, the kitchen after the meal, the bedroom with the pet
/// asleep. The lead-in calls the steps' buttons as a player's taps would.
/// </summary>
public class TutorialSceneBench : SceneFrameBench
{
    [Params("Naming", "Living", "Bath", "Kitchen", "Bedroom")]
    public string Step { get; set; } = "Naming";

    /// <inheritdoc />
    protected override string SceneName => TutorialScene.Name;

    /// <inheritdoc />
    protected override void Enter(HeadlessRun run)
    {
        var flow = TutorialFlow.instance ?? throw new InvalidOperationException("The tutorial did not wake.");
        if (Step == "Naming") return;
        flow.nameCharacter!.Text = "Mimi";
        flow.CloseSelectName();
        run.Step();
        AgePick.instance!.Select();
        run.Step(480);
        if (Step == "Living") return;
        flow.GoToWc();
        flow.GoToWcShower();
        run.Step();
        if (Step == "Bath")
        {
            flow.showerObject!.SetActive(true);
            return;
        }
        flow.showerObject!.SetActive(true);
        run.Step();
        flow.showerObject.GetComponent<showerTutorial>()!.StartCoroutine(showerTutorial.FillRoutine);
        run.Step(300);
        flow.GoToKitchen();
        run.Step(60);
        if (Step == "Kitchen") return;
        flow.GoToBedRoom();
        run.Step();
        flow._sleepButton!.IsOn = false;
        run.Step(420);
    }
}
