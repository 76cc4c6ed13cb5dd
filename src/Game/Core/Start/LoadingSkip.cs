using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>The loader of "SkipLoading": goes on to the home scene as soon as it starts.</summary>
public sealed class LoadingSkip : Behaviour
{
    /// <inheritdoc />
    protected override void Start() => Engine.Scenes.LoadScene(HomeScene.Name);
}
