namespace Engine.Toolkit.BehaviorTrees;

/// <summary>A selector that tries its children in a new random order each time it starts.</summary>
public class RandomSelector : Selector
{
    protected override bool ChoosesOrder => true;

    protected override void ChooseOrder(int[] order)
    {
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = GameRandom.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
    }
}
