using Engine.Physics;

namespace Engine.Core;

public abstract partial class Component
{
    /// <summary>Runs after the physics step in which this object's collider first touched another.
    /// The collision record is reused by the next step: copy what must be kept.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Runs once per physics step while the contact lasts, from the step after it began.</summary>
    protected internal virtual void OnCollisionStay(Collision collision) { }

    /// <summary>Runs after the step in which the contact ended, or after a collider of it was disabled or destroyed.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    internal void RunContactHook(ContactHook hook, Collision collision)
    {
        try
        {
            switch (hook)
            {
                case ContactHook.Enter: OnCollisionEnter(collision); break;
                case ContactHook.Stay: OnCollisionStay(collision); break;
                default: OnCollisionExit(collision); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{GetType().Name}.OnCollision{hook} on '{GameObject.Path}'");
        }
    }

    internal void RunTriggerHook(ContactHook hook, Collider other)
    {
        try
        {
            switch (hook)
            {
                case ContactHook.Enter: OnTriggerEnter(other); break;
                case ContactHook.Stay: OnTriggerStay(other); break;
                default: OnTriggerExit(other); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{GetType().Name}.OnTrigger{hook} on '{GameObject.Path}'");
        }
    }
}
