namespace Groundwork.Platform.Objects;

/// <summary>
/// A script reached for an object that was removed with its scene. It stops the step that used
/// the object, as a missing reference does: what the step did before it stands, the rest is not done.
/// </summary>
public sealed class MissingObjectException(SceneObject removed)
    : InvalidOperationException($"'{removed.Path}' was removed with its scene");
