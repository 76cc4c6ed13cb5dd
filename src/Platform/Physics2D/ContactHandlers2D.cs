namespace Vorna.Platform.Physics2D;

// The 2D contact callbacks. A behaviour receives a callback by implementing the matching interface; see
// Physics2DWorld for when and to whom each is sent.

/// <summary>A behaviour told when another collider starts overlapping a trigger on its object.</summary>
public interface ITriggerEnter2D
{
    /// <summary>Called after the physics step in which the overlap began.</summary>
    void OnTriggerEnter2D(Collider2D other);
}

/// <summary>A behaviour told at every physics step while a trigger overlap lasts.</summary>
public interface ITriggerStay2D
{
    /// <summary>Called after each physics step after the first one of the overlap.</summary>
    void OnTriggerStay2D(Collider2D other);
}

/// <summary>A behaviour told when a trigger overlap ends.</summary>
public interface ITriggerExit2D
{
    /// <summary>Called after the step in which the overlap ended, or after the next step when a side was disabled, hidden or destroyed.</summary>
    void OnTriggerExit2D(Collider2D other);
}

/// <summary>A behaviour told when a solid contact begins.</summary>
public interface ICollisionEnter2D
{
    /// <summary>Called after the physics step in which the contact began.</summary>
    void OnCollisionEnter2D(Collision2D collision);
}

/// <summary>A behaviour told at every physics step while a solid contact lasts.</summary>
public interface ICollisionStay2D
{
    /// <summary>Called after each physics step after the first one of the contact.</summary>
    void OnCollisionStay2D(Collision2D collision);
}

/// <summary>A behaviour told when a solid contact ends.</summary>
public interface ICollisionExit2D
{
    /// <summary>Called after the step in which the contact ended, or after the next step when a side was disabled, hidden or destroyed.</summary>
    void OnCollisionExit2D(Collision2D collision);
}
