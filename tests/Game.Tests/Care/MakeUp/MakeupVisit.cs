using System.Numerics;
using Vorna.Game.Care;
using Vorna.Platform;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.MakeUp;

/// <summary>
/// The home booted, then the make-up table opened through the hub's exit; helpers to press the region buttons and
/// to hold a tool over a face part.
/// </summary>
internal sealed class MakeupVisit : IDisposable
{
    public MakeupVisit(int coins = 100, HomeRun? home = null)
    {
        Home = home ?? new HomeRun();
        if (home is null)
        {
            Home.Prefs.SetInt("Coin", coins);
            Home.Boot();
        }
        Home.Engine.Find("HomeCanvas/LivingRoomCanvas/MakeUpButton")!.GetComponent<Button>()!.Click();
        Home.Run.Step(4);
        Assert.Equal(MakeupScene.Name, Home.Engine.Scenes.ActiveScene.Name);
    }

    public HomeRun Home { get; }
    public SminkanjeManager Shop => SminkanjeManager.instance ?? throw new InvalidOperationException("The shop has not woken.");
    public SminkaSelect Select => SminkaSelect.Instance ?? throw new InvalidOperationException("The selector has not woken.");

    /// <summary>Presses a region button: "Eyes", "Lashes", "Cheeks", "Mouth".</summary>
    public void Region(string name)
    {
        Home.Engine.Find($"Canvas/RegionButtons/{name}")!.GetComponent<Button>()!.Click();
        Home.Run.Step();
    }

    /// <summary>A tool of a region group ("usta", "trepke", "Oci", "obrazi") by its object name, or the eraser.</summary>
    public GameObject Tool(string group, string name) =>
        Home.Engine.Find(name == Dragsminka.EraserName ? $"Tools/{name}" : $"Tools/{group}/{name}") ?? throw new InvalidOperationException($"No tool '{name}' in '{group}'.");

    /// <summary>The paint target of a face layer ("usta", "levooko", ...).</summary>
    public SminkaTarget Target(string layer) =>
        Home.Engine.Find($"Stage/MakeupFace/Head/MakeUp/{layer}Target")?.GetComponent<SminkaTarget>() ?? throw new InvalidOperationException($"No target '{layer}'.");

    public Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.MainOf(Home.Engine)!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses on the lock of a tool of the open group, which opens the buy panel.</summary>
    public void TapLock(string group, int index)
    {
        var lockObject = Home.Engine.Find($"Tools/{group}/Lock{index}") ?? throw new InvalidOperationException($"No lock {index} in '{group}'.");
        Home.Run.Tap(OnScreen(lockObject.Transform.Position));
    }

    /// <summary>Clicks a button of the buy panel: "BuyForCoins", "WatchVideo" or "Close".</summary>
    public void PanelButton(string name)
    {
        var card = Home.Engine.Find("Canvas/BuyPanel/Card")!.Transform;
        card.Find(name)!.GetComponent<Button>()!.Click();
        Home.Run.Step();
    }

    /// <summary>Presses on a tool and drags it (over a few frames) to lie over a face layer's target.</summary>
    public void PickUpOnto(GameObject tool, string layer)
    {
        Home.Run.Input.Press(OnScreen(tool.Transform.Position));
        Home.Run.Step();
        MoveOnto(layer);
    }

    /// <summary>Moves the held tool over a face layer's target.</summary>
    public void MoveOnto(string layer)
    {
        Home.Run.Input.Move(OnScreen(Target(layer).Transform.Position));
        Home.Run.Step(3);
    }

    /// <summary>Moves the held tool well away from the face.</summary>
    public void MoveAway()
    {
        Home.Run.Input.Move(OnScreen(new Vector3(0f, MakeupScene.ToolRowY, MakeupScene.ToolDepth)));
        Home.Run.Step(3);
    }

    public void Dispose() => Home.Run.Dispose();
}
