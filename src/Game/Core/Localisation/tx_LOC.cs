using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>Marks a translated label: a language load switches its parent off and on so the label takes its text anew.</summary>
public sealed class tx_LOC : Behaviour
{
    /// <summary>The label's key (scene data, not read).</summary>
    public string STRING = "";
}
