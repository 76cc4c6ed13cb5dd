using System.Collections;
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
/// The coloring scene's controller beside the canvas: the panels and the back step through them, the splash and
/// the music, closing the canvas and leaving the scene, the effect sounds and the statics the canvas reads. The
/// galleries, saving and sharing, and the settings are the other parts of this class.
/// </summary>
/// <remarks>
/// Order of a visit: wake (quad hidden, settings for sound and frame rate, the artwork loading set going); start
/// (layout values, white paint, the picture grid, the splash, then, once the artwork has loaded, the gallery icons
/// and locks and the device queries); the splash's end (rate prompt, music). The scene leaves by build position 9,
/// which leads back to the mini-game menu. A frame rate lowered while the scene runs (power saving) is put back
/// when the scene goes, so it never outlives it.
/// </remarks>
public sealed partial class MainColoringScript : Behaviour
{
    /// <summary>The power-saving frame rate.</summary>
    public const int PowerSavingFrameRate = 20;

    /// <summary>The frame rate with power saving off.</summary>
    public const int NormalFrameRate = 60;

    /// <summary>The music's full volume.</summary>
    public const float MusicVolume = 0.5f;

    private const float MusicFadeRate = 0.5f;
    private const float SplashPause = 0.5f;
    private const float ClosedOrthographicSize = 7f;

    /// <summary>The scene's controller, set when it wakes.</summary>
    public static MainColoringScript? Instance;

    /// <summary>The paint colour.</summary>
    public static Color colorToUse = Color.white;

    /// <summary>Painting input is on.</summary>
    public static bool gameOn;

    /// <summary>The picture in use.</summary>
    public static int picBeingUsed;

    /// <summary>The locked picture chosen last.</summary>
    public static int picToUnlock;

