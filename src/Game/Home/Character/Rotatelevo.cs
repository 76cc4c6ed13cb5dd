namespace Vorna.Game.Home;

/// <summary>Slides the pupil of the left eye towards the pointer while a food is dragged (see <see cref="PupilFollower"/>).</summary>
public sealed class Rotatelevo : PupilFollower
{
    /// <inheritdoc />
    protected override bool Left => true;
}
