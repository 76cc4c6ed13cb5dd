using System.Globalization;
using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Input;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// The bird shop's list: six entries from the top down, each either locked (its price and a buy button) or owned
/// (its picture and a select button). It is rebuilt at every start and on the frame after a purchase.
/// </summary>
public sealed class InitBuyNewBird : Behaviour
{
    private const float Top = 3f, Spacing = 1.18f, Depth = -1.5f;

    /// <summary>The six current entries by index.</summary>
    public static GameObject?[] birds = new GameObject?[BirdPrices.Count];

    /// <summary>Rebuild the list on the next frame.</summary>
    public static bool osvezi;

    /// <summary>The template of a locked entry (child "Value" with the price, a buy button).</summary>
    public Prefab? Cube;

    /// <summary>The template of an owned entry (child "BirdSprite", a select button).</summary>
    public Prefab? TransO;

    /// <summary>The object the entries are placed under.</summary>
    public Transform? birdParent;

    /// <summary>The six birds' pictures.</summary>
    public Sprite?[] birdGfx = new Sprite?[BirdPrices.Count];

    /// <summary>The key that records whether bird <paramref name="index"/> is owned.</summary>
    public static string UnlockedKey(int index) => BirdsNames.UnlockedKey + index.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    protected override void Start()
    {
        scene_start.Fit();
        birds = new GameObject?[BirdPrices.Count];
        Engine.Prefs.SetInt(UnlockedKey(0), 1);
        iscrtajListu();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) BirdsFlow.Load(BirdsNames.MenuScene);
        if (!osvezi) return;
        osvezi = false;
        iscrtajListu();
    }

    /// <summary>Builds the six entries.</summary>
    public void iscrtajListu()
    {
        if (Cube is null || TransO is null) throw new InvalidOperationException("The bird shop needs both entry templates.");
        var centre = (BirdsScreen.Edges().L + BirdsScreen.Edges().R) / 2f;
        for (var i = 0; i < BirdPrices.Count; i++)
        {
            var owned = Engine.Prefs.GetInt(UnlockedKey(i), 0);
            Engine.Log.Debug($"Unlocked{i}={owned}");
            var entry = (owned < 1 ? Cube : TransO).Instantiate(Vector3.Zero, Quaternion.Identity);
            if (entry.Transform.Find("Value")?.GameObject.GetComponent<TextMesh>() is { } price)
                price.Text = BirdPrices.Of(i).ToString(CultureInfo.InvariantCulture);
            else if (entry.Transform.Find("BirdSprite")?.GameObject.GetComponent<SpriteRenderer>() is { } picture)
                picture.Sprite = birdGfx[i];
            entry.Name = i.ToString(CultureInfo.InvariantCulture);
            birds[i] = entry;
            entry.Transform.SetParent(birdParent, worldPositionStays: false);
            var h = entry.GetComponent<SpriteRenderer>()?.Bounds.size.Y ?? 1f;
            entry.Transform.Position = new Vector3(centre, Top - Spacing * i * h, Depth);
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        birds = new GameObject?[BirdPrices.Count];
        osvezi = false;
    }
}
