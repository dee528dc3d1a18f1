/// <summary>A bounded binary min-heap of positions by key; once full it refuses every further item.</summary>
public class HeapVector3
{
    /// <summary>
    /// Only the first currentSize slots count. Remove leaves the old last entry in its slot, so
    /// what lies beyond must not be read.
    /// </summary>
    public DistanceToEnemyGrid[] heapArray;
    public int maxSize;
    public int currentSize;
    public Vector3 _vectorZero = Vector3.Zero;

    public HeapVector3(int capacity)
    {
        maxSize = capacity;
        heapArray = new DistanceToEnemyGrid[capacity];
    }

    public bool IsEmpty() => currentSize == 0;

    public int CurrentSize() => currentSize;

    public bool Insert(DistanceToEnemyGrid item)
    {
        if (currentSize == maxSize)
            return false;
        heapArray[currentSize] = item;
        CascadeUp(currentSize++);
        return true;
    }

    /// <summary>Takes out the root; the caller makes sure the heap is not empty.</summary>
    public DistanceToEnemyGrid Remove()
    {
        var root = heapArray[0];
        // Keys 2, 5, 3, 9 become 9, 5, 3 with size 3; the 9 then sinks past the smaller child,
        // giving 3, 5, 9.
        heapArray[0] = heapArray[--currentSize];
        CascadeDown(0);
        return root;
    }

    public bool RemoveAndGetPosition(out Vector3 position)
    {
        // Remove has no check of its own, so an empty heap is answered here with false and the
        // zero vector.
        if (IsEmpty())
        {
            position = Vector3.Zero;
            return false;
        }
        position = Remove().position;
        return true;
    }

    public void Clear()
    {
        // The filler key -1 never meets a real key, since comparisons stay within currentSize.
        Array.Fill(heapArray, new DistanceToEnemyGrid(_vectorZero, -1f));
        currentSize = 0;
    }

    public void CascadeUp(int index)
    {
        var item = heapArray[index];
        var parent = (index - 1) / 2;
        // Inserting 1 into 2, 5, 3 moves 5 and then 2 down, giving 1, 2, 3, 5.
        while (index > 0 && heapArray[parent].sqrDist > item.sqrDist)
        {
            heapArray[index] = heapArray[parent];
            index = parent;
            parent = (index - 1) / 2;
        }
        heapArray[index] = item;
    }

    public void CascadeDown(int index)
    {
        var item = heapArray[index];
        while (index < currentSize / 2)
        {
            var child = 2 * index + 1;
            // The smaller child must rise, or it would end up below a larger sibling.
            if (child + 1 < currentSize && heapArray[child].sqrDist > heapArray[child + 1].sqrDist)
                child++;
            if (item.sqrDist <= heapArray[child].sqrDist)
                break;
            heapArray[index] = heapArray[child];
            index = child;
        }
        heapArray[index] = item;
    }
}
