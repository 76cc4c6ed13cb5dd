using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>Returns to the home scene: its button plays the click first; the back key goes without a sound.</summary>
public sealed class LoadMain : Behaviour
{
    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.BackPressed) Engine.Scenes.LoadScene(HomeScene.Name);
    }

    /// <summary>The button: click, then the home scene.</summary>
    public void LoadMainScene()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        Engine.Scenes.LoadScene(HomeScene.Name);
    }
}
