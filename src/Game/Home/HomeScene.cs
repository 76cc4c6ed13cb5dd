using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;

namespace Vorna.Game.Home;

/// <summary>
/// Builds the home scene "Main" (build position 1): the four rooms and the shower view, the pet, the heads-up display,
/// the hub and the services it relies on.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>Rooms: every room root (living room, kitchen, WC, bedroom, shower view) stands at the same place with its own
/// perspective camera tagged "MainCamera"; only the active root's camera is live, so a room switch also switches the
/// picture. The living room is active when the scene loads.</item>
/// <item>The kitchen root holds an empty shelf object named <see cref="FoodShelfAnchorName"/> for the food.</item>
/// <item>Scene data: the meter tuning and the level tables come from Content (Stats/stats.json, Levels/levels.json), the
/// pet's outfit catalogues and the hub's decoration lists from Wardrobe/wardrobe.json and Decoration/decoration.json.</item>
/// <item>Order: the meter service, the wallet and the level manager wake at -100, the pet and the other behaviours
/// at 0, the hub at <see cref="HomeOrder.Hub"/>; the order of making below does not matter.</item>
/// <item>The kept services (ads bridge, interface sounds, native ads) come from <see cref="ServicesObject"/>; after the
/// splash the home's copy is removed by <see cref="Singleton"/>.</item>
/// </list>
/// </remarks>
public static partial class HomeScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Main";

    /// <summary>Name of the empty food shelf in the kitchen root (a board on the back wall, right of the window).</summary>
    public const string FoodShelfAnchorName = "FoodShelfAnchor";

    /// <summary>The sound catalogue's name of the music that plays at home.</summary>
    internal const string MusicClip = "musicHome";

    /// <summary>Builds the scene's objects (called by the engine while the scene is not yet live).</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = Engine.Current;
        var kit = new RoomKit(HomeArt.Catalogue);

        ServicesObject.Build();
        var stats = new GameObject("Stats").AddComponent<Stats>();
        CoreContent.LoadStats(engine.Content).ApplyTo(stats);
        var wallet = new GameObject("CoinAndGems").AddComponent<CoinAndGems>();
        var levels = new GameObject("LevelUpManager").AddComponent<LevelUpManager>();
        CoreContent.LoadLevels(engine.Content).ApplyTo(levels);

        var hub = new GameObject("SwitchingRoom").AddComponent<SwitchingRoom>();
        hub.livingRoom = LivingRoomBuilder.Build(kit, hub);
        hub.kitchenRoom = KitchenBuilder.Build(kit, hub);
        hub.wcRoom = WcBuilder.Build(kit, hub);
        hub.showerRoom = WcBuilder.BuildShower(kit, hub);
        hub.bedRoom = BedroomBuilder.Build(kit, hub);
        RoomDecor.Walls(hub);
        foreach (var room in new[] { hub.kitchenRoom, hub.wcRoom, hub.showerRoom, hub.bedRoom }) room.SetActive(false);

        var pet = BuildCharacter();
        Catalogues.Load(engine.Content).ApplyTo(hub, pet);
        var (home, bedroom) = CharacterControllers();
        hub.normal = home;
        hub.bedRoomanim = bedroom;
        FaceMaterials(hub, pet);
        HomeSceneData.Apply(hub, levels);
        hub.mix = HomeAudio.Mixer(engine);

        var buttons = new GameObject("PercentageCall").AddComponent<PercentageCall>();
        var hud = HomeHud.Build(hub, stats, levels, buttons);
        wallet.coinDisplay = hud.CoinText;
        levels.nativeLiving = hud.NativeAdHolder;

        var sleep = new GameObject("SleepControl").AddComponent<SleepControl>();
        sleep.lampButton = hud.LampToggle;
        sleep.blackPanel = hud.BlackPanel;
        hud.LampToggle.OnValueChanged.AddListener(_ => sleep.Toggle());
        var music = sleep.GameObject.AddComponent<AudioSource>();
        music.Clip = GameSounds.Catalogue.Clip(MusicClip);
        music.Loop = true;
        music.Volume = 0.35f;
        music.OutputAudioMixerGroup = hub.mix.Master;
        sleep.sleepMusic = music;
        var shelf = hub.kitchenRoom.Transform.Find(FoodShelfAnchorName)!;
        KitchenShelf.Build(shelf, hub);
        hub.kitchenRoom.AddComponent<MouthReach>().Shelf = shelf;

        var potion = new GameObject("PotionEffect");
        potion.Transform.Position = new System.Numerics.Vector3(0f, 1.4f, 0f);
        var particles = potion.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.EmissionEnabled = false;
        particles.StartColor = Color.FromHex("#C9A8FF");
        particles.StartSize = 0.1f;
        particles.StartSpeed = 0.8f;
        particles.StartLifetime = 1.2f;
        potion.AddComponent<Effect>().sleepPotionEffect = particles;

        TalkBackBuilder.Build(engine, hub, hud.BlackPanel.Transform.Root);
    }
}
