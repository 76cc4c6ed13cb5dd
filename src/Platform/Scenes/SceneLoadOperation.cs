namespace Vorna.Platform.Scenes;

/// <summary>
/// A background scene load. The old scene keeps running while it is pending; its progress reaches 0.9 after one
/// frame and stays there while <see cref="AllowSceneActivation"/> is false; once allowed, the switch happens at the
/// end of that frame and the operation is done.
/// </summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    internal SceneLoadOperation(SceneDefinition definition, int buildIndex, int requestFrame, bool isAsync)
    {
        IsAsync = isAsync;
        Definition = definition;
        BuildIndex = buildIndex;
        RequestFrame = requestFrame;
    }

    /// <summary>Whether the loaded scene may replace the current one.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <inheritdoc />
    public bool IsDone { get; internal set; }

    /// <inheritdoc />
    public float Progress { get; internal set; }

    /// <summary>The name of the scene being loaded.</summary>
    public string SceneName => Definition.Name;

    internal SceneDefinition Definition { get; }
    internal int BuildIndex { get; }
    internal int RequestFrame { get; }
    internal bool IsAsync { get; }
}
