using System.Collections;
using System.Numerics;
using Vorna.Game.Coloring.Canvas;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Shell;

// Saving artwork, the post-save window, the device picture and the shares.
public sealed partial class MainColoringScript
{
    private const float PopupSeconds = 2.1f;

    public Image postEffDisplay = null!;
    public GameObject? waterMark;
    public GameObject? imgSavedPopup;
    public RectTransform? pictureFrame;
    public RectTransform? shareButtons;
    public RectTransform? postHeader;
    public GameObject? InstagramShareButton;
    public GameObject? FacebookShareButton;
    public RectTransform? canvasRoot;
    public string _NAME_OF_THE_IMAGE_AFTER_SAVE = "";
    public bool hidePopUp;

    /// <summary>The canvas holds a picture picked from the gallery with no artwork: its first save keeps the edit number in force.</summary>
    public bool pickedBare;

    private bool _saving;

    /// <summary>True from the save button until the new item is in the grid.</summary>
    public bool IsSaving => _saving;

    /// <summary>The path of the last device picture, or null.</summary>
    public string? LastDevicePicture { get; private set; }

    /// <summary>The canvas's save button.</summary>
    public void SaveCurrentWork()
    {
        if (_saving || Painter.canvas is null) return;
        var p = picBeingUsed;
        if (saveCopy) editID = Engine.Prefs.GetInt(EditedKey(p) + "lastEditID", 0) + 1;
        painterCs.colorEffect?.GameObject.SetActive(false);
        painterCs.ResetView();
        _saving = true;
        StartCoroutine(_CaptureScreenShot());
        UndoRedoControl.ClearActions();
        painterCs.Quad.SetActive(false);
        gameOn = false;
        changesMade = false;
    }

