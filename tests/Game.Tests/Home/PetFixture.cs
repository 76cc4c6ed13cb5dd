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

namespace Vorna.Game.Tests.Home;

/// <summary>
/// A fresh run with a home scene at build position 1 ("Main"): a camera tagged "MainCamera" looking at the pet, the
/// pet from <see cref="PetBuilder"/>, a hub with its room roots, the meter service and a level manager whose levels
/// need far more experience than a test pays. Meters start at 0.5 so no need pose or self wake-up interferes.
/// </summary>
internal sealed class PetFixture : IDisposable
{
    public const float StartMeter = 0.5f;

    public PetFixture(Action<Scene>? extra = null)
    {
        GameRun.ResetStatics();
        Extra = extra;
        Run = new HeadlessRun(
        [
            new SceneDefinition("Splash", static _ => { }),
            new SceneDefinition("Main", BuildHome),
            new SceneDefinition("Other", _ => MakeCamera()),
        ]);
        S_HappinesManager.currentHappinesLevel = StartMeter;
        S_HungerManager.currentHungerLevel = StartMeter;
        S_SleepManager.currentSleepLevel = StartMeter;
        S_WCManager.currentWcLevel = StartMeter;
        Run.Boot("Main");
        // Past the start-up: the size band's first re-play (0.04 s after the enable) is behind the tests.
        Run.StepSeconds(0.1f);
    }

    public Action<Scene>? Extra { get; }
    public HeadlessRun Run { get; }
    public Engine Engine => Run.Engine;
    public Camera Camera { get; private set; } = null!;
    public SingletonVorna Pet { get; private set; } = null!;
    public SwitchingRoom Hub { get; private set; } = null!;
    public LevelUpManager Levels { get; private set; } = null!;

    public Animator Anim => SingletonVorna.Instance!.anim!;

    public string State(int layer = 0) => Anim.GetCurrentAnimatorStateInfo(layer).Name;

    public int Experience => LevelUpManager.instance!.expCurrent;

    /// <summary>The log lines at warning level or above.</summary>
    public IEnumerable<string> Problems => Run.Log.History().Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message);

    /// <summary>A talk-back controller that counts as allowed and listening, for the touches that stop it.</summary>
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

    public void Dispose() => Run.Dispose();

    private void BuildHome(Scene scene)
    {
        MakeCamera();
        Pet = PetBuilder.Build();

        var hubObject = new GameObject("Hub");
        // Only the hub's fields are used here: held inactive, the real hub never wakes or opens a room.
        hubObject.SetActive(false);
        Hub = hubObject.AddComponent<SwitchingRoom>();
        Hub.livingRoom = Room(hubObject, "LivingRoom", active: true);
        Hub.kitchenRoom = Room(hubObject, "KitchenRoom", active: false);
        Hub.wcRoom = Room(hubObject, "WcRoom", active: false);
        Hub.bedRoom = Room(hubObject, "BedRoom", active: false);
        Hub.showerRoom = Room(hubObject, "ShowerRoom", active: false);
        Hub.gift = Room(hubObject, "Gift", active: true);
        SwitchingRoom.instance = Hub;

        new GameObject("Stats").AddComponent<Stats>();
        Levels = new GameObject("LevelUp").AddComponent<LevelUpManager>();
        Levels.expLevels = [0, 100000, 100000];
        Levels.coinsGift = [0, 0, 0];
        Levels.parentInstantiate = UiObject.Create("Cards", UiObject.CreateCanvas().Transform);
        Levels.instantiateObject = new UiPrefab("Card", static _ => { });
        Extra?.Invoke(scene);
    }

    private void MakeCamera()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        Camera = cameraObject.AddComponent<Camera>();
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
