namespace Vorna.Platform.Scenes;

/// <summary>How a scene's canvas and window are laid out.</summary>
public enum SceneOrientation
{
    Portrait,
    Landscape,
}

/// <summary>
/// An entry of the build list: a scene's name and the builder that creates its objects. The builder runs while the
/// scene is not yet live, so nothing wakes until the whole scene stands.
/// </summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build, SceneOrientation Orientation = SceneOrientation.Portrait);
