/*
 * Maintains the parent and child links of the transform tree, with sibling order given by the
 * position in the parent's list. Transforms without a parent are ordered by their scene instead,
 * so the root cases go through GameObject. SetParent is the checked way to relink and also
 * converts the pose and sends notifications, while the two internal methods at the end change
 * links only.
 */
namespace Engine.Core;

public partial class Transform
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent is null ? this : Parent.Root;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent is null ? GameObject.RootIndex() : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.SetRootIndex(index);
            return;
        }
        var list = Parent._children;
        // Removing first makes the index count in the shortened list: moving A to 2 in A, B, C
        // leaves B, C and gives B, C, A. The clamp is what lets SetAsLastSibling pass
        // int.MaxValue.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.Touch();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of child names separated by '/', e.g. "Top/Coin/tmp_Num";
    /// the first child with a matching name is taken at each level. Inactive children are found too.</summary>
    public Transform? Find(string path)
    {
        // Empty parts are dropped, so "Top//Coin" equals "Top/Coin" and a path without names
        // returns this transform. The search never backs up: if the first "Top" has no "Coin", a
        // second "Top" is not tried.
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        // Starts at this transform, so it counts as its own child; SetParent relies on that to
        // refuse parenting to itself.
        for (var t = this; t is not null; t = t.Parent)
            if (t == ancestor)
                return true;
        return false;
    }

    /// <summary>The names from the root down to this transform, joined by '/'.</summary>
    public string Path => Parent is null ? GameObject.Name : Parent.Path + "/" + GameObject.Name;

    /// <summary>Moves this transform under a new parent (null: to the root of its scene).
    /// With <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local values.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // Setting the current parent again changes nothing, not even the sibling order.
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{Path}' under its own descendant '{parent.Path}'.");
        if (!GameObject.IsAlive || (parent is not null && !parent.GameObject.IsAlive))
            throw new InvalidOperationException($"Cannot reparent '{Path}': the object or its new parent was destroyed.");

        // The world pose must be read before the links change, because it depends on the old
        // parent chain.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        // Remembered before leaving the old place, so an object that becomes a root joins the
        // scene it was in.
        var scene = GameObject.Scene;
        if (Parent is null)
            GameObject.LeaveRoots();
        else
            Parent._children.Remove(this);

        Parent = parent;
        if (parent is null)
            GameObject.JoinRoots(scene);
        else
            parent._children.Add(this);

        // Re-expresses the saved world pose in the new parent's terms, for example world scale 2
        // under a parent of scale 4 becomes local scale 0.5. When skipped, the local values stay
        // and the object moves with its new parent.
        if (worldPositionStays)
        {
            _localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            _localRotation = parent is null ? rotation : System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? System.Numerics.Vector3.One;
            _localScale = new System.Numerics.Vector3(
                SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        // These run last, once links and local values agree, so whatever they trigger sees the
        // finished hierarchy.
        Touch();
        OnParentChanged();
        GameObject.RefreshActivation();
    }

    /// <summary>
    /// Links without checks, pose conversion or notifications; the child must not have a parent or
    /// be listed as a root yet.
    /// </summary>
    internal void AttachChildDuringBuild(Transform child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    /// <summary>
    /// Unlinks this transform only; its own children stay attached to it.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (Parent is null)
            GameObject.LeaveRoots();
        else
            Parent._children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// A parent scale of about zero has no inverse, so the value is kept as it is: 3 over 0 gives
    /// 3, not infinity.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
