using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>The shower view's holder of the foam template; when the view first shows, the banner hides and the pet stands under the shower.</summary>
public sealed class ShowerManager : Behaviour
{
    /// <summary>The shower view's manager that woke last.</summary>
    public static ShowerManager? instance;

    /// <summary>The foam: a parent of patches (box trigger tagged "sope", animator "soapUp"/"soapDown", renderer, <see cref="destroyCol"/>).</summary>
    public Prefab? SoapObjects;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        adsOrvel.HideBanner();
        SingletonVorna.Instance.Alive()?.anim.Alive()?.Play("KupaSeIddle");
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
