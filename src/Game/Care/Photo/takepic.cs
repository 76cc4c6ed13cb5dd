using System.Collections;
using System.Globalization;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Input;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Care;

/// <summary>
/// The photo studio "Photo": the pet poses, the shutter takes a picture of the screen (after the flash when it is
/// on), the preview shows it and the picture goes to the pictures folder under a random number name.
/// </summary>
/// <remarks>
/// Order of a capture: the shutter is disabled; with the flash on "blicklik" plays and 2 s pass; then five steps,
/// each at the end of a drawn frame: name the picture and hide the interface; size the picture; read the screen;
/// apply; show the interface and the preview (the pet hides), save, and enable the shutter again.
/// Mended on purpose:
/// - the shutter comes back whatever the save does, so a failing gallery never leaves it dead;
/// - a share before any picture asks the activity for nothing (it would have shared an empty name);
/// - one picture texture is kept and resized, never a new one per capture, and it is let go when the scene goes.
/// The gallery files a repeated number beside the earlier picture rather than over it.
/// </remarks>
#pragma warning disable CS8981 // the design's own lower-case name
public class takepic : Behaviour
#pragma warning restore CS8981
{
    /// <summary>The home scene the back button and the back key return to.</summary>
    public const string HomeScene = "Main";

    /// <summary>The flash state of <see cref="blic"/>.</summary>
    public const string FlashState = "blicklik";

    /// <summary>How long the flash runs before the capture.</summary>
    public const float FlashSeconds = 2f;

    /// <summary>Volume of the shutter and flash switch sounds.</summary>
    public const float EffectVolume = 0.7f;

    /// <summary>Picture names are whole numbers below this.</summary>
    public const int NameLimit = 10_000_000;

    /// <summary>The character's photo controller (scene data).</summary>
    public AnimatorController? photoAnim;

    /// <summary>The flash overlay's animator.</summary>
    public Animator? blic;

    /// <summary>Flash-on icon.</summary>
    public GameObject? upaljennblic;

    /// <summary>Flash-off icon.</summary>
    public GameObject? ugasenblic;

    /// <summary>The interface hidden while the screen is read.</summary>
    public GameObject? canvasToDeactivateOnScrshot;

    /// <summary>The shutter button.</summary>
    public GameObject? screenshotButton;

    /// <summary>The preview panel.</summary>
    public GameObject? screenShotPreviewPanel;

    /// <summary>Shows the last picture.</summary>
    public RawImage? screenShotPreviewImage;

    /// <summary>Flash on; set at start.</summary>
    public bool blicc;

    /// <summary>The scene's effect source.</summary>
    public AudioSource? zvuk;

    /// <summary>Shutter sound.</summary>
    public AudioClip? klikkamera;

    /// <summary>Flash switch sound.</summary>
    public AudioClip? bliccc;

    /// <summary>Name of the last picture (empty before the first).</summary>
    public string _NAME_OF_THE_IMAGE_AFTER_SAVE = "";

    /// <summary>The last picture: the screen's size, RGB.</summary>
    public Texture2D? screenShot;

    /// <summary>Where the gallery filed the last picture (null when it was not saved).</summary>
    public string? LastSavedPath { get; private set; }

    private Button? Shutter => screenshotButton.Alive()?.GetComponent<Button>();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (Shutter is { } shutter) shutter.Enabled = true;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        blicc = true;
        if (photoAnim is not null) SingletonVorna.Instance.Alive()?.ChangeAnimator(photoAnim);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Engine.Scenes.LoadScene(HomeScene);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (screenShotPreviewImage.Alive() is { } preview) preview.Texture = null;
        screenShot = null;
    }

    /// <summary>The flash switch: flips the flash and its icons.</summary>
    public void blicpali()
    {
        Click();
        PlayEffect(bliccc);
        blicc = !blicc;
        upaljennblic.Alive()?.SetActive(blicc);
        ugasenblic.Alive()?.SetActive(!blicc);
    }

    /// <summary>The shutter: disabled until the capture ends, the flash (when on) then the capture.</summary>
    public void Slikaj()
    {
        Click();
        if (Shutter is { } shutter) shutter.Enabled = false;
        StartCoroutine(nameof(cekajblic));
        PlayEffect(klikkamera);
    }

    /// <summary>A pose button: the character plays that state.</summary>
    public void SwithAnim(string state)
    {
        Click();
        SingletonVorna.Instance.Alive()?.anim.Alive()?.Play(state);
    }

    /// <summary>The share button: shows the character and offers the last picture for sharing.</summary>
    public void OpenShareMore()
    {
        CharacterRoot?.SetActive(true);
        if (_NAME_OF_THE_IMAGE_AFTER_SAVE.Length == 0)
        {
            Engine.Log.Info("Photo: nothing to share yet.");
            return;
        }
        ActivityFacade.Of(Engine).Call("ShareMore", _NAME_OF_THE_IMAGE_AFTER_SAVE);
    }

    /// <summary>The preview's close button: hides the preview.</summary>
    public void closeshare()
    {
        Click();
        screenShotPreviewPanel.Alive()?.SetActive(false);
    }

    /// <summary>Back to posing: the interface and the character show, the preview hides.</summary>
    public void ClosePic()
    {
        Click();
        canvasToDeactivateOnScrshot.Alive()?.SetActive(true);
        screenShotPreviewPanel.Alive()?.SetActive(false);
        CharacterRoot?.SetActive(true);
    }

    /// <summary>The back button: home.</summary>
    public void GoToMain()
    {
        Click();
        Engine.Scenes.LoadScene(HomeScene);
    }

    /// <summary>Starts the capture without the flash.</summary>
    public void MoveImgToGallery() => StartCoroutine(_MoveImgToGallery());

    /// <summary>The flash wait, then the capture.</summary>
    public IEnumerator cekajblic()
    {
        if (blicc)
        {
            blic.Alive()?.Play(FlashState);
            yield return new WaitForSeconds(FlashSeconds);
        }
        StartCoroutine(_MoveImgToGallery());
        Engine.Log.Debug("Blic je " + blicc);
    }

    /// <summary>The capture, one step per drawn frame.</summary>
    public IEnumerator _MoveImgToGallery()
    {
        _NAME_OF_THE_IMAGE_AFTER_SAVE = Engine.Random.Next(0, NameLimit).ToString(CultureInfo.InvariantCulture);
        Engine.Log.Debug(_NAME_OF_THE_IMAGE_AFTER_SAVE);
        canvasToDeactivateOnScrshot.Alive()?.SetActive(false);
        screenshotButton.Alive()?.SetActive(false);
        screenShotPreviewPanel.Alive()?.SetActive(false);
        yield return new WaitForEndOfFrame();

        var capture = Engine.ScreenCapture;
        var (width, height) = (Math.Max(1, capture.Width), Math.Max(1, capture.Height));
        if (screenShot is null) screenShot = new Texture2D(width, height, TextureFormat.RGB24, "photo");
        else if (screenShot.Width != width || screenShot.Height != height) screenShot.Reinitialize(width, height);
        yield return new WaitForEndOfFrame();

        capture.ReadPixels(screenShot, new RectInt(0, 0, screenShot.Width, screenShot.Height), 0, 0);
        yield return new WaitForEndOfFrame();

        screenShot.Apply();
        yield return new WaitForEndOfFrame();

        try
        {
            screenshotButton.Alive()?.SetActive(true);
            canvasToDeactivateOnScrshot.Alive()?.SetActive(true);
            CharacterRoot?.SetActive(false);
            if (screenShotPreviewImage.Alive() is { } preview) preview.Texture = screenShot;
            screenShotPreviewPanel.Alive()?.SetActive(true);
            var activity = ActivityFacade.Of(Engine);
            LastSavedPath = activity.IsOnDevice ? activity.SaveImage(Png.Encode(screenShot), _NAME_OF_THE_IMAGE_AFTER_SAVE) : null;
        }
        finally
        {
            if (Shutter is { } shutter) shutter.Enabled = true;
        }
    }

    private static GameObject? CharacterRoot => SingletonVorna.Instance.Alive()?._character.Alive();

    private static void Click() => AudioUiManager.instance.Alive()?.ClickFunc();

    private void PlayEffect(AudioClip? clip)
    {
        if (clip is not null) zvuk.Alive()?.PlayOneShot(clip, EffectVolume);
    }
}
