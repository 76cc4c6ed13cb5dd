using System.Collections;
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;

namespace Vorna.Game.Care;

// Eating a plate's food: effects at the release, the shrink, the stock, and leaving the kitchen mid-way.
//
// At the release the food is known by the plate's picture and by the kitchen list entry the plate shows. The pet
// plays "glavno jede", the picture's name picks the effect (potions fill meters; "vegetables1".."vegetables8" set
// the animator's "food" to 1; anything else adds the percentage to hunger, unclamped until the meters' next tick),
// the percentage is given as experience and the meter fills are refreshed. The plate shrinks to nothing at
// returnSpeed per physics step; then "foodGet" takes one unit of the stock, rebuilds the plates, waits 0.02 s and
// puts the plate back where and as it was.
//
// Faults mended on purpose: the stock is taken for the food eaten at the release, not for whatever the plate shows
// after the shrink (a rotation or another plate's rebuild may have changed it); a plate that the list no longer
// covers eats nothing; leaving the kitchen mid-eat takes the stock and puts the plate back (the routine that would
// have done it ends with the kitchen, which gave the food for free and left an invisible plate in the mouth); a
// held plate left that way returns to rest and clears the drag and gaze state; the rebuild after a plate is eaten
// waits while another plate is held, so the held food does not change under the pointer.
public sealed partial class DragFoodMainScene
{
    private const string EatState = "glavno jede";
    private const string FoodParameter = "food";

    private static readonly HashSet<string> s_vegetables = new(
        Enumerable.Range(1, 8).Select(static n => "vegetables" + n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        StringComparer.Ordinal);

    private string? _eatenPicture;
    private bool _stockTaken;
    private bool _plusPending;

    /// <summary>The picture name of the food being eaten, or null when the plate is not being eaten.</summary>
    public string? EatenPicture => _eatenPicture;

    /// <summary>The food-eaten routine: one unit less in the store, the plates rebuilt, then the plate back at rest.</summary>
    public IEnumerator foodGet()
    {
        TakeStock();
        KitchenFood.instance.Alive()?.RestoreFoodWhenFree();
        yield return new WaitForSeconds(RestoreDelay);
        BackToRest();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        switch (_state)
        {
            case PlateState.Held:
                if (ReferenceEquals(s_held, this)) s_held = null;
                EndGaze();
                Transform.Position = _startPosition;
                Rest();
                KitchenFood.instance.Alive()?.PlateReleased();
                break;
            case PlateState.Eaten:
                TakeStock();
                KitchenFood.instance.Alive()?.RestoreFood();
                BackToRest();
                break;
        }
    }

    private bool TryGetEatenEntry(out foodInventory entry)
    {
        entry = null!;
        var list = KitchenFood.instance.Alive()?.foodKitchenlist;
        if (_renderer.Sprite is null || list is null || currentFood < 0 || currentFood >= list.Count) return false;
        entry = list[currentFood];
        return true;
    }

    private void Eat(foodInventory entry, Animator? anim)
    {
        _state = PlateState.Eaten;
        _eatenPicture = _renderer.Sprite!.Name;
        _stockTaken = false;
        // The food shrinks in the mouth, not where it was let go.
        if (SingletonVorna.Instance.Alive()?.eatCollider.Alive() is { } mouth) Transform.Position = mouth.Transform.Position;
        StartCoroutine(Shrink(Transform.LocalScale, Vector3.Zero, returnSpeed));
        percentage = entry.percentage / 100f;
        anim?.Play(EatState);
        ApplyEffect(_eatenPicture, anim);
        LevelUpManager.instance.Alive()?.AddExp(entry.percentage);
        Stats.instance.Alive()?.FillImage();
    }

    private void ApplyEffect(string picture, Animator? anim)
    {
        var food = 0;
        switch (picture)
        {
            case "potion1":
                S_HappinesManager.currentHappinesLevel = 1f;
                break;
            case "potion2":
                S_HungerManager.currentHungerLevel = 1f;
                break;
            case "potion3":
                S_HappinesManager.currentHappinesLevel = 1f;
                S_HungerManager.currentHungerLevel = 1f;
                S_WCManager.currentWcLevel = 1f;
                S_SleepManager.currentSleepLevel = 1f;
                break;
            case "potion4":
                S_SleepManager.currentSleepLevel = 1f;
                break;
            default:
                if (s_vegetables.Contains(picture)) food = 1;
                S_HungerManager.currentHungerLevel += percentage;
                break;
        }
        anim?.SetInteger(FoodParameter, food);
    }

    // The plate's scale from a to b at a speed in scale units per second, one step per physics step.
    private IEnumerator Shrink(Vector3 from, Vector3 to, float speed)
    {
        var step = GlideStep.Fraction(Vector3.Distance(from, to), speed, Time.FixedDeltaTime);
        var t = 0f;
        do
        {
            t += step;
            Transform.LocalScale = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            yield return WaitForFixedUpdate.Instance;
        }
        while (t <= 1f);
        Transform.LocalScale = to;
        if (Transform.LocalScale.X == 0f) StartCoroutine(nameof(foodGet));
    }

    private void TakeStock()
    {
        if (_stockTaken || _eatenPicture is null) return;
        _stockTaken = true;
        var catalogue = SingletonVorna.Instance.Alive()?.FoodElements;
        if (catalogue is not null) FoodStock.Change(catalogue, _eatenPicture, -1, Engine.Prefs);
    }

    private void BackToRest()
    {
        Transform.Position = _startPosition;
        Transform.LocalScale = _startScale;
        _eatenPicture = null;
        Rest();
        if (!_plusPending) return;
        _plusPending = false;
        CheckPlus();
    }
}
