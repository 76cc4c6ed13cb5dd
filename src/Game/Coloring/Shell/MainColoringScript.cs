using Vorna.Game.Coloring.Art;
using Vorna.Game.Coloring.Canvas;
using Vorna.Game.Coloring.Pictures;
using Vorna.Game.Core;
using Vorna.Game.Scenes;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Coloring.Shell;

/// <summary>
/// The coloring scene's controller beside the canvas: the statics the canvas reads (paint colour, painting on, the
/// picture in use, the layout values), the effect sounds, the back step and the frame rate guard.
/// </summary>
/// <remarks>
/// This is the shell's skeleton as far as the canvas needs it: a picture picker opens the canvas, back from the
/// canvas returns to the picker (painting discarded, undo cleared), back from the picker leaves the scene by build
/// position 9. The galleries, saving and settings hang on it later. A frame rate lowered while the scene runs (power
/// saving) is put back when the scene goes, so it never outlives it.
/// </remarks>
public sealed class MainColoringScript : Behaviour
{
    /// <summary>The power-saving frame rate.</summary>
    public const int PowerSavingFrameRate = 20;

    /// <summary>The frame rate with power saving off.</summary>
    public const int NormalFrameRate = 60;

    /// <summary>The scene's controller, set when it wakes.</summary>
    public static MainColoringScript? Instance;

    /// <summary>The paint colour.</summary>
    public static Color colorToUse = Color.white;

    /// <summary>Painting input is on.</summary>
    public static bool gameOn;

    /// <summary>The picture being painted.</summary>
    public static int picBeingUsed;

    /// <summary>The picture a locked-picture offer would unlock.</summary>
    public static int picToUnlock;

    /// <summary>Layout values the canvas reads when it opens a picture.</summary>
    public static CanvasLayout layout = CanvasLayout.ForAspect(0.5625f);

    [ResetStatics]
    private static void ResetStatics()
    {
        Instance = null;
        colorToUse = Color.white;
        gameOn = false;
        picBeingUsed = 0;
        picToUnlock = 0;
        layout = CanvasLayout.ForAspect(0.5625f);
    }

    private int _frameRateAtEntry;

    // Artwork state of the canvas's openings.
    public bool saveCopy;
    public bool continueOn;
    public int editID;

    /// <summary>The artwork gallery's item names, newest first ("3coloringPictureedit5"); filled by the gallery.</summary>
    public readonly List<string> artworkItems = [];

    public Painter painterCs = null!;
    public AssetScript assetScr = null!;
    public AudioSource effectsAudioSource = null!;
    public GameObject selectPictureMenu = null!;
    public GameObject coloringMenu = null!;
    public GameObject? navigationMenu;
    public GameObject? artwork;
    public GameObject? imageSelectWindow;

    protected override void Awake()
    {
        Instance = this;
        _frameRateAtEntry = Engine.Screen.TargetFrameRate;
        painterCs.Quad.SetActive(false);
    }

    protected override void Start()
    {
        coloringMenu.SetActive(false);
        layout = CanvasLayout.ForAspect(Camera.Main?.Aspect ?? Engine.Screen.Aspect);
        colorToUse = Color.white;
        UndoRedoControl.CreateFolder(Engine);
    }

    protected override void Update()
    {
        if (Input.BackPressed) BackButton();
    }

    protected override void OnDestroy()
    {
        // A lowered frame rate belongs to this scene only.
        Engine.Screen.TargetFrameRate = _frameRateAtEntry;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Caps the app's frame rate while the scene runs (power saving) or sets it back to normal.</summary>
    public void ApplyPowerSaving(bool on) => Engine.Screen.TargetFrameRate = on ? PowerSavingFrameRate : NormalFrameRate;

    /// <summary>The back step: from the canvas back to the pictures, from the pictures out of the scene.</summary>
    public void BackButton()
    {
        if (coloringMenu.ActiveSelf)
        {
            UndoRedoControl.ClearActions();
            StartCoroutine(CloseColoringMenu());
        }
        else if (selectPictureMenu.ActiveSelf)
        {
            Engine.Scenes.LoadScene(GameScenes.ColoringExitPosition);
        }
        _ClickAudio();
    }

    /// <summary>Plays the click once.</summary>
    public void _ClickAudio() => effectsAudioSource.PlayOneShot(GameSounds.Catalogue.Clip(ColoringSounds.Click));

    /// <summary>Plays the fill sound once.</summary>
    public void _PaintAudio() => effectsAudioSource.PlayOneShot(GameSounds.Catalogue.Clip(ColoringSounds.Paint));

    /// <summary>Plays the undo sound once.</summary>
    public void _UndoRedoAudio() => effectsAudioSource.PlayOneShot(GameSounds.Catalogue.Clip(ColoringSounds.UndoRedo));

    private System.Collections.IEnumerator CloseColoringMenu()
    {
        yield return new WaitForEndOfFrame();
        painterCs.ResetView();
        gameOn = false;
        continueOn = false;
        painterCs.Quad.SetActive(false);
        coloringMenu.SetActive(false);
        selectPictureMenu.SetActive(true);
        painterCs.Close();
    }
}
