using System.Collections;
using System.Numerics;
using Vorna.Game.Coloring.Canvas;
using Vorna.Game.Coloring.Pictures;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Shell;

// The picture gallery (icons, locks, tabs, the interstitial hooks, the offers for locked pictures) and the artwork
// gallery (loading, the grid, the item window, deletion).
public sealed partial class MainColoringScript
{
    /// <summary>Pictures from this number on are locked until unlocked.</summary>
    public const int FirstLockedPicture = 12;

    /// <summary>The side of an artwork thumbnail.</summary>
    public const int ThumbnailSize = 512;

    private const float ArtworkGridMinHeight = 1000f;
    private const float ArtworkGridMinY = -700f;
    private const float UnlockDelay = 0.5f;
    private const float OffersDelay = 0.2f;

    /// <summary>The key that holds 1 once a locked picture is unlocked.</summary>
    public static string UnlockedKey(int picture) => "unlocked" + picture.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The key that holds 1 after a save of the picture.</summary>
    public static string EditedKey(int picture) => "pictureEdited" + picture.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The picture gallery: child i is picture i's item, its first child the icon, its second the lock mark.
    public RectTransform galeryContent = null!;
    public int brojacZaReklame;
    public GameObject? likeOnFaceButton;
    public GameObject? shareAppButton;
    public GameObject? watchVideoButton;

    // The artwork gallery.
    public RectTransform artworkgParent = null!;
    public Func<Transform, ArtworkItem> artworkItemTemplate = null!;
    public GameObject? emptyArtworkNote;
    public Image imageDisplay = null!;
    public Button shareButton = null!;
    public Button continueButton = null!;
    public Button saveCopyButton = null!;
    public Button createNewButton = null!;

    // Artwork state of the canvas's openings.
    public bool saveCopy;
    public bool continueOn;
    public int editID;
    public bool artworkFetched;
    public bool getNewIconForGalery;
    private bool _fetching;
    private bool _deleting;

    /// <summary>The artwork gallery's item names, newest first ("3coloringPictureedit5"); the canvas reads it.</summary>
    public readonly List<string> artworkItems = [];

    /// <summary>The grid's items, newest first.</summary>
    public readonly List<ArtworkItem> items = [];

    // ---- Picture gallery ----

    /// <summary>Tab 1: the picture gallery; tab 2: the artwork gallery; any other value does nothing.</summary>
    public void ShowGaleryOrArtwork(int tab)
    {
        if (tab == 1)
        {
            lastMenuBeforePainting = 0;
            selectPictureMenu.SetActive(true);
            artwork.SetActive(false);
        }
        else if (tab == 2)
        {
            selectPictureMenu.SetActive(false);
            lastMenuBeforePainting = 1;
            artwork.SetActive(true);
            RecalculateArtworkParentTransform(items.Count);
            if (items.Count == 0) FetchArtwork();
        }
    }

    /// <summary>Every picture's icon (its newest artwork's, or its own) and lock mark.</summary>
    public void FetchImagesForGallery()
    {
        for (var i = 0; i < assetScr.Count && i < galeryContent.ChildCount; i++)
        {
            _FetchChangedPictures(i);
            if (i >= FirstLockedPicture && Engine.Prefs.GetInt(UnlockedKey(i), 0) == 1) LockMark(i)?.SetActive(false);
        }
    }

    /// <summary>Picture i's icon: that of its newest artwork item, its own when it has none; unchanged while the grid is empty.</summary>
    public void _FetchChangedPictures(int i)
    {
        if (items.Count == 0 || i >= galeryContent.ChildCount) return;
        var icon = galeryContent.GetChild(i).GetChild(0).GameObject.GetComponent<Image>();
        if (icon is null) return;
        var first = items.FirstOrDefault(item => item.Picture == i);
        icon.Sprite = first?.Icon ?? assetScr.setIcons(i);
    }

