using System.Collections;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>An owned entry's select button: stores the bird as chosen and starts a run 0.7 s later.</summary>
public sealed class SelectBird : SpriteButton
{
    /// <summary>Seconds between the choice and the run.</summary>
    public const float LoadDelay = 0.7f;

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        if (render is not null && pressed is not null) render.Sprite = pressed;
    }

    /// <inheritdoc />
    protected override void Clicked()
    {
        Engine.Prefs.SetString(BirdsNames.ChosenBirdKey, Transform.Parent?.GameObject.Name ?? "");
        StartCoroutine(LoadLevel());
        Click?.Play();
    }

    private IEnumerator LoadLevel()
    {
        yield return new WaitForSeconds(LoadDelay);
        BirdsFlow.Load(BirdsNames.PlayScene);
    }
}
