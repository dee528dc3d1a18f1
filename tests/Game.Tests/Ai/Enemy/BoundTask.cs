using System.Reflection;

namespace Game.Tests.Enemies;

/// <summary>An enemy task bound to one enemy without a tree, as the run time binds it when the tree starts.</summary>
static class BoundTask
{
    static readonly FieldInfo EnemyField = typeof(EnemyAi_Action).GetField("_enemy", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static T For<T>(EnemyAi_Container enemy) where T : EnemyAi_Action, new()
    {
        var task = new T();
        EnemyField.SetValue(task, enemy);
        return task;
    }
}
