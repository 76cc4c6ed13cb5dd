namespace Vorna.Platform.UI;

/// <summary>Per-child settings for layout groups: a child that ignores layout keeps its own placement.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>Whether layout groups skip this child.</summary>
    public bool IgnoreLayout { get; set; }
}
