/*
 * Gives the physics tests a way to observe callbacks and to build small scenes.
 * PhysicsScene.Logged creates an object with a ContactLog and hands it the test's list, so several
 * objects write into one journal in the order their callbacks arrive. Names identify both sides of
 * a line, so objects in a test need distinct names to be told apart.
 */
using Vorna.Platform.Physics2D;
using Vorna.Platform.Physics3D;

namespace Vorna.Platform.Tests.Physics;

/// <summary>Writes every 2D and 3D contact callback and pointer press it receives as "Owner.Event:Other" lines.</summary>
internal sealed class ContactLog : Behaviour,
    ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D, ICollisionEnter2D, ICollisionExit2D,
    ITriggerEnter, ITriggerStay, ITriggerExit, ICollisionEnter, ICollisionExit
{
    /// <summary>
    /// A new log starts with a list of its own; assigning a shared one merges its lines with those
    /// of other objects.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    /// <summary>Whether stays are written (they come every step).</summary>
    public bool LogStays { get; set; }

    /// <summary>
    /// Keeps the collision objects themselves, since a journal line holds just names and tests also
    /// check contact points, normals and speeds.
    /// </summary>
    public List<Collision2D> Collisions2D { get; } = [];

    public List<Collision> Collisions3D { get; } = [];

    public void OnTriggerEnter2D(Collider2D other) => Write("TriggerEnter", other.Name);

    public void OnTriggerStay2D(Collider2D other)
    {
        if (LogStays) Write("TriggerStay", other.Name);
    }

    public void OnTriggerExit2D(Collider2D other) => Write("TriggerExit", other.Name);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Collisions2D.Add(collision);
        Write("CollisionEnter", collision.GameObject.Name);
    }

    public void OnCollisionExit2D(Collision2D collision) => Write("CollisionExit", collision.GameObject.Name);

    /// <summary>
    /// The 3D callbacks write the same event words as the 2D ones, so a line does not tell which
    /// physics world it came from.
    /// </summary>
    public void OnTriggerEnter(Collider other) => Write("TriggerEnter", other.Name);

    public void OnTriggerStay(Collider other)
    {
        if (LogStays) Write("TriggerStay", other.Name);
    }

    public void OnTriggerExit(Collider other) => Write("TriggerExit", other.Name);

    public void OnCollisionEnter(Collision collision)
    {
        Collisions3D.Add(collision);
        Write("CollisionEnter", collision.GameObject.Name);
    }

    public void OnCollisionExit(Collision collision) => Write("CollisionExit", collision.GameObject.Name);

    /// <summary>
    /// A press has no other party, so this line ends after the event, without the colon and name
    /// that Write adds.
    /// </summary>
    protected internal override void OnMouseDown() => Journal.Add($"{Name}.MouseDown");

    private void Write(string what, string other) => Journal.Add($"{Name}.{what}:{other}");
}

internal static class PhysicsScene
{
    /// <summary>An object at a position with a contact log writing to the journal.</summary>
    public static GameObject Logged(string name, System.Numerics.Vector3 position, List<string> journal)
    {
        var go = new GameObject(name);
        // Placed before the caller adds colliders or a body, so those start out at the right
        // position.
        go.Transform.Position = position;
        go.AddComponent<ContactLog>().Journal = journal;
        return go;
    }

    /// <summary>A camera tagged as the main one at a position, looking along +z.</summary>
    public static Platform.Rendering.Camera MainCamera(System.Numerics.Vector3 position, bool orthographic)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        // Rotation is left at its default, which is what makes the camera look along +z.
        go.Transform.Position = position;
        var camera = go.AddComponent<Platform.Rendering.Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }
}
