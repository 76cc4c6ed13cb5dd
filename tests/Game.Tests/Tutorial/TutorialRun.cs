using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Content;
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

using TutorialFlow = Vorna.Game.Home.Tutorial;

namespace Vorna.Game.Tests.Tutorial;

/// <summary>
/// A fresh run of the real game booted in the tutorial, with helpers that walk it to a step the way a player does
/// (buttons by their objects, the pet and the food by the pointer through the live camera).
/// </summary>
internal sealed class TutorialRun : IDisposable
{
    public TutorialRun(Action<HeadlessRun>? seed = null)
    {
        GameRun.ResetStatics();
        Run = new HeadlessRun(GameRun.BuildList, content: ContentStore.BesideProgram());
        ActivityReceivers.InstallInto(Vorna.Platform.Activity.ActivityFacade.Of(Run.Engine));
        seed?.Invoke(Run);
        Run.Boot(TutorialScene.Name);
        Run.Step();
    }

    public HeadlessRun Run { get; }
    public Engine Engine => Run.Engine;
    public TutorialFlow Flow => TutorialFlow.instance ?? throw new InvalidOperationException("The tutorial has not woken.");
    public string Scene => Engine.Scenes.ActiveScene.Name;

    public void Click(GameObject? holder)
    {
        var button = holder?.GetComponent<Button>() ?? throw new InvalidOperationException($"'{holder?.Name}' has no button.");
        button.Click();
        Run.Step();
    }

    public Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.MainOf(Engine)!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Names the pet, picks the year shown and waits out the greeting (the skip button is then shown).</summary>
    public TutorialRun PastGreeting(string name = "Mimi")
    {
        if (Flow.namePick!.ActiveSelf)
        {
            Flow.nameCharacter!.Text = name;
            Flow.CloseSelectName();
            Run.Step();
            AgePick.instance!.Select();
        }
        Run.StepSeconds(TutorialFlow.GreetingSeconds + 0.2f);
        return this;
    }

    /// <summary>From the greeting: the WC, the shower view, the bath ended by the shower's filling.</summary>
    public TutorialRun PastBath()
    {
        Click(Flow.wcButton);
        Flow.GoToWcShower();
        Run.Step();
        Flow.showerObject!.SetActive(true);
        Run.Step();
        Flow.showerObject.GetComponent<showerTutorial>()!.StartCoroutine(showerTutorial.FillRoutine);
        Run.StepSeconds(5f);
        return this;
    }

    /// <summary>From the bath's end: the kitchen, the food dragged to the mouth and let go.</summary>
    public TutorialRun PastMeal()
    {
        Click(Flow.kitchenButton);
        var food = Engine.Find(DragFood.FoodName)!;
        var mouth = food.GetComponent<DragFood>()!.eatPosition!;
        Run.Input.Press(OnScreen(food.Transform.Position));
        Run.Step();
        var from = OnScreen(food.Transform.Position);
        var to = OnScreen(mouth.Transform.Position);
        for (var i = 1; i <= 20; i++)
        {
            Run.Input.Move(Vector2.Lerp(from, to, i / 20f));
            Run.Step();
        }
        Run.Input.Release();
        Run.StepSeconds(1.5f);
        return this;
    }

    /// <summary>From the meal: the bedroom, the lamp off, the pet asleep, the living room open.</summary>
    public TutorialRun PastSleep()
    {
        Click(Flow.sleepButton);
        Flow._sleepButton!.IsOn = false;
        Run.StepSeconds(6.2f);
        return this;
    }

    /// <summary>Presses the belly where it shows and holds it for <paramref name="seconds"/>.</summary>
    public void HoldBelly(float seconds)
    {
        Run.Input.Press(OnScreen(Flow.stomachCollider!.Transform.Position));
        Run.StepSeconds(seconds);
    }

    public int CoinsStored => Run.Prefs.GetInt(CoinAndGems.CoinKey, -1);
    public int LevelStored => Run.Prefs.GetInt(LevelUpManager.LevelKey, -1);

    public void StepUntil(string scene, int limit = 600)
    {
        for (var i = 0; i < limit && Scene != scene; i++) Run.Step();
        Assert.Equal(scene, Scene);
    }

    public void Dispose() => Run.Dispose();
}