    /// <summary>True while a picture of that number is locked.</summary>
    public bool IsLocked(int picture) => picture >= FirstLockedPicture && Engine.Prefs.GetInt(UnlockedKey(picture), 0) != 1;

    /// <summary>The interstitial before a picture opens.</summary>
    public void ReklamaBojanka()
    {
        adsOrvel.ShowInterstitial("BojankaPlay");
        var activity = ActivityFacade.Of(Engine);
        if (activity.IsOnDevice) activity.Call("callFlurry_single", "BojankaPlayAd");
    }

    /// <summary>The interstitial at every fourth call of a visit.</summary>
    public void ReklamaBojankaNa4Back()
    {
        brojacZaReklame++;
        Engine.Log.Debug("brojacZaReklame " + brojacZaReklame.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (brojacZaReklame <= 3) return;
        brojacZaReklame = 0;
        adsOrvel.ShowInterstitial("Bojanka4Back");
        var activity = ActivityFacade.Of(Engine);
        if (activity.IsOnDevice) activity.Call("callFlurry_single", "Bojanka4ImgAd");
    }

    /// <summary>The canvas's answer to a locked picture: the offers panel with its video, like and share buttons.</summary>
    public void ShowFreeOffers()
    {
        freeOffersMenu.SetActive(true);
        StartCoroutine(_ShowFreeOffers());
    }

    private IEnumerator _ShowFreeOffers()
    {
        yield return new WaitForSeconds(OffersDelay);
        likeOnFaceButton?.SetActive(Engine.Prefs.GetInt(LikedKey, 0) != 1);
        shareAppButton?.SetActive(Engine.Prefs.GetInt(SharedKey, 0) != 1);
        watchVideoButton?.SetActive(true);
        Engine.Log.Info("AKO IMA VIDEO AKTIVIRA SE DUGME ZA OTKLJUCAVANJE");
    }

    /// <summary>The offers' video button: the rewarded video, then the picture unlocks.</summary>
    public void WatchVideoToUnlock()
    {
        adsOrvel.ShowRewardVide0("BojankaUnlock");
        Unlock();
    }

    /// <summary>Unlocks <see cref="picToUnlock"/> for good.</summary>
    public void Unlock()
    {
        Engine.Prefs.SetInt(UnlockedKey(picToUnlock), 1);
        Engine.Prefs.Save();
        StartCoroutine(_Unlock(picToUnlock));
    }

    private IEnumerator _Unlock(int picture)
    {
        yield return new WaitForSeconds(UnlockDelay);
        freeOffersMenu.SetActive(false);
        LockMark(picture)?.SetActive(false);
    }

    /// <summary>Closes the offers and hides the lock mark without storing anything.</summary>
    public void Incomplete()
    {
        freeOffersMenu.SetActive(false);
        LockMark(picToUnlock)?.SetActive(false);
    }

    private GameObject? LockMark(int picture) =>
        picture < galeryContent.ChildCount && galeryContent.GetChild(picture).ChildCount > 1 ? galeryContent.GetChild(picture).GetChild(1).GameObject : null;

    /// <summary>Lays the picture grid out: two square columns under the tabs.</summary>
    public void LayOutPictureGrid()
    {
        var cell = (galeryContent.Rect.width - 20f) * 0.5f;
        if (galeryContent.GameObject.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.CellSize = new Vector2(cell, cell);
            grid.Padding = new RectOffset(10, 10, 0, 0);
        }
        var rows = MathF.Ceiling(galeryContent.ChildCount * 0.5f);
        var height = rows * (cell + 15f) + 50f;
        galeryContent.SizeDelta = new Vector2(galeryContent.SizeDelta.X, height);
        galeryContent.AnchoredPosition = new Vector2(0f, -(height + 500f));
    }

    // ---- Artwork gallery ----

    /// <summary>Hides the item window, empties the grid and loads it again.</summary>
    public void FetchArtwork()
    {
        // A second fetch while one loads would list every file twice.
        if (_fetching) return;
        imageSelectWindow.SetActive(false);
        foreach (var item in items) Destroy(item.GameObject);
        items.Clear();
        artworkItems.Clear();
        StartCoroutine(_FetchArtwork());
    }

    /// <summary>Loads the grid from the data folder, newest first; always ends with <see cref="artworkFetched"/> set.</summary>
    public IEnumerator _FetchArtwork()
    {
        if (_fetching) yield break;
        _fetching = true;
        try
        {
            var files = ArtworkFiles.List(Engine.DataFolder, assetScr.Count, Engine.Log);
            RecalculateArtworkParentTransform(files.Count);
            var size = AssetScript.PictureSize;
            for (var i = files.Count - 1; i >= 0; i--)
            {
                var file = files[i];
                var load = ImageLoader.LoadAsync(file.Path, Engine.Log);
                while (!load.IsDone) yield return null;
                // Artwork is what decodes at the canvas size; the file's byte count says nothing.
                if (load.Error is not null || load.Texture is not { } image || image.Width != size || image.Height != size)
                {
                    Engine.Log.Warning($"Artwork {file.Path} does not load as a {size} x {size} picture; passed over.");
                    continue;
                }
                var item = NewItem(file.Picture, file.Edit, Thumbnail(image));
                AddItem(item, first: false);
            }
        }
        finally
        {
            _fetching = false;
            artworkFetched = true;
            emptyArtworkNote?.SetActive(items.Count == 0);
        }
    }

    /// <summary>Lays the artwork grid out for n items: two square columns, never shorter than 1000.</summary>
    public void RecalculateArtworkParentTransform(int n)
    {
        artworkgParent.AnchoredPosition = Vector2.Zero;
        var cell = (artworkgParent.Rect.width - 20f) * 0.5f;
        if (artworkgParent.GameObject.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.CellSize = new Vector2(cell, cell);
            grid.Padding = new RectOffset(10, 10, 0, 0);
        }
        var height = cell * MathF.Ceiling(n * 0.5f) + 150f;
        var y = -(height * 0.5f + 200f);
        if (height < ArtworkGridMinHeight)
        {
            height = ArtworkGridMinHeight;
            y = ArtworkGridMinY;
        }
        artworkgParent.SizeDelta = new Vector2(artworkgParent.SizeDelta.X, height);
        artworkgParent.AnchoredPosition = new Vector2(0f, y);
        emptyArtworkNote?.SetActive(n == 0 && items.Count == 0);
    }

    /// <summary>Names the item and binds its click to the item window.</summary>
    public void AttachButtonCalls(ArtworkItem item, int picture, int edit, Texture2D image)
    {
        item.Bind(picture, edit, image);
        item.GameObject.Name = ArtworkFiles.ItemName(picture, edit);
        item.Button.OnClick.RemoveAllListeners();
        item.Button.OnClick.AddListener(() =>
        {
            _ClickAudio();
            ShowImageSelectWindow(picture, edit, image);
        });
    }

    /// <summary>Opens the item window for one artwork.</summary>
    public void ShowImageSelectWindow(int picture, int edit, Texture2D image)
    {
        saveCopy = false;
        picBeingUsed = picture;
        editID = edit;
        imageDisplay.Sprite = Sprite.Create(image, new Rect(0, 0, image.Width, image.Height), new Vector2(0.5f, 0.5f));
        imageSelectWindow.SetActive(true);
        Rebind(shareButton, () => ShowPostEffectWindow(image));
        Rebind(continueButton, () => Continue(picture, edit, 0, 0));
        Rebind(saveCopyButton, () => Continue(picture, edit, 1, 0));
        Rebind(createNewButton, () => Continue(picture, edit, 1, 1));
    }

    private void Rebind(Button button, Action first)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => first());
        button.OnClick.AddListener(_ClickAudio);
    }

    /// <summary>Opens an artwork in the canvas: continue it (0, 0), copy it (1, 0) or start anew (1, 1).</summary>
    public void Continue(int picture, int edit, int copy, int createNew)
    {
        painterCs.Continue(picture, edit, copy == 1, createNew == 1);
        lastMenuBeforePainting = 1;
        var activity = ActivityFacade.Of(Engine);
        if (activity.IsOnDevice) activity.Call("callFlurry", "ImageSelected***" + picture.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The delete control's confirmation: asks before the item window's artwork goes.</summary>
    public void AskDelete() => deleteMenu.SetActive(true);

    /// <summary>Deletes the item window's artwork and refreshes its picture's icon.</summary>
    public void ResetPicFromSelectWindow()
    {
        deleteMenu.SetActive(false);
        getNewIconForGalery = true;
        StartCoroutine(_DeleteScreenShot());
    }

    /// <summary>Marks the picture unedited, then deletes the artwork in use.</summary>
    public void ResetPicture()
    {
        Engine.Prefs.SetInt(EditedKey(picBeingUsed), 0);
        Engine.Prefs.Save();
        StartCoroutine(_DeleteScreenShot());
    }

    /// <summary>True while a deletion runs.</summary>
    public bool IsDeleting => _deleting;

    /// <summary>Deletes the artwork in use (<see cref="picBeingUsed"/>, <see cref="editID"/>): its item and its file.</summary>
    public IEnumerator _DeleteScreenShot()
    {
        _deleting = true;
        var p = picBeingUsed;
        var e = editID;
        if (!saveCopy)
        {
            var item = items.FirstOrDefault(i => i.Picture == p && i.Edit == e);
            if (item is null) Engine.Log.Info($"No gallery item {ArtworkFiles.ItemName(p, e)} to remove.");
            else RemoveItem(item);
        }
        RecalculateArtworkParentTransform(items.Count);
        imageSelectWindow.SetActive(false);
        var path = Path.Combine(Engine.DataFolder, ArtworkFiles.FileName(p, e));
        if (File.Exists(path))
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception x) when (x is IOException or UnauthorizedAccessException)
            {
                Engine.Log.Warning($"Artwork {path} cannot be deleted: {x.Message}");
            }
            yield return new WaitForEndOfFrame();
            yield return new WaitForEndOfFrame();
            yield return new WaitForEndOfFrame();
            if (getNewIconForGalery && p < galeryContent.ChildCount && galeryContent.GetChild(p).GetChild(0).GameObject.GetComponent<Image>() is { } icon)
                icon.Sprite = items.FirstOrDefault(i => i.Picture == p)?.Icon ?? assetScr.setIcons(p);
        }
        continueOn = false;
        _deleting = false;
    }

    private ArtworkItem NewItem(int picture, int edit, Texture2D thumbnail)
    {
        var item = artworkItemTemplate(artworkgParent);
        item.Transform.LocalScale = Vector3.One;
        AttachButtonCalls(item, picture, edit, thumbnail);
        return item;
    }

    private void AddItem(ArtworkItem item, bool first)
    {
        if (first)
        {
            item.Transform.SetAsFirstSibling();
            items.Insert(0, item);
            artworkItems.Insert(0, item.GameObject.Name);
        }
        else
        {
            items.Add(item);
            artworkItems.Add(item.GameObject.Name);
        }
    }

    private void RemoveItem(ArtworkItem item)
    {
        items.Remove(item);
        artworkItems.Remove(item.GameObject.Name);
        Destroy(item.GameObject);
    }

    // A 512 by 512 bilinear copy; the full-size image is not kept.
    private static Texture2D Thumbnail(Texture2D image)
    {
        var copy = image.Copy("thumbnail");
        TextureScaler.Bilinear(copy, ThumbnailSize, ThumbnailSize);
        return copy;
    }
}
