namespace Vorna.Platform.Physics3D;

// The 3D contact callbacks. A behaviour receives a callback by implementing the matching interface; see
// Physics3DWorld for when and to whom each is sent.

/// <summary>A behaviour told when another collider starts overlapping a trigger on its object.</summary>
public interface ITriggerEnter
{
    /// <summary>Called after the physics step in which the overlap began.</summary>
    void OnTriggerEnter(Collider other);
}

/// <summary>A behaviour told at every physics step while a trigger overlap lasts.</summary>
public interface ITriggerStay
{
    /// <summary>Called after each physics step after the first one of the overlap.</summary>
    void OnTriggerStay(Collider other);
}

/// <summary>A behaviour told when a trigger overlap ends.</summary>
public interface ITriggerExit
{
    /// <summary>Called after the step in which the overlap ended, or after the next step when a side was disabled, hidden or destroyed.</summary>
    void OnTriggerExit(Collider other);
}

/// <summary>A behaviour told when a solid contact begins.</summary>
public interface ICollisionEnter
{
    /// <summary>Called after the physics step in which the contact began.</summary>
    void OnCollisionEnter(Collision collision);
}

/// <summary>A behaviour told at every physics step while a solid contact lasts.</summary>
public interface ICollisionStay
{
    /// <summary>Called after each physics step after the first one of the contact.</summary>
    void OnCollisionStay(Collision collision);
}

/// <summary>A behaviour told when a solid contact ends.</summary>
public interface ICollisionExit
{
    /// <summary>Called after the step in which the contact ended, or after the next step when a side was disabled, hidden or destroyed.</summary>
    void OnCollisionExit(Collision collision);
}
