/// <summary>The search's bounded binary min-heap of nodes by <see cref="NodeInfluenceMap.Fx"/>; once full it refuses every further node.</summary>
public class HeapNodeInfluenceMap
{
    /// <summary>
    /// The children of slot i are at 2i + 1 and 2i + 2, and slots from currentSize on are null. Fx
    /// is read from the node at each comparison, so changing it while the node is in the heap
    /// breaks the order unless a cascade is run from its slot.
    /// </summary>
    public NodeInfluenceMap?[] heapArray;
    public int maxSize;
    public int currentSize;

    public HeapNodeInfluenceMap(int capacity)
    {
        maxSize = capacity;
        heapArray = new NodeInfluenceMap?[capacity];
    }

    public bool IsEmpty() => currentSize == 0;

    public bool Insert(NodeInfluenceMap node)
    {
        if (currentSize == maxSize)
            return false;
        heapArray[currentSize] = node;
        CascadeUp(currentSize++);
        return true;
    }

    /// <summary>Takes out the root; the caller makes sure the heap is not empty.</summary>
    public NodeInfluenceMap Remove()
    {
        var root = heapArray[0]!;
        // The last node fills the root and its old slot is emptied before the new root sinks to
        // its place.
        heapArray[0] = heapArray[--currentSize];
        heapArray[currentSize] = null;
        CascadeDown(0);
        return root;
    }

    public void Clear()
    {
        Array.Clear(heapArray);
        currentSize = 0;
    }

    public void CascadeUp(int index)
    {
        var item = heapArray[index]!;
        var parent = (index - 1) / 2;
        // Larger parents move down into the gap, and the item is written once at the end.
        while (index > 0 && heapArray[parent]!.Fx > item.Fx)
        {
            heapArray[index] = heapArray[parent];
            index = parent;
            parent = (index - 1) / 2;
        }
        heapArray[index] = item;
    }

    public void CascadeDown(int index)
    {
        if (currentSize == 0)
            return;
        var item = heapArray[index]!;
        // Only slots below half the size have a child: with 5 nodes, slots 0 and 1.
        while (index < currentSize / 2)
        {
            var child = 2 * index + 1;
            if (child + 1 < currentSize && heapArray[child]!.Fx > heapArray[child + 1]!.Fx)
                child++;
            if (item.Fx <= heapArray[child]!.Fx)
                break;
            heapArray[index] = heapArray[child];
            index = child;
        }
        heapArray[index] = item;
    }
}