    /// <summary>Unsaved changes on the canvas; saves clear it and nothing sets it.</summary>
    public static bool changesMade;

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
        changesMade = false;
        layout = CanvasLayout.ForAspect(0.5625f);
    }

    private int _frameRateAtEntry;

    // Panels.
    public GameObject? SplashScreen;
    public GameObject navigationMenu = null!;
    public GameObject selectPictureMenu = null!;
    public GameObject artwork = null!;
    public GameObject imageSelectWindow = null!;
    public GameObject coloringMenu = null!;
    public GameObject postEffWindow = null!;
    public GameObject settingsMenu = null!;
    public GameObject rateMenu = null!;
    public GameObject exitMenu = null!;
    public GameObject deleteMenu = null!;
    public GameObject freeOffersMenu = null!;
    public GameObject? artworkMenu;

    /// <summary>0: the canvas was opened from the picture gallery; 1: from the artwork gallery.</summary>
    public int lastMenuBeforePainting;

    // Sound and links.
    public AudioSource effectsAudioSource = null!;
    public AudioSource musicSource = null!;
    public Painter painterCs = null!;
    public AssetScript assetScr = null!;

    protected override void Awake()
    {
        painterCs.Quad.SetActive(false);
        coloringMenu.SetActive(true);
        Instance = this;
        _frameRateAtEntry = Engine.Screen.TargetFrameRate;
        ApplySoundAndFrameRate();
        StartCoroutine(_FetchArtwork());
    }

    protected override void Start() => StartCoroutine(_Start());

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

    private IEnumerator _Start()
    {
        coloringMenu.SetActive(false);
        brojacZaReklame = 0;
        layout = CanvasLayout.ForAspect(Camera.MainOf(Engine)?.Aspect ?? Engine.Screen.Aspect);
        colorToUse = Color.white;
        UndoRedoControl.CreateFolder(Engine);
        LayOutPictureGrid();
        SplashScreen?.SetActive(true);
        while (!artworkFetched) yield return null;
        FetchImagesForGallery();
        var activity = Platform.Activity.ActivityFacade.Of(Engine);
        if (activity.IsOnDevice)
        {
            if (!CheckShareApps(activity)) yield break;
            ApplyNightModeAtStart(activity);
        }
    }

    /// <summary>The splash animation's end.</summary>
    public void DeactivateSplashScreen() => StartCoroutine(_deactivateSplash());

    private IEnumerator _deactivateSplash()
    {
        yield return new WaitForSeconds(SplashPause);
        if (SplashScreen is not null) Destroy(SplashScreen);
        SplashScreen = null;
        DecideRatePrompt();
        yield return new WaitForSeconds(SplashPause);
        musicSource.Volume = 0f;
        if (Engine.Prefs.GetInt(MusicOffKey, 0) != 0)
        {
            musicToggle?.SetIsOnWithoutNotify(false);
        }
        else
        {
            musicToggle?.SetIsOnWithoutNotify(true);
            StartCoroutine(MusicFadeIn());
        }
    }

    /// <summary>Fades the music in to half volume over one second; the toggle waits meanwhile.</summary>
    public IEnumerator MusicFadeIn()
    {
        if (musicToggle is not null) musicToggle.Interactable = false;
        musicSource.Play();
        while (musicSource.Volume < MusicVolume)
        {
            yield return new WaitForEndOfFrame();
            musicSource.Volume = Math.Min(MusicVolume, musicSource.Volume + Time.DeltaTime * MusicFadeRate);
        }
        if (musicToggle is not null) musicToggle.Interactable = true;
    }

    /// <summary>Fades the music out, then stops it; the toggle waits meanwhile.</summary>
    public IEnumerator MusicFadeOut()
    {
        if (musicToggle is not null) musicToggle.Interactable = false;
        while (musicSource.Volume > 0f)
        {
            yield return new WaitForEndOfFrame();
            musicSource.Volume = Math.Max(0f, musicSource.Volume - Time.DeltaTime * MusicFadeRate);
        }
        if (musicToggle is not null) musicToggle.Interactable = true;
        musicSource.Stop();
    }

    /// <summary>The back step: closes the topmost panel, in a fixed order; then the click.</summary>
    public void BackButton()
    {
        if (deleteMenu.ActiveSelf) deleteMenu.SetActive(false);
        else if (freeOffersMenu.ActiveSelf) freeOffersMenu.SetActive(false);
        else if (settingsMenu.ActiveSelf) CloseSettings();
        else if (postEffWindow.ActiveSelf)
        {
            postEffWindow.SetActive(false);
            coloringMenu.SetActive(false);
            ShowOpeningGallery();
        }
        else if (imageSelectWindow.ActiveSelf) imageSelectWindow.SetActive(false);
        else if (exitMenu.ActiveSelf) exitMenu.SetActive(false);
        else if (rateMenu.ActiveSelf) rateMenu.SetActive(false);
        else if (artwork.ActiveSelf)
        {
            imageSelectWindow.SetActive(false);
            artwork.SetActive(false);
            selectPictureMenu.SetActive(true);
        }
        else if (selectPictureMenu.ActiveSelf) exitMenu.SetActive(true);
        else if (coloringMenu.ActiveSelf)
        {
            UndoRedoControl.ClearActions();
            painterCs.colorEffect?.GameObject.SetActive(false);
            StartCoroutine(CloseColoringMenu());
        }
        _ClickAudio();
    }

    /// <summary>Exit dialog "yes": leaves the coloring book.</summary>
    public void YesQuit() => Engine.Scenes.LoadScene(GameScenes.ColoringExitPosition);

    /// <summary>Exit dialog "no".</summary>
    public void NoQuit() => exitMenu.SetActive(false);

    /// <summary>Quits the application.</summary>
    public void QuitApp() => Engine.Quit();

    /// <summary>Leaves the canvas by the back step (nothing is saved: the canvas has no unsaved-changes path).</summary>
    public void SaveChangesOnEditedImage()
    {
        painterCs.Quad.SetActive(false);
        UndoRedoControl.ClearActions();
        Engine.Log.Info("nothing to save");
        BackButton();
        gameOn = false;
    }

    /// <summary>Turns painting input off.</summary>
    public void DisablePainting() => gameOn = false;

    /// <summary>Plays the click once.</summary>
    public void _ClickAudio() => effectsAudioSource.PlayOneShot(GameSounds.Catalogue.Clip(ColoringSounds.Click));

    /// <summary>Plays the fill sound once.</summary>
    public void _PaintAudio() => effectsAudioSource.PlayOneShot(GameSounds.Catalogue.Clip(ColoringSounds.Paint));

    /// <summary>Plays the undo sound once.</summary>
    public void _UndoRedoAudio() => effectsAudioSource.PlayOneShot(GameSounds.Catalogue.Clip(ColoringSounds.UndoRedo));

    // The gallery that opened the canvas, under the navigation tabs.
    private void ShowOpeningGallery()
    {
        navigationMenu.SetActive(true);
        selectPictureMenu.SetActive(lastMenuBeforePainting == 0);
        artwork.SetActive(lastMenuBeforePainting != 0);
    }

    private IEnumerator CloseColoringMenu()
    {
        yield return new WaitForEndOfFrame();
        if (Camera.MainOf(Engine) is { } cam)
        {
            cam.OrthographicSize = ClosedOrthographicSize;
            cam.Transform.Position = Painter.OpenCameraPosition;
        }
        gameOn = false;
        continueOn = false;
        painterCs.Quad.SetActive(false);
        imageSelectWindow.SetActive(false);
        coloringMenu.SetActive(false);
        ShowOpeningGallery();
        painterCs.Close();
    }
}
