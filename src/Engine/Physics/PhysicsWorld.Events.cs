using Engine.Core;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Raises enter, stay and exit on both sides of every pair, pairs in creation order of
    /// their colliders; each side hears it on its collider's object, then on its body's object.</summary>
    private void RaiseContactEvents()
    {
        var ended = 0;
        // Callbacks may make new pairs only through a later step, so the list holds still here.
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            var hook = pair.IsTouching ? (pair.WasTouching ? ContactHook.Stay : ContactHook.Enter) : ContactHook.Exit;
            pair.WasTouching = pair.IsTouching;
            pair.IsTouching = false;
            if (hook == ContactHook.Exit)
                ended++;
            if (pair.IsTrigger)
            {
                SendTrigger(pair.A.GameObject, pair.BodyObjectA, hook, pair.B);
                SendTrigger(pair.B.GameObject, pair.BodyObjectB, hook, pair.A);
            }
            else
            {
                if (hook == ContactHook.Exit)
                {
                    pair.ForA!.ContactList.Clear();
                    pair.ForB!.ContactList.Clear();
                }
                SendCollision(pair.A.GameObject, pair.BodyObjectA, hook, pair.ForA!);
                SendCollision(pair.B.GameObject, pair.BodyObjectB, hook, pair.ForB!);
            }
        }
        if (ended > 0)
            DropEndedPairs();
    }

    private void DropEndedPairs()
    {
        _pairs.RemoveAll(p =>
        {
            if (p.WasTouching)
                return false;
            _pairsByKey.Remove(p.Key);
            return true;
        });
    }

    private static void SendCollision(GameObject colliderObject, GameObject? bodyObject, ContactHook hook, Collision collision)
    {
        foreach (var target in Targets(colliderObject, bodyObject))
        {
            var components = target.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i].IsActiveAndEnabled)
                    components[i].RunContactHook(hook, collision);
        }
    }

    private static void SendTrigger(GameObject colliderObject, GameObject? bodyObject, ContactHook hook, Collider other)
    {
        foreach (var target in Targets(colliderObject, bodyObject))
        {
            var components = target.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i].IsActiveAndEnabled)
                    components[i].RunTriggerHook(hook, other);
        }
    }

    private static TargetPair Targets(GameObject colliderObject, GameObject? bodyObject) =>
        new(colliderObject, bodyObject == colliderObject ? null : bodyObject);

    /// <summary>The one or two objects that hear one side of a contact, without a list per call.</summary>
    private readonly struct TargetPair(GameObject first, GameObject? second)
    {
        public Enumerator GetEnumerator() => new(first, second);

        public struct Enumerator(GameObject first, GameObject? second)
        {
            private int _index = -1;

            public readonly GameObject Current => _index == 0 ? first : second!;

            public bool MoveNext()
            {
                _index++;
                return _index == 0 ? first.IsAlive : _index == 1 && second is { IsAlive: true };
            }
        }
    }
}
