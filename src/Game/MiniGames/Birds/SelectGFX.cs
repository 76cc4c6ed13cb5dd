using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// A locked entry's buy button: pays the bird's price from the candy balance, or turns red when the balance is short
/// (a red look of its own, so its label stays legible).
/// </summary>
public sealed class SelectGFX : Behaviour
{
    /// <summary>The catalogue look of a buy button whose price the balance does not cover.</summary>
    public const string ShortLook = "buyShort";

    /// <summary>The sound of a failed purchase.</summary>
    public AudioSource? NoCandies;

    /// <inheritdoc />
    protected override void OnMouseUpAsButton()
    {
        var prefs = Engine.Prefs;
        var name = Transform.Parent?.GameObject.Name ?? "";
        var balance = prefs.GetInt(BirdsNames.CandyBalanceKey, 0);
        var price = BirdPrices.Of(name);
        if (balance < price)
        {
            if (GetComponent<SpriteRenderer>() is { } look) look.Sprite = BirdsArt.Catalogue.Sprite(ShortLook);
            NoCandies?.Play();
        }
        else
        {
            GameObject.FindWithTag(BirdsNames.PurchaseTag)?.GetComponent<AudioSource>()?.Play();
            prefs.SetInt(BirdsNames.CandyBalanceKey, balance - price);
            prefs.SetInt(BirdsNames.UnlockedKey + name, 1);
            Engine.Log.Debug($"Unlocked{name}={prefs.GetInt(BirdsNames.UnlockedKey + name, 0)}");
            foreach (var entry in InitBuyNewBird.birds) Destroy(entry.Alive());
            InitBuyNewBird.osvezi = true;
        }
        Engine.Log.Debug("trn" + name);
    }
}
