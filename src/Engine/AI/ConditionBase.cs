namespace Engine.AI;

/// <summary>Base of leaf tasks that test and answer Success or Failure. Composites with a conditional
/// abort ask a condition again each tick through its update hook alone, never its start.</summary>
public abstract class ConditionBase : TreeTask
{
    internal override bool CanReevaluate => true;

    internal override TaskResult Reevaluate() => Update();
}
