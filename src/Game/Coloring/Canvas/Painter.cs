using System.Collections;
using System.Numerics;
using Vorna.Game.Coloring.Art;
using Vorna.Game.Coloring.Pictures;
using Vorna.Game.Coloring.Raster;
using Vorna.Game.Coloring.Shell;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Canvas;

/// <summary>
/// The canvas controller on the main camera's object: opens a picture (prepares it from its pristine pixels, lays
/// saved artwork over it, shows it and enables painting two frames later), holds the tool, colour and pattern, and
/// turns touches into fills and strokes (other parts of this class).
/// </summary>
/// <remarks>
/// Order of an opening: clear the undo stack; prepare; artwork, when asked; finish: show the quad, bucket, camera
/// at size 7 and (0, 0, -20), the initial snapshot, colour 30 and pattern 10, the analytics call; painting starts two
/// frames after the finish. The picture texture is painted in place; closing writes the prepared pixels back.
/// </remarks>
public sealed partial class Painter : Behaviour
{
    public const float OpenOrthographicSize = 7f;
    public static readonly Vector3 OpenCameraPosition = new(0f, 0f, -20f);
    private const float QuadDepth = -12f;
    private const int OpeningColour = 30;
    private const int OpeningPattern = 10;

    /// <summary>The per-pixel state of the open picture, or null while no picture is open.</summary>
    public static CanvasState? canvas;

    [ResetStatics]
    private static void ResetStatics() => canvas = null;

    public Tool tool = Tool.Bucket;
    public BrushTool brush = new();
    public Samples AntiAlias = Samples.None;
    public GameObject Quad = null!;
    public RectTransform? spiralaTop;
    public AssetScript assetScr = null!;
    public MainColoringScript shell = null!;
    public AudioSource paintingAsrc = null!;
    public AudioClip? audioToUseForPaint;

    /// <summary>The picture texture being painted.</summary>
    public Texture2D? baseTex => canvas?.baseTex;

    protected override void Start()
    {
        MakePalette();
        topScrLimit = 0.9f * Engine.Screen.Height;
        botScrLimit = 0.2f * Engine.Screen.Height;
        colorEffectScaleFactor = 1f / 7f;
        // Render the stroke loops while the scene loads, not at the first tool change.
        foreach (var sound in (string[])[ColoringSounds.SprayPaint, ColoringSounds.MarkerPainting, ColoringSounds.BrushPaint]) GameSounds.Catalogue.Clip(sound);
    }

    /// <summary>Opens a picture from the picture gallery with its newest artwork that loads; a locked picture shows its offers instead.</summary>
    public void SelectImg(int id)
    {
        if (id >= MainColoringScript.FirstLockedPicture) MainColoringScript.picToUnlock = id;
        if (shell.IsLocked(id))
        {
            shell.ShowFreeOffers();
            return;
        }
        UndoRedoControl.ClearActions();
        StartCoroutine(_SelectImg(id));
    }

    /// <summary>Opens a picture with the given artwork, or as a fresh copy when both flags are set.</summary>
    public void Continue(int id, int _editID, bool _saveCopy, bool _createNew)
    {
        UndoRedoControl.ClearActions();
        StartCoroutine(_Continue(id, _editID, _saveCopy, _createNew));
    }

    /// <summary>Turns painting on after the end of two frames.</summary>
    public void EnablePainting() => StartCoroutine(_EnablePainting());

    /// <summary>Closes the canvas: the picture gets its prepared pixels back.</summary>
    public void Close()
    {
        if (canvas is null) return;
        canvas.originalPixelsForFlood.CopyTo(canvas.baseTex.Pixels);
        canvas.baseTex.Apply();
    }

    /// <summary>Puts the camera back to the opening view.</summary>
    public void ResetView()
    {
        if (Camera.MainOf(Engine) is not { } cam) return;
        cam.OrthographicSize = OpenOrthographicSize;
        cam.Transform.Position = OpenCameraPosition;
    }

    /// <summary>Sets every canvas pixel to clear and applies.</summary>
    public void Clear()
    {
        if (canvas is null) return;
        canvas.baseTex.Pixels.Clear();
        canvas.baseTex.Apply();
    }

    /// <summary>A grid of the flat array's values: ceil(length / width) rows of width columns.</summary>
    public static T[,] toRectangular<T>(T[] flat, int width)
    {
        ArgumentNullException.ThrowIfNull(flat);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        var grid = new T[(flat.Length + width - 1) / width, width];
        for (var i = 0; i < flat.Length; i++) grid[i / width, i % width] = flat[i];
        return grid;
    }

