using System.Diagnostics;
using Engine.Toolkit.BehaviorTrees;

/// <summary>A breakpoint for trees under construction: breaks into an attached debugger on each tick and keeps running.</summary>
public class EnemyAi_Break : EnemyAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        if (Debugger.IsAttached)
            Debugger.Break();
        return BehaviorStatus.Running;
    }
}
