namespace Ombrel.Engine;

// Both sides of a pair are told, on the collider's object and on its body's object; disabled components too.
// A collider that is switched off, deactivated or destroyed is forgotten without an exit.

public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Called every fixed step of an overlap, from the one after it began.</summary>
public interface ITriggerStay
{
    void OnTriggerStay(Collider other);
}

public interface ITriggerExit
{
    void OnTriggerExit(Collider other);
}

/// <summary>Called when two solids meet, at least one of them on a body that is not kinematic.</summary>
public interface ICollisionEnter
{
    void OnCollisionEnter(Collision collision);
}

/// <summary>Called every fixed step of a contact, from the one after it began.</summary>
public interface ICollisionStay
{
    void OnCollisionStay(Collision collision);
}

public interface ICollisionExit
{
    void OnCollisionExit(Collision collision);
}
