using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Menu;

/// <summary>
/// The menu's controller: when it wakes the time scale goes back to 1 (a game left paused runs again) and the banner
/// hides; when the scene starts the native-ad slots fill; every frame the back key goes home to "Main". Each game
/// button plays the interface click and loads its scene by name.
/// </summary>
public sealed class MiniGameManager : Behaviour
{
    /// <summary>The home scene the back key returns to.</summary>
    public const string HomeScene = "Main";

    /// <summary>The menu's controller (set at wake).</summary>
    public static MiniGameManager? instance;

    /// <inheritdoc />
    protected override void Awake()
    {
        Time.TimeScale = 1f;
        instance = this;
        adsOrvel.HideBanner();
    }

    /// <inheritdoc />
    protected override void Start() => NativeADControl.ShowMiniGameMenuNativeAds();

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.BackPressed) Engine.Scenes.LoadScene(HomeScene);
    }

    /// <summary>Plays the click and loads a scene by name.</summary>
    public void Open(string scene)
    {
        ArgumentException.ThrowIfNullOrEmpty(scene);
        AudioUiManager.instance.Alive()?.ClickFunc();
        Engine.Scenes.LoadScene(scene);
    }

    /// <summary>Opens draw lines.</summary>
    public void OpenDrawLines() => Open("DrawLines");

    /// <summary>Opens the cars game.</summary>
    public void OpenCars() => Open("Kolca");

    /// <summary>Opens the birds game.</summary>
    public void OpenBirds() => Open("MainMenu");

    /// <summary>Opens the archer.</summary>
    public void OpenArcher() => Open("bowandarrow");

    /// <summary>Opens 2048.</summary>
    public void Open2048() => Open("2048");

    /// <summary>Opens dunk ball.</summary>
    public void OpenFlaapyDunn() => Open("DunBall");

    /// <summary>Opens tic-tac-toe.</summary>
    public void OpentictacToe() => Open("x_ox");

    /// <summary>Opens bricks.</summary>
    public void OpenBrickGame() => Open("BrickGamer");

    /// <summary>Opens the bubble match-three.</summary>
    public void OpenBubbles() => Open("Bubble");

    /// <summary>Opens clocks.</summary>
    public void OpenClocks() => Open("Game");

    /// <summary>Opens tap and jump.</summary>
    public void OpenJump() => Open("TapAndJump");

    /// <summary>Opens circle.</summary>
    public void OpenCircle() => Open("Circle");

    /// <summary>Opens the ski slalom.</summary>
    public void OpenChili() => Open("ChillySki");

    /// <summary>Opens the space shooter.</summary>
    public void OpenSpace() => Open("SpaceShooter");

    /// <summary>Opens the stick bridge.</summary>
    public void OpenStick() => Open("StickBridge");

    /// <summary>Opens the snake against blocks.</summary>
    public void OpenSnake() => Open("SnakeBlocks");

    /// <summary>Opens the coloring book.</summary>
    public void OpenColoring() => Open(MiniGameTiles.ColoringScene);

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
