using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>Stand-in until the native ads land: a native-ad slot of a panel or room.</summary>
public partial class NativeADUnit : Behaviour
{
}