    /// <summary>The save's work: the post-save window at once, then the file and the grid item.</summary>
    public IEnumerator _CaptureScreenShot()
    {
        _saving = true;
        var picture = Painter.canvas!.baseTex;
        coloringMenu.SetActive(false);
        var thumbnail = picture.Copy("thumbnail");
        TextureScaler.Bilinear(thumbnail, ThumbnailSize, ThumbnailSize);
        ShowPostEffectWindow(thumbnail);
        var p = picBeingUsed;

        if (!continueOn && !pickedBare)
        {
            var largest = editID;
            foreach (var item in items)
                if (item.Picture == p) largest = Math.Max(largest, item.Edit);
            editID = largest + 1;
        }
        // Continue mode replaces its artwork's file in place; any other save never takes a name that is on disk,
        // whether the gallery lists that file or not.
        if (!continueOn) editID = ArtworkFiles.FreeEdit(Engine.DataFolder, p, editID);
        Engine.Log.Info("editID " + editID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var replaced = continueOn ? items.FirstOrDefault(i => i.Picture == p && i.Edit == editID) : null;
        if (replaced is not null) RemoveItem(replaced);
        continueOn = false;
        pickedBare = false;

        RecalculateArtworkParentTransform(items.Count + 2);
        try
        {
            var path = ArtworkFiles.Write(Engine.DataFolder, p, editID, Png.Encode(picture));
            Engine.Log.Info("Artwork saved to " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"Artwork {ArtworkFiles.FileName(p, editID)} could not be saved: {e.Message}");
        }
        yield return new WaitForEndOfFrame();

        var added = NewItem(p, editID, thumbnail);
        AddItem(added, first: true);
        _FetchChangedPictures(p);
        Engine.Prefs.SetInt(EditedKey(p), 1);
        Engine.Prefs.Save();
        painterCs.Close();
        painterCs.Quad.SetActive(false);
        imageSelectWindow.SetActive(false);
        _saving = false;
    }

    /// <summary>Shows the post-save window with an image.</summary>
    public void ShowPostEffectWindow(Texture2D image)
    {
        Engine.Log.Info("SHOWING POST EFFECT");
        postEffDisplay.Sprite = Sprite.Create(image, new Rect(0, 0, image.Width, image.Height), new Vector2(0.5f, 0.5f));
        artwork.SetActive(false);
        postEffWindow.SetActive(true);
    }

    /// <summary>The device-save button: the picture goes to the pictures folder, with the "saved" pop-up.</summary>
    public void MoveImgToGallery() => StartCoroutine(_MoveImgToGallery());

    /// <summary>The general share: saves the picture first, then shares it.</summary>
    public void OpenShareMore() => Share("ShareMore");

    /// <summary>Shares to one app, after the picture is saved.</summary>
    public void ShareOnInstagram() => Share("ShareOnInstagram");

    /// <summary>Shares to one app, after the picture is saved.</summary>
    public void ShareOnFacebook() => Share("ShareOnFacebook");

    // The share names a picture that must exist first, so it follows the device save instead of preceding it.
    private void Share(string method)
    {
        hidePopUp = true;
        StartCoroutine(_MoveImgToGallery(method));
    }

    /// <summary>The device picture: the window laid out as a square with the watermark, read from the screen, saved.</summary>
    public IEnumerator _MoveImgToGallery(string? shareAfter = null)
    {
        _NAME_OF_THE_IMAGE_AFTER_SAVE = ArtworkFiles.ItemName(picBeingUsed, editID);
        waterMark?.SetActive(true);
        var framePos = pictureFrame?.AnchoredPosition ?? Vector2.Zero;
        var frameSize = pictureFrame?.SizeDelta ?? Vector2.Zero;
        var rowPos = shareButtons?.AnchoredPosition ?? Vector2.Zero;
        var headerPos = postHeader?.AnchoredPosition ?? Vector2.Zero;
        var w = canvasRoot?.Rect.width ?? 1080f;
        if (pictureFrame is not null)
        {
            pictureFrame.AnchoredPosition = Vector2.Zero;
            pictureFrame.SizeDelta = new Vector2(w, w);
        }
        if (shareButtons is not null) shareButtons.AnchoredPosition = new Vector2(0f, -1100f);
        if (postHeader is not null) postHeader.AnchoredPosition = new Vector2(0f, 1500f);
        yield return new WaitForEndOfFrame();

        var capture = Engine.ScreenCapture;
        var rect = DevicePictureRect(capture.Width, capture.Height);
        var shot = new Texture2D(rect.width, rect.height, TextureFormat.RGB24, _NAME_OF_THE_IMAGE_AFTER_SAVE);
        capture.ReadPixels(shot, rect, 0, 0);
        shot.Apply();

        if (pictureFrame is not null)
        {
            pictureFrame.AnchoredPosition = framePos;
            pictureFrame.SizeDelta = frameSize;
        }
        if (shareButtons is not null) shareButtons.AnchoredPosition = rowPos;
        if (postHeader is not null) postHeader.AnchoredPosition = headerPos;
        waterMark?.SetActive(false);

        var activity = ActivityFacade.Of(Engine);
        LastDevicePicture = activity.SaveImage(Png.Encode(shot), _NAME_OF_THE_IMAGE_AFTER_SAVE);
        if (shareAfter is not null && activity.IsOnDevice) activity.Call(shareAfter, _NAME_OF_THE_IMAGE_AFTER_SAVE);
        if (!hidePopUp) StartCoroutine(_Popup());
        yield return null;
        hidePopUp = false;
    }

    /// <summary>The square read for the device picture: the screen's width, centred; clamped to the screen when it is wider than tall.</summary>
    public static RectInt DevicePictureRect(int width, int height)
    {
        var side = Math.Max(1, Math.Min(width, height));
        var y = height / 2 - width / 2 - 1;
        y = Math.Clamp(y, 0, height - side);
        var x = (width - side) / 2;
        return new RectInt(x, y, side, side);
    }

    private IEnumerator _Popup()
    {
        if (imgSavedPopup is null) yield break;
        imgSavedPopup.SetActive(true);
        yield return new WaitForSeconds(PopupSeconds);
        imgSavedPopup.SetActive(false);
    }

    // Which share apps the device has; false when the query failed, which ends the start step.
    private bool CheckShareApps(ActivityFacade activity)
    {
        if (activity.TryCallBool("CheckIfThereIsInstagramApp", "Q", out var instagram) == ActivityOutcome.Failed) return false;
        if (activity.TryCallBool("CheckIfThereIsFacebookApp", "Q", out var facebook) == ActivityOutcome.Failed) return false;
        InstagramShareButton?.SetActive(instagram);
        Engine.Log.Info(instagram ? "THIS DEVICE HAS INSTAGRAM INSTALLED" : "THIS DEVICE DOES NOT HAVE INSTAGRAM INSTALLED");
        FacebookShareButton?.SetActive(facebook);
        Engine.Log.Info(facebook ? "THIS DEVICE HAS FACEBOOK INSTALLED" : "THIS DEVICE DOES NOT HAVE FACEBOOK INSTALLED");
        return true;
    }
}
