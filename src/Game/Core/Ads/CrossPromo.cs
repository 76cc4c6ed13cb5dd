using Vorna.Platform;
using Vorna.Platform.Textures;

namespace Vorna.Game.Core;

/// <summary>A cross-promotion card: a picture, a name and a call to action that point to another app's store page.</summary>
public sealed record CrossPromo
{
    /// <summary>The card's picture.</summary>
    public Sprite? crossIcon;

    /// <summary>Shown as the headline.</summary>
    public string crossName = "";

    /// <summary>Shown on the call-to-action button.</summary>
    public string crossCallToAction = "";

    /// <summary>The store package a click opens.</summary>
    public string crossPckgName = "";
}
