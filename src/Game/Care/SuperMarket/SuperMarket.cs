using System.Collections;
using System.Globalization;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Care;

/// <summary>
/// The supermarket's pages: the category selection, one page per food category with up to nine shelf slots, the
/// arrows that step through the categories, and the coin count.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>A food sits in the slot named by its <c>position</c>; slots no food names stay hidden and keep whatever
/// picture and labels they last had.</item>
/// <item>The last page, <see cref="PotionPage"/>, shows the potion background; a category button also switches the
/// smoke on there and off elsewhere, the arrows leave the smoke as it was.</item>
/// <item>The catalogue is the kept pet's (<see cref="SingletonVorna.FoodElements"/>); without a pet the pages are empty.</item>
/// </list>
/// </remarks>
public sealed class SuperMarket : Behaviour
{
    /// <summary>Shelf slots on a page.</summary>
    public const int SlotCount = FoodStock.MaxFoodsPerCategory;

    /// <summary>The page with the potion background and the smoke.</summary>
    public const int PotionPage = 6;

    /// <summary>The routine that shows a page's slots.</summary>
    public const string TurnOnElementsRoutine = "turnOnElements";

    /// <summary>The supermarket that woke last.</summary>
    public static SuperMarket? instance;

    /// <summary>The category selection (seven category buttons).</summary>
    public GameObject? selectCategory;

    /// <summary>The page bar shown with a page (arrows, title).</summary>
    public GameObject? downBracket;

    /// <summary>The page title.</summary>
    public Text? nameCategory;

    /// <summary>The shelf slots 0 to 8: an image, a <see cref="foodPrice"/> and a buy button each.</summary>
    public GameObject?[] foodImage = new GameObject?[SlotCount];

    /// <summary>Price label per slot.</summary>
    public Text?[] price = new Text?[SlotCount];

    /// <summary>Percentage label per slot.</summary>
    public Text?[] expAdd = new Text?[SlotCount];

    /// <summary>Index of the open page.</summary>
    public int currentPanel;

    /// <summary>The coin count shown in the scene.</summary>
    public Text? coinText;

    /// <summary>The shelf background.</summary>
    public Image? Background;

    /// <summary>Background of the food pages.</summary>
    public Sprite? foodSprite;

    /// <summary>Background of the potion page.</summary>
    public Sprite? potionSprite;

    /// <summary>Smoke effects of the potion page.</summary>
    public GameObject? smoke1, smoke2, smoke3, smoke4;

    /// <summary>The catalogue of a supermarket opened without the kept pet (a start straight into this scene).</summary>
    public List<SuperMarketCategories>? standAloneCatalogue;

    /// <summary>The food catalogue the shelves show and purchases change: the kept pet's, else the scene's own.</summary>
    public List<SuperMarketCategories> Foods => SingletonVorna.Instance.Alive()?.FoodElements ?? standAloneCatalogue ?? [];

    private List<SuperMarketCategories> Catalogue => Foods;

    private int CategoryCount => Math.Max(Catalogue.Count, 1);

    /// <inheritdoc />
    protected override void Awake()
    {
        downBracket.Alive()?.SetActive(false);
        selectCategory.Alive()?.SetActive(true);
        instance = this;
        HideSlots();
        ShowStoredCoins();
    }

    /// <summary>Shows the stored "Coin" (0 when missing).</summary>
    public void ShowStoredCoins()
    {
        if (coinText.Alive() is { } text) text.Value = Engine.Prefs.GetInt(CoinAndGems.CoinKey, 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens page 0.</summary>
    public void OpenFirst() => Open(0);

    /// <summary>Opens page 1.</summary>
    public void OpenSecond() => Open(1);

    /// <summary>Opens page 2.</summary>
    public void OpenThird() => Open(2);

    /// <summary>Opens page 3.</summary>
    public void OpenFourth() => Open(3);

    /// <summary>Opens page 4.</summary>
    public void OpenFive() => Open(4);

    /// <summary>Opens page 5.</summary>
    public void OpenSix() => Open(5);

    /// <summary>Opens page 6, the potions.</summary>
    public void OpenSeven() => Open(PotionPage);

    /// <summary>Opens category page <paramref name="k"/> from the selection.</summary>
    public void Open(int k)
    {
        foreach (var smoke in new[] { smoke1, smoke2, smoke3, smoke4 }) smoke.Alive()?.SetActive(k == PotionPage);
        AudioUiManager.instance.Alive()?.ClickFunc();
        ShowBackground(k);
        StopCoroutine(TurnOnElementsRoutine);
        HideSlots();
        selectCategory.Alive()?.SetActive(false);
        currentPanel = k;
        ShowTitle();
        FillShelf();
        StartCoroutine(TurnOnElementsRoutine);
        downBracket.Alive()?.SetActive(true);
    }

    /// <summary>The next page, wrapping to page 0 after the last.</summary>
    public void Next() => Step(currentPanel + 1 > CategoryCount - 1 ? 0 : currentPanel + 1);

    /// <summary>The previous page, wrapping to the last before page 0.</summary>
    public void Prev() => Step(currentPanel - 1 < 0 ? CategoryCount - 1 : currentPanel - 1);

    private void Step(int k)
    {
        HideSlots();
        currentPanel = k;
        ShowBackground(k);
        FillShelf();
        StartCoroutine(TurnOnElementsRoutine);
        ShowTitle();
    }

    /// <summary>Hides every shelf slot.</summary>
    public void HideSlots()
    {
        foreach (var slot in foodImage) slot.Alive()?.SetActive(false);
    }

    private void ShowBackground(int k)
    {
        if (Background.Alive() is { } image) image.Sprite = k == PotionPage ? potionSprite : foodSprite;
    }

    private void ShowTitle()
    {
        if (nameCategory.Alive() is { } title && Category is { } category) title.Value = category.nameFood;
    }

    private SuperMarketCategories? Category => currentPanel >= 0 && currentPanel < Catalogue.Count ? Catalogue[currentPanel] : null;

    private void FillShelf()
    {
        if (Category is not { } category) return;
        foreach (var food in category.foodOneElements)
        {
            var s = food.position;
            if (s is < 0 or >= SlotCount || foodImage[s].Alive() is not { } slot) continue;
            if (slot.GetComponent<Image>() is { } picture) picture.Sprite = food.foodImage;
            if (slot.GetComponent<foodPrice>() is { } holder) holder.priceFood = food.price;
            if (price[s].Alive() is { } p) p.Value = food.price.ToString(CultureInfo.InvariantCulture);
            if (expAdd[s].Alive() is { } e) e.Value = food.addPercent.ToString(CultureInfo.InvariantCulture) + " %";
        }
    }

    private IEnumerator turnOnElements()
    {
        if (Category is { } category)
        {
            foreach (var food in category.foodOneElements)
                if (food.position is >= 0 and < SlotCount) foodImage[food.position].Alive()?.SetActive(true);
        }
        yield return null;
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