    /// <summary>0.299 r + 0.587 g + 0.114 b.</summary>
    public static float GetGrayscale(Color c) => PicturePreparation.GetGrayscale(c);

    // A pick never inherits the copy flag of an earlier opening, and continues an artwork only when one loaded:
    // otherwise the next save would replace an artwork the player never opened.
    private IEnumerator _SelectImg(int id)
    {
        shell.saveCopy = false;
        shell.continueOn = false;
        var loaded = false;
        PlaceSpiral();
        Prepare(id);
        {
            var prefix = id.ToString(System.Globalization.CultureInfo.InvariantCulture) + "coloringPictureedit";
            foreach (var item in shell.artworkItems.ToArray())
            {
                if (!item.StartsWith(prefix, StringComparison.Ordinal) || !int.TryParse(item.AsSpan(prefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var edit)) continue;
                var load = ImageLoader.LoadAsync(ArtworkPath(item), Engine.Log);
                while (!load.IsDone) yield return null;
                if (LayArtwork(load))
                {
                    shell.editID = edit;
                    loaded = true;
                    break;
                }
            }
        }
        Finish(id);
        shell.continueOn = loaded;
        shell.pickedBare = !loaded;
    }

    private IEnumerator _Continue(int id, int editId, bool saveCopy, bool createNew)
    {
        shell.saveCopy = saveCopy;
        shell.pickedBare = false;
        MainColoringScript.picBeingUsed = id;
        shell.editID = editId;
        PlaceSpiral();
        tool = Tool.Bucket;
        Prepare(id);
        if (saveCopy && createNew)
        {
            shell.continueOn = false;
        }
        else
        {
            var name = FormattableString.Invariant($"{id}coloringPictureedit{editId}");
            var load = ImageLoader.LoadAsync(ArtworkPath(name), Engine.Log);
            while (!load.IsDone) yield return null;
            // Continue mode only over an artwork that really loaded; a copy of one that did not is a new artwork.
            shell.continueOn = LayArtwork(load) && !saveCopy;
        }
        Finish(id);
        shell.artwork?.SetActive(false);
        shell.imageSelectWindow?.SetActive(false);
    }

    private IEnumerator _EnablePainting()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        MainColoringScript.gameOn = true;
    }

    // Prepares from the picture's pristine pixels, never from what the texture holds now (which may be prepared).
    private void Prepare(int id)
    {
        var texture = assetScr.imageSet(id);
        if (canvas is null || !ReferenceEquals(canvas.baseTex, texture)) canvas = new CanvasState(texture);
        PicturePreparation.Prepare(AssetScript.Pristine(id, texture.Width), canvas);
    }

    private string ArtworkPath(string itemName) => "file:///" + Engine.DataFolder.TrimStart('/') + "/" + itemName + ".png";

    // Artwork replaces the canvas only when it decoded at the canvas's size (a plain picture compresses to very few bytes).
    private bool LayArtwork(ImageLoadOperation load)
    {
        if (load.Texture is not { } art || canvas is null) return false;
        if (art.Width != canvas.width || art.Height != canvas.width)
        {
            Engine.Log.Warning($"Artwork {load.Path} is {art.Width} x {art.Height}, not the picture's {canvas.width}; passed over.");
            return false;
        }
        art.Pixels.CopyTo(canvas.baseTex.Pixels);
        canvas.baseTex.Apply();
        return true;
    }

    private void PlaceSpiral()
    {
        if (spiralaTop is null) return;
        spiralaTop.AnchoredPosition = MainColoringScript.layout.spiralAnchor;
        spiralaTop.SizeDelta = MainColoringScript.layout.spiralSizeDelta;
    }

    private void Finish(int id)
    {
        MainColoringScript.picBeingUsed = id;
        Quad.SetActive(true);
        Quad.GetComponent<MeshRenderer>()!.Material.MainTexture = canvas!.baseTex;
        shell.selectPictureMenu.SetActive(false);
        shell.navigationMenu?.SetActive(false);
        shell.coloringMenu.SetActive(true);
        SetBucket();
        MainColoringScript.colorToUse = palleteColors[0];
        colorEffect?.GameObject.SetActive(true);
        EnablePainting();
        var scale = MainColoringScript.layout.quadScale;
        Quad.Transform.Position = new Vector3(0f, MainColoringScript.layout.quadYOffset, QuadDepth);
        Quad.Transform.LocalScale = new Vector3(scale, scale, 1f);
        ResetView();
        UndoRedoControl.AddInitialStack(canvas.baseTex);
        SelectColor(OpeningColour);
        SelectTexture(OpeningPattern);
        var activity = ActivityFacade.Of(Engine);
        if (activity.IsOnDevice) activity.Call("callFlurry", "ImageSelected***" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
