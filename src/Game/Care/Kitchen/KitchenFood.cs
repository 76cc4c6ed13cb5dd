using System.Globalization;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

/// <summary>
/// The kitchen's owned-food list and its plates: plate k shows list entry k with its stock label.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>At wake it becomes <see cref="instance"/>. At every enable (each time the kitchen is shown) it makes sure
/// the character's mouth carries <see cref="EatFoodMain"/> and rebuilds the plates.</item>
/// <item><see cref="RestoreFood"/>: every plate empty and every label "0"; the list rebuilt from the catalogue's
/// stock in catalogue order; then the first plates show the first entries (<see cref="ShowPlates"/>).</item>
/// <item><see cref="Next"/> and <see cref="Prev"/> (the arrows) rotate the list only when it holds
/// <see cref="MinimumToRotate"/> entries or more: click, rotate, show. With fewer nothing happens, not even the
/// click.</item>
/// <item><see cref="RestoreFoodWhenFree"/> (after a plate is eaten) waits while another plate is held and rebuilds
/// when it is released, so the held food never changes under the pointer (a fault mended on purpose: the rebuild
/// used to repaint the held plate, or empty it).</item>
/// <item>It wakes and enables before the buy-food marker (<see cref="checkPlus"/>), which reads the plates at its
/// own wake.</item>
/// </list>
/// </remarks>
[ExecutionOrder(Order)]
public sealed class KitchenFood : Behaviour
{
    /// <summary>Entries the list needs before the arrows rotate it.</summary>
    public const int MinimumToRotate = 4;

    internal const int Order = -10;

    /// <summary>The kitchen food component that woke last.</summary>
    public static KitchenFood? instance;

    /// <summary>The owned foods in display order (owned by this component, rebuilt, never saved).</summary>
    public List<foodInventory> foodKitchenlist = [];

    /// <summary>The plates (scene data): plate k shows list entry k.</summary>
    public List<SpriteRenderer> foodList = [];

    /// <summary>One stock label per plate, in the order of <see cref="foodList"/>.</summary>
    public List<TextMesh> FoodSaved = [];

    /// <summary>Per plate, the shop sign shown while the plate has no food (scene data; may be empty).</summary>
    public List<GameObject> ShopSigns = [];

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var character = SingletonVorna.Instance.Alive();
        if (character is not null)
        {
            EatFoodMain.EnsureOn(character.eatCollider);
        }
        RestoreFood();
    }

    private bool _restorePending;

    /// <summary>Rebuilds the plates now, or when the plate being held is released.</summary>
    public void RestoreFoodWhenFree()
    {
        if (DragFoodMainScene.HeldPlate is not null)
        {
            _restorePending = true;
            return;
        }
        RestoreFood();
    }

    /// <summary>A held plate was released (or put back): runs a rebuild that waited for it.</summary>
    public void PlateReleased()
    {
        if (_restorePending) RestoreFood();
    }

    /// <summary>Empties the plates, rebuilds the list from the stock and shows it.</summary>
    public void RestoreFood()
    {
        _restorePending = false;
        foreach (var plate in foodList)
        {
            var live = plate.Alive();
            if (live is not null) live.Sprite = null;
        }
        foreach (var label in FoodSaved)
        {
            var live = label.Alive();
            if (live is not null) live.Text = "0";
        }
        foodKitchenlist.Clear();
        var catalogue = SingletonVorna.Instance.Alive()?.FoodElements;
        if (catalogue is not null) foodKitchenlist.AddRange(FoodStock.Owned(catalogue));
        ShowPlates();
    }

    /// <summary>The arrow towards the end: the last food comes to the first plate.</summary>
    public void Next()
    {
        if (foodKitchenlist.Count < MinimumToRotate) return;
        AudioUiManager.instance.Alive()?.ClickFunc();
        NextFunc.Next(foodKitchenlist);
        ShowPlates();
    }

    /// <summary>The arrow towards the start: the first food goes to the end.</summary>
    public void Prev()
    {
        if (foodKitchenlist.Count < MinimumToRotate) return;
        AudioUiManager.instance.Alive()?.ClickFunc();
        PrevFunc.Prev(foodKitchenlist);
        ShowPlates();
    }

    /// <summary>Plate k shows entry k's picture and label k its stock, for k below both counts.</summary>
    public void ShowPlates()
    {
        for (var k = 0; k < foodList.Count && k < foodKitchenlist.Count; k++)
        {
            var plate = foodList[k].Alive();
            if (plate is not null) plate.Sprite = foodKitchenlist[k].foodSprite;
            var label = k < FoodSaved.Count ? FoodSaved[k].Alive() : null;
            if (label is not null) label.Text = foodKitchenlist[k].numberFood.ToString(CultureInfo.InvariantCulture);
        }
        ShowEmptyPlates();
    }

    // A plate without food hides its count and shows the shop sign instead, since a tap on it leaves for the shop.
    private void ShowEmptyPlates()
    {
        for (var k = 0; k < foodList.Count; k++)
        {
            var empty = foodList[k].Alive()?.Sprite is null;
            var badge = k < FoodSaved.Count ? FoodSaved[k].Alive()?.Transform.Parent : null;
            badge?.GameObject.SetActive(!empty);
            if (k < ShopSigns.Count) ShopSigns[k].Alive()?.SetActive(empty);
        }
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
