namespace Vorna.Platform.Rendering;

/// <summary>
/// The ordered sorting layers of the current engine: "Default" first, then each registered name in the order it was
/// registered. A later layer draws on top of an earlier one in the transparent pass, whatever the sorting orders.
/// </summary>
/// <remarks>
/// The list belongs to the engine's <see cref="RenderModule"/> (so several engines in one process keep their own);
/// these members reach the engine that is current on the calling thread. Registering a name twice keeps its first
/// place. A renderer naming a layer that was never registered sorts as "Default".
/// </remarks>
public static class SortingLayers
{
    /// <summary>The layer every renderer starts on.</summary>
    public const string Default = "Default";

    /// <summary>Adds a layer after the existing ones (or finds it) and returns its place.</summary>
    public static int Register(string name) => RenderModule.Of(Engine.Current).RegisterSortingLayer(name);

    /// <summary>The place of a layer in the drawing order, or -1 when it was never registered.</summary>
    public static int IndexOf(string name) => RenderModule.Of(Engine.Current).SortingLayerIndex(name);

    /// <summary>The layer names in drawing order.</summary>
    public static IReadOnlyList<string> Names => RenderModule.Of(Engine.Current).SortingLayerNames;
}
