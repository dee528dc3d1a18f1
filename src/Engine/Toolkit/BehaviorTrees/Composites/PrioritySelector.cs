/*
 * Reads the children's priorities once per start, into an array sized when the children are
 * attached, then insertion-sorts the child indices by them, so a priority that changes during a
 * run has no effect until the next start.
 */
namespace Engine.Toolkit.BehaviorTrees;

/// <summary>A selector that orders its children by <see cref="BehaviorTask.GetPriority"/>, highest first (ties keep their order).</summary>
public class PrioritySelector : Selector
{
    float[] _priorities = [];

    protected override bool ChoosesOrder => true;

    internal override void ChildrenAttached()
    {
        base.ChildrenAttached();
        _priorities = new float[ChildList.Count];
    }

    protected override void ChooseOrder(int[] order)
    {
        for (var i = 0; i < order.Length; i++)
            _priorities[i] = Children[i].GetPriority();
        for (var i = 1; i < order.Length; i++)
        {
            var index = order[i];
            var j = i - 1;
            // The strict comparison keeps ties in place: priorities 1, 3, 3 turn the order 0, 1, 2
            // into 1, 2, 0.
            while (j >= 0 && _priorities[order[j]] < _priorities[index])
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = index;
        }
    }
}
