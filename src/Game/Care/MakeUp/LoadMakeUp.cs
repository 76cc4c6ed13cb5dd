using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>The make-up loader: hides the pet that lives on, then loads the make-up scene.</summary>
public sealed class LoadMakeUp : Behaviour
{
    /// <inheritdoc />
    protected override void Start()
    {
        SingletonVorna.Instance.Alive()?._character.Alive()?.SetActive(false);
        Engine.Scenes.LoadScene(MakeupScene.Name);
    }
}
