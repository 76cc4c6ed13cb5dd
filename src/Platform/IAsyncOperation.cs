namespace Vorna.Platform;

/// <summary>Work that finishes in a later frame (a scene load, an image load). Routines can wait for it.</summary>
public interface IAsyncOperation
{
    /// <summary>True once the work has finished, successfully or not.</summary>
    bool IsDone { get; }

    /// <summary>How far the work has come, 0..1.</summary>
    float Progress { get; }
}
