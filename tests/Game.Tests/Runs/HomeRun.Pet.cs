using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests;

// The pet-only home: scene 1 "Main" with a camera tagged "MainCamera" looking at the pet, the pet from PetBuilder,
// a hub held inactive with its room roots (the real hub never wakes or opens a room), the meter service and a level
// manager whose levels need far more experience than a test pays. Meters start at 0.5 so no need pose or self
// wake-up interferes; "Other" is a second scene with only a camera.
internal sealed partial class HomeRun
{
    public const float StartMeter = 0.5f;

    private Camera? _camera;

    /// <summary>A fresh pet-only home, booted and past its start-up (the size band's first re-play is behind it).</summary>
    public static HomeRun PetOnly(Action<Scene>? extra = null)
    {
        var home = new HomeRun(new HomeRunOptions { Part = HomePart.PetOnly, Extra = extra });
        S_HappinesManager.currentHappinesLevel = StartMeter;
        S_HungerManager.currentHungerLevel = StartMeter;
        S_SleepManager.currentSleepLevel = StartMeter;
        S_WCManager.currentWcLevel = StartMeter;
        home.Run.Boot("Main");
        home.Run.StepSeconds(0.1f);
        return home;
    }

    private SceneDefinition[] PetScenes() =>
    [
        new SceneDefinition("Splash", static _ => { }),
        new SceneDefinition("Main", BuildPetHome),
        new SceneDefinition("Other", _ => MakeCamera()),
    ];


    public Animator Anim => SingletonVorna.Instance!.anim!;

    public string State(int layer = 0) => Anim.GetCurrentAnimatorStateInfo(layer).Name;

    public int Experience => LevelUpManager.instance!.expCurrent;

    /// <summary>A talk-back controller that is listening, so the next stop takes effect and counts.</summary>
    public Vorna.Game.Home.SceneManager ListeningTalkBack()
    {
        var talkBack = new GameObject("SceneManager").AddComponent<Vorna.Game.Home.SceneManager>();
        Run.Step();
        SwitchingRoom.isRecordingEnabled = true;
        talkBack.isRecorderStarted = true;
        return talkBack;
    }

    /// <summary>Taps the screen where a world point shows.</summary>
    public void TapAt(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        Run.Tap(new Vector2(p.X, p.Y));
    }

    /// <summary>Taps the centre of a collider object.</summary>
    public void Tap(GameObject? collider) => TapAt(collider!.Transform.Position);

    /// <summary>Shows one of the hub's rooms: "living", "kitchen", "bedroom" or "shower".</summary>
    public void ShowRoom(string room)
    {
        Hub.livingRoom!.SetActive(room == "living");
        Hub.kitchenRoom!.SetActive(room == "kitchen");
        Hub.bedRoom!.SetActive(room == "bedroom");
        Hub.showerRoom!.SetActive(room == "shower");
    }

    private void BuildPetHome(Scene scene)
    {
        MakeCamera();
        PetBuilder.Build();

        var hubObject = new GameObject("Hub");
        // Only the hub's fields are used here: held inactive, the real hub never wakes or opens a room.
        hubObject.SetActive(false);
        var hub = hubObject.AddComponent<SwitchingRoom>();
        hub.livingRoom = Room(hubObject, "LivingRoom", active: true);
        hub.kitchenRoom = Room(hubObject, "KitchenRoom", active: false);
        hub.wcRoom = Room(hubObject, "WcRoom", active: false);
        hub.bedRoom = Room(hubObject, "BedRoom", active: false);
        hub.showerRoom = Room(hubObject, "ShowerRoom", active: false);
        hub.gift = Room(hubObject, "Gift", active: true);
        SwitchingRoom.instance = hub;

        new GameObject("Stats").AddComponent<Stats>();
        var levels = new GameObject("LevelUp").AddComponent<LevelUpManager>();
        levels.expLevels = [0, 100000, 100000];
        levels.coinsGift = [0, 0, 0];
        levels.parentInstantiate = UiObject.Create("Cards", UiObject.CreateCanvas().Transform);
        levels.instantiateObject = new UiPrefab("Card", static _ => { });
        Options.Extra?.Invoke(scene);
    }

    private void MakeCamera()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        _camera = cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0f, 1.1f, -4.5f);
    }

    private static GameObject Room(GameObject hub, string name, bool active)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(hub.Transform, worldPositionStays: false);
        go.SetActive(active);
        return go;
    }
}
