using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>A marker with no behaviour.</summary>
public sealed class AddColliders : Behaviour
{
}
