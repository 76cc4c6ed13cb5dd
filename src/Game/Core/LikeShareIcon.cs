using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>The badges on the like and share buttons: each shows while its one-time reward is still to be taken.</summary>
public sealed class LikeShareIcon : Behaviour
{
    /// <summary>The like button's badge.</summary>
    public GameObject? like;

    /// <summary>The share button's badge.</summary>
    public GameObject? share;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        like.Alive()?.SetActive(Engine.Prefs.GetInt("liked", 0) == 0);
        share.Alive()?.SetActive(Engine.Prefs.GetInt("shared", 0) == 0);
    }
}
