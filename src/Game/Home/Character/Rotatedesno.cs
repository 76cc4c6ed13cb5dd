namespace Vorna.Game.Home;

/// <summary>Slides the pupil of the right eye towards the pointer while a food is dragged (see <see cref="PupilFollower"/>).</summary>
public sealed class Rotatedesno : PupilFollower
{
    /// <inheritdoc />
    protected override bool Left => false;
}
