using System.Collections;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Scenes;

namespace Vorna.Game.Core;

/// <summary>
/// The cross-promotion scene's controller: hides the pet, loads the next scene in the background (the home when it
/// has run before, else the tutorial) with its activation held, and lets it activate when the page is closed (the
/// close button or the back key). Its five store buttons open the promoted apps' store pages.
/// </summary>
public sealed class Interstital : Behaviour
{
    /// <summary>The store packages of the five store buttons, in order.</summary>
    public static readonly string[] StorePackages = [.. PromoArt.Apps.Select(a => a.Package), "org.vorna.games"];

    /// <summary>The handle of the background load.</summary>
    public SceneLoadOperation? async;

    /// <inheritdoc />
    protected override void Awake() => SingletonVorna.Instance.Alive()?._character.Alive()?.SetActive(false);

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(nameof(LoadNext));

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.BackPressed) AllowLoad();
    }

    /// <summary>Starts the background load of the next scene and holds it.</summary>
    public IEnumerator LoadNext()
    {
        var next = Engine.Prefs.HasKey(SwitchingRoom.FirstPlayKey) ? HomeScene.Name : "Tutorial";
        async = Engine.Scenes.LoadSceneAsync(next);
        if (async is not null) async.AllowSceneActivation = false;
        yield return null;
    }

    /// <summary>The close button: the next scene may activate (at once, or as soon as its load completes).</summary>
    public void AllowLoad()
    {
        if (async is not null) async.AllowSceneActivation = true;
    }

    /// <summary>Opens the first store page.</summary>
    public void OpenInterstital1() => NativeADControl.OpenStore(StorePackages[0]);

    /// <summary>Opens the second store page.</summary>
    public void OpenInterstital2() => NativeADControl.OpenStore(StorePackages[1]);

    /// <summary>Opens the third store page.</summary>
    public void OpenInterstital3() => NativeADControl.OpenStore(StorePackages[2]);

    /// <summary>Opens the fourth store page.</summary>
    public void OpenInterstital4() => NativeADControl.OpenStore(StorePackages[3]);

    /// <summary>Opens the fifth store page (the maker's page of games).</summary>
    public void OpenInterstital5() => NativeADControl.OpenStore(StorePackages[4]);
}
